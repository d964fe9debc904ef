using System.Diagnostics.CodeAnalysis;
using Tussle.Engine.Input;

namespace Tussle.Engine.UI;

/// <summary>
/// A text field. It shows its text in a label, which it clips and scrolls to follow the caret; a label that wraps makes a field of
/// several lines. Enter ends the editing in both.
/// </summary>
public sealed partial class InputField : Selectable, IDeselectHandler, IDragHandler
{
    private const float DoubleClickSeconds = 0.35f;

    private readonly TextEditor _editor = new();

    [NotCloned]
    private string _composition = "";

    [NotCloned]
    private int _focusFrame;

    [NotCloned]
    private int _editsTakenFrame;

    [NotCloned]
    private (float Time, int Index)? _lastPress;

    public Text? TextComponent { get; set; }

    /// <summary>Shown while the field is empty.</summary>
    public Graphic? Placeholder { get; set; }

    /// <summary>Writing it raises <see cref="OnValueChanged"/> only if it changes.</summary>
    [AllowNull]
    public string Text
    {
        get => _editor.Text;
        set
        {
            string previous = Text;
            SetTextWithoutNotify(value ?? "");
            NotifyIfChangedFrom(previous);
        }
    }

    /// <summary>0 for no limit.</summary>
    public int CharacterLimit
    {
        get => _editor.CharacterLimit;
        set => _editor.CharacterLimit = value;
    }

    public InputContentType ContentType
    {
        get => _editor.ContentType;
        set => _editor.ContentType = value;
    }

    /// <summary>Shows dots in place of the text, and does not let it be copied.</summary>
    public bool IsPassword
    {
        get => _editor.IsSecret;
        set => _editor.IsSecret = value;
    }

    [field: NotCloned]
    public bool IsFocused { get; private set; }

    public UIEvent<string> OnValueChanged { get; } = new();

    /// <summary>Raised when the field loses the focus while it is shown, by Enter, Escape or a press elsewhere.</summary>
    public UIEvent<string> OnEndEdit { get; } = new();

    /// <summary>Raised by Enter, after <see cref="OnEndEdit"/>. A chat line can take the focus again from here.</summary>
    public UIEvent<string> OnSubmit { get; } = new();

    /// <summary>Raised when typed or pasted text is cut short by <see cref="CharacterLimit"/>, with the text the field kept.</summary>
    public UIEvent<string> OnCharacterLimitCut { get; } = new();

    public void SetTextWithoutNotify(string text)
    {
        if (text != Text)
        {
            _editor.SetText(text);
            ShowText();
        }
    }

    public void Focus() => EventSystem.Selected = Node;

    public void Unfocus()
    {
        if (IsFocused)
        {
            EventSystem.Selected = null;
        }
    }

    public override void OnSelect(PointerEventData eventData)
    {
        base.OnSelect(eventData);
        if (Interactable)
        {
            _focusFrame = Clock.FrameCount;
            SetFocused(true);
        }
    }

    public void OnDeselect(PointerEventData eventData)
    {
        // A slow frame can bring the last letters typed together with the press that takes the focus elsewhere: they were
        // typed here.
        if (Interactable)
        {
            TakeFrameEdits();
        }

        if (IsFocused)
        {
            CommitComposition();
            SetFocused(false);
            OnEndEdit.Invoke(Text);
        }
    }

    /// <summary>
    /// Words still being composed when the focus goes elsewhere become text, as the field shows them: a click on the button
    /// beside the field read it empty, and the words shown vanished with the focus.
    /// </summary>
    private void CommitComposition()
    {
        if (_composition.Length > 0)
        {
            string previous = Text;
            _editor.Insert(_composition);
            _composition = "";
            NotifyIfChangedFrom(previous);
            if (_editor.TakeCut())
            {
                OnCharacterLimitCut.Invoke(Text);
            }
        }
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        PointCaretAt(eventData, extend: Keyboard.Shift);

        if (_lastPress is { } last && last.Index == _editor.Caret && Clock.UnscaledTime - last.Time < DoubleClickSeconds)
        {
            _editor.SelectAll();
        }

        _lastPress = (Clock.UnscaledTime, _editor.Caret);
    }

    public void OnDrag(PointerEventData eventData) => PointCaretAt(eventData, extend: true);

    protected override void OnEnable()
    {
        base.OnEnable();
        BuildCaret();
        ShowText();
    }

    protected override void OnDisable()
    {
        if (IsFocused)
        {
            SetFocused(false);
        }

        base.OnDisable();
    }

    // Late, so that game code polling in its update still finds the field active when Escape or Enter ends the editing.
    protected override void OnLateUpdate()
    {
        if (!Interactable)
        {
            Unfocus();
        }

        TakeFrameEdits();
    }

    /// <summary>Applies the frame's typing once, whether the frame ends with the focus here or takes it away.</summary>
    private void TakeFrameEdits()
    {
        if (_editsTakenFrame == Clock.FrameCount)
        {
            return;
        }

        _editsTakenFrame = Clock.FrameCount;

        // The key that gave the field the focus is not meant for it.
        for (int i = 0; IsFocused && _focusFrame != Clock.FrameCount && i < TextInput.Edits.Count; i++)
        {
            Apply(TextInput.Edits[i]);
        }
    }

    private void SetFocused(bool focused)
    {
        IsFocused = focused;
        TextInput.IsActive = focused;
        _composition = "";
        _editor.MoveTo(Text.Length, extend: false);
        ShowText();
    }

    private void Apply(in TextEdit edit)
    {
        if (edit.Key is KeyCode.Return or KeyCode.KeypadEnter or KeyCode.Escape && _composition.Length == 0)
        {
            EndEditing(submit: edit.Key != KeyCode.Escape);
            return;
        }

        string previous = Text;
        switch (edit.Kind)
        {
            case TextEditKind.Text:
                _composition = "";
                _editor.Insert(edit.Text);
                break;
            case TextEditKind.Composition:
                _composition = edit.Text;
                break;
            case TextEditKind.Key when _composition.Length == 0:
                PressKey(edit);
                break;
        }

        ShowText();
        NotifyIfChangedFrom(previous);
        if (_editor.TakeCut())
        {
            OnCharacterLimitCut.Invoke(Text);
        }
    }

    private void EndEditing(bool submit)
    {
        string entered = Text;
        Unfocus();
        if (submit)
        {
            OnSubmit.Invoke(entered);
        }
    }

    private void PressKey(in TextEdit edit)
    {
        if (edit.Key is not (KeyCode.UpArrow or KeyCode.DownArrow) || TextComponent is not { LineCount: > 1 } label)
        {
            _editor.PressKey(edit);
            return;
        }

        Rect cell = label.GetCharacterRect(_editor.Caret);
        float rise = edit.Key == KeyCode.UpArrow ? cell.Height : -cell.Height;
        _editor.MoveTo(label.GetIndexAt(new Vector2(cell.XMin, cell.Center.Y + rise)), edit.Shift);
    }

    private void PointCaretAt(PointerEventData eventData, bool extend)
    {
        if (IsFocused && _composition.Length == 0 && TextComponent is { } label)
        {
            Vector2 point = label.RectTransform.ScreenToLocalPoint(eventData.Position, eventData.PressEventCamera);
            _editor.MoveTo(label.GetIndexAt(point), extend);
            ShowText();
        }
    }

    private void NotifyIfChangedFrom(string previous)
    {
        if (Text != previous)
        {
            OnValueChanged.Invoke(Text);
        }
    }
}
