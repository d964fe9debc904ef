/*
 * Shows the editing state of the field: its text or dots, caret, selection and scrolling.
 * BuildCaret prepares the label once, and ShowText writes the editor's text, with any composition,
 * into it. OnBeforeDraw then scrolls a focused field to its caret before handing the resulting
 * places to the marks and to TextInput, while an unfocused field goes back to its start.
 */
using Tussle.Engine.Input;

namespace Tussle.Engine.UI;

public sealed partial class InputField
{
    private const char PasswordDot = '•';
    private const float BlinkSeconds = 1;
    private const float ClipMargin = 2;
    private const float PlaceholderRoom = 6;

    private TextMarks? _marks;

    [NotCloned]
    private float _lastEditTime;

    public Color SelectionColor { get; set; } = new(0.25f, 0.66f, 1, 0.4f);

    /// <summary>The caret in the label, where the composition stands in for the selection.</summary>
    private int ShownCaret => _composition.Length > 0 ? _editor.SelectionStart + _composition.Length : _editor.Caret;

    protected override void OnBeforeDraw()
    {
        if (TextComponent is not { } label || _marks is null)
        {
            return;
        }

        _marks.Enabled = IsFocused;

        // The caret of an empty field stands at the start of the line, so the hint makes room for it rather than lie under it.
        if (Placeholder is Text hint)
        {
            hint.ScrollOffset = IsFocused ? new Vector2(PlaceholderRoom, 0) : Vector2.Zero;
        }

        if (!IsFocused)
        {
            label.ScrollOffset = Vector2.Zero;
            return;
        }

        ScrollToCaret(label);
        ShowMarks(_marks, label);

        // Read after ScrollToCaret, since a new scroll offset moves the character's rectangle.
        Rect cell = label.GetCharacterRect(ShownCaret);
        Vector2 top = label.RectTransform.LocalToScreenPoint(new Vector2(cell.XMin, cell.YMax), label.Canvas?.EventCamera);
        TextInput.CaretPosition = label.RectTransform.LocalToScreenPoint(cell.Min, label.Canvas?.EventCamera);
        TextInput.CaretHeight = top.Y - TextInput.CaretPosition.Y;
    }

    private void BuildCaret()
    {
        if (TextComponent is not { } label || _marks is not null)
        {
            return;
        }

        // Typed markup must show as plain characters, or indices in the label would no longer
        // match the editor's.
        label.RichText = false;
        label.Overflow = TextOverflow.Overflow;
        label.Node.GetOrAddComponent<RectMask>().Margin = new Vector2(ClipMargin, label.Wrap ? 0 : label.FontSize);

        _marks = label.Node.CreateChild("Caret").AddComponent(new TextMarks { RaycastTarget = false, Enabled = false });
        // With the label's pivot and full size, the marks can use rectangles from the label's
        // local space unchanged.
        _marks.RectTransform.Pivot = label.RectTransform.Pivot;
        _marks.RectTransform.Stretch();
    }

    private void ShowText()
    {
        // The composition replaces the selection only on screen: "abcd" with "bc" selected and
        // "xy" composed shows "axyd", while Text stays "abcd".
        string shown = _composition.Length > 0 ? Text[.._editor.SelectionStart] + _composition + Text[_editor.SelectionEnd..] : Text;
        TextComponent?.Value = IsPassword ? new string(PasswordDot, shown.Length) : shown;
        Placeholder?.Enabled = shown.Length == 0;
        // Restarts the blink, so the caret is lit straight after an edit.
        _lastEditTime = Clock.UnscaledTime;
    }

    private void ScrollToCaret(Text label)
    {
        Rect box = label.RectTransform.Rect;
        Rect caret = label.GetCharacterRect(ShownCaret);
        Rect first = label.GetCharacterRect(0);
        Rect end = label.GetCharacterRect(int.MaxValue);
        Vector2 offset = label.ScrollOffset;

        if (label.Wrap)
        {
            offset.Y = label.LineCount == 1
                ? 0
                : Follow(offset.Y, (box.YMin, box.YMax), (end.YMin, first.YMax), (caret.YMin, caret.YMax));
        }
        else
        {
            offset.X = Follow(offset.X, (box.XMin, box.XMax), (first.XMin, end.XMin), (caret.XMin, caret.XMin));
        }

        if (Vector2.Distance(offset, label.ScrollOffset) > 0.01f)
        {
            label.ScrollOffset = offset;
        }
    }

    /// <summary>The offset nearest to the present one that shows the caret and leaves no gap at either end of the box.</summary>
    private static float Follow(float offset, (float Min, float Max) box, (float Min, float Max) text, (float Min, float Max) caret)
    {
        if (text.Max - text.Min <= box.Max - box.Min)
        {
            return 0;
        }

        // Zero while the caret is inside the box, otherwise the smallest move that brings it in:
        // for a box from 0 to 100 and a caret at 130, min(0, -30) gives -30.
        float shift = Math.Min(Math.Max(0, box.Min - caret.Min), box.Max - caret.Max);
        // Keeps the text's ends from coming inside the box: text from 0 to 250 allows moves from
        // -150 to 0, so -30 stands and is added to the present offset.
        return offset + Math.Min(Math.Max(shift, box.Max - text.Max), box.Min - text.Min);
    }

    private void ShowMarks(TextMarks marks, Text label)
    {
        bool isComposing = _composition.Length > 0;
        bool isCaretLit = (Clock.UnscaledTime - _lastEditTime) % BlinkSeconds < BlinkSeconds / 2;
        marks.Color = SelectionColor;
        marks.Shown = new TextMarks.State(
            label,
            _editor.SelectionStart,
            isComposing ? ShownCaret : _editor.SelectionEnd,
            isComposing,
            isCaretLit && (isComposing || !_editor.HasSelection) ? label.GetCharacterRect(ShownCaret) : null,
            label.ScrollOffset);
    }
}
