/*
 * Tests a text field through the keyboard, mouse, clipboard and text composition. The constructor
 * builds one field named Name before each test, and the tests act on it through Driver or
 * InputFeed, then compare _field.Text, the stored text, with _label.Value, what is on show. The
 * two differ while words are being composed and in a password field. Driver.Type with a name gives
 * that field the focus first; without one the text goes to whatever has the focus, or nowhere.
 */
using System.Numerics;
using Tussle.Engine.Input;
using Tussle.Engine.Scene;
using Tussle.Engine.UI;

namespace Tussle.Engine.Tests.UI;

public sealed class InputFieldTests : UITest
{
    private readonly InputField _field;
    private readonly Text _label;

    public InputFieldTests()
    {
        Node box = Box(Root, "Name", 220, 40);
        _label = Label(box, "", 200, 30);
        // With one line aligned to the left, the text starts at the label's left edge. The label
        // is 200 wide around its centre, so it spans -100 to 100, which the scrolling test relies
        // on.
        _label.Wrap = false;
        _label.Alignment = Alignment.MiddleLeft;
        _field = box.AddComponent(new InputField { TextComponent = _label, Placeholder = Label(box, "Your name") });
    }

    [Fact]
    public void TheMouseAndTheKeysSelectCutAndPaste()
    {
        Driver.Type("Name", "hello world");
        Assert.False(_field.Placeholder!.Enabled);

        // Character 5 is the space, and a click just inside its left edge puts the caret before
        // it. Shift+End then selects " world", which is cut and pasted at the front.
        Driver.ClickAt(_label.RectTransform.LocalToScreenPoint(_label.GetCharacterRect(5).Min + Vector2.One, Camera));
        Driver.PressKeys(KeyCode.LeftShift, KeyCode.End);
        Driver.PressKeys(KeyCode.LeftControl, KeyCode.X);
        Driver.PressKeys(KeyCode.Home);
        Driver.PressKeys(KeyCode.LeftControl, KeyCode.V);

        Assert.Equal(" worldhello", _field.Text);
    }

    [Theory]
    [InlineData(InputContentType.Standard, 0, "a\r\nb\0", "a b")]
    [InlineData(InputContentType.Standard, 3, "ab😀", "ab")]
    [InlineData(InputContentType.Digits, 3, "1a2b34", "123")]
    public void OnlyWhatIsAllowedGetsIn(InputContentType type, int limit, string typed, string expected)
    {
        _field.ContentType = type;
        // A limit of 0 means none. Only accepted characters use it up, so "1a2b34" gives "123".
        // The emoji takes two UTF-16 units and would bring "ab" to 4, so it is left out whole, not
        // cut in half. A line break of two characters becomes one space, and the null character is
        // dropped.
        _field.CharacterLimit = limit;

        Driver.Type("Name", typed);

        Assert.Equal(expected, _field.Text);
    }

    [Fact]
    public void ACompositionIsShownButIsNoTextUntilCommitted()
    {
        Driver.Type("Name", "a😀");
        // One Backspace must take both halves of the emoji.
        Driver.PressKeys(KeyCode.Backspace);
        InputFeed.Composition("ni");
        // Return belongs to the composition here, so it neither submits nor takes the focus away.
        Driver.PressKeys(KeyCode.Return);
        Assert.Equal(("a", "ani", true), (_field.Text, _label.Value, _field.IsFocused));

        Driver.Type("你");
        Assert.Equal(("a你", "a你"), (_field.Text, _label.Value));
    }

    // Words being composed that the field shows were lost when a click took the focus elsewhere, so a button beside the
    // field read it empty: they become its text, once.
    [Fact]
    public void WordsBeingComposedBecomeTheTextWhenTheFocusGoesElsewhere()
    {
        List<string> ended = [];
        _field.OnEndEdit.AddListener(ended.Add);
        Driver.Type("Name", "a");
        InputFeed.Composition("キー");
        Driver.Step();
        Assert.Equal(("a", "aキー"), (_field.Text, _label.Value));

        // The shown words are committed by this call. The text typed afterwards finds no focused
        // field, so it is not added, and OnEndEdit has run only once.
        _field.Unfocus();
        Driver.Step();
        Driver.Type("ー");

        Assert.Equal(("aキー", "aキー", false), (_field.Text, _label.Value, _field.IsFocused));
        Assert.Equal(["aキー"], ended);
    }

    // The hint starts where the words will, so the caret of an empty field would stand on its first letter.
    [Fact]
    public void TheCaretOfAnEmptyFieldStandsBeforeTheHintAndNotOnIt()
    {
        var hint = (Text)_field.Placeholder!;
        hint.Wrap = false;
        hint.Alignment = Alignment.MiddleLeft;
        // With the same rectangle, alignment and wrapping as the label, the hint starts at the
        // same place, so any difference measured later comes from the caret alone.
        hint.RectTransform.SizeDelta = _label.RectTransform.SizeDelta;
        Draw();
        float away = HintStart(hint);
        Assert.Equal(LeftOf(_label, 0), away, 0.1f);

        Driver.Click("Name");
        Draw();
        Assert.True(hint.Enabled);
        float caretRight = LeftOf(_label, 0) + 1;
        // While the field is empty and focused, the hint stands 4 to 9 pixels right of where the
        // text would start; it returns once the focus is gone.
        Assert.InRange(HintStart(hint), caretRight + 3, caretRight + 8);

        Driver.ClickAt(Pixel(400, 0));
        Draw();
        Assert.Equal(away, HintStart(hint), 0.1f);
    }

    private float HintStart(Text hint) => LeftOf(hint, 0);

    /// <summary>
    /// Gives the left edge in screen pixels. The index may equal the length of the text, as 0 does
    /// for the empty label, and then means the place after the last character.
    /// </summary>
    private float LeftOf(Text label, int index) =>
        label.RectTransform.LocalToScreenPoint(label.GetCharacterRect(index).Min, Camera).X;

    [Fact]
    public void EnterSubmitsAPressElsewhereOnlyEndsAndHidingFreesTheKeyboard()
    {
        List<string> heard = [];
        _field.OnEndEdit.AddListener(text => heard.Add($"end {text}"));
        _field.OnSubmit.AddListener(text => heard.Add($"submit {text}"));

        Driver.Type("Name", "a");
        // Return ends the edit first and submits second; a click elsewhere only ends it, and later
        // typing reaches no field.
        Driver.PressKeys(KeyCode.Return);
        Driver.Type("Name", "b");
        Driver.ClickAt(Pixel(400, 0));
        Driver.Type("unheard");
        Assert.Equal(["end a", "submit a", "end b"], heard);
        Assert.Equal("b", _field.Text);

        Driver.Click("Name");
        Assert.True(TextInput.IsActive);
        // No Step follows: hiding must switch text input off by itself, or the keyboard would stay
        // taken by a field nobody sees.
        Root.SetActive(false);
        Assert.False(TextInput.IsActive);
    }

    // Under load one frame can bring the last letters typed and the click into the next field together: they still belong
    // to the field they were typed into.
    [Fact]
    public void LettersTypedInTheFrameOfAClickIntoAnotherFieldStayInTheFirst()
    {
        Node descBox = Box(Root, "Desc", 220, 40, y: -100);
        InputField desc = descBox.AddComponent(new InputField { TextComponent = Label(descBox, "", 200, 30) });
        Driver.Type("Name", "Otter");

        // The letter is queued before the click and all of it is handled in one Step, so the field
        // must take the text before the focus moves.
        InputFeed.Text("s");
        InputFeed.MouseMove(Driver.CentreOf("Desc"));
        InputFeed.MouseDown();
        InputFeed.MouseUp();
        Driver.Step();
        Driver.Type("for friends");

        Assert.Equal(("Otters", "for friends"), (_field.Text, desc.Text));
    }

    [Fact]
    public void ALongPasswordScrollsWithTheCaretAndCannotBeCopied()
    {
        Clipboard.Text = "before";
        _field.IsPassword = true;
        Driver.Type("Name", new string('x', 80));
        // Index 80 is the caret behind the last character, and scrolling keeps it at the label's
        // right edge, 100. After Shift+Home the caret is at 0 and the text has scrolled back to
        // the left edge, -100.
        Assert.Equal(100, _label.GetCharacterRect(80).X, 0.1f);

        Driver.PressKeys(KeyCode.LeftShift, KeyCode.Home);
        Driver.PressKeys(KeyCode.LeftControl, KeyCode.C);

        Assert.Equal(-100, _label.GetCharacterRect(0).X, 0.1f);
        Assert.Equal("before", Clipboard.Text);
        Assert.DoesNotContain('x', _label.Value);
    }
}
