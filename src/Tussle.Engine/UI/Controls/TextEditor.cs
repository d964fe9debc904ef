using System.Globalization;
using System.Text;
using Tussle.Engine.Input;

namespace Tussle.Engine.UI;

/// <summary>Which characters a text field takes.</summary>
public enum InputContentType
{
    Standard,
    Digits,
    Alphanumeric,
}

/// <summary>The text, caret and selection of a text field, and what typing does to them. Knows nothing of drawing.</summary>
internal sealed class TextEditor
{
    private bool _cut;

    public string Text { get; private set; } = "";

    public int Caret { get; private set; }

    /// <summary>The end of the selection that stays when the caret moves.</summary>
    public int Anchor { get; private set; }

    /// <summary>The most UTF-16 units the text may hold; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public InputContentType ContentType { get; set; }

    /// <summary>A password never goes to the clipboard.</summary>
    public bool IsSecret { get; set; }

    public int SelectionStart => Math.Min(Caret, Anchor);

    public int SelectionEnd => Math.Max(Caret, Anchor);

    public bool HasSelection => Caret != Anchor;

    /// <summary>Whether text typed or pasted since the last call lost its end to <see cref="CharacterLimit"/>; clears it.</summary>
    public bool TakeCut()
    {
        bool cut = _cut;
        _cut = false;
        return cut;
    }

    public void SetText(string text)
    {
        Text = CharacterLimit > 0 ? Truncate(text, CharacterLimit) : text;
        MoveTo(Text.Length, extend: false);
    }

    public void MoveTo(int index, bool extend)
    {
        Caret = Math.Clamp(index, 0, Text.Length);
        if (!extend)
        {
            Anchor = Caret;
        }
    }

    public void SelectAll()
    {
        Anchor = 0;
        Caret = Text.Length;
    }

    /// <summary>Puts what is acceptable of the typed text in place of the selection.</summary>
    public void Insert(string typed)
    {
        string accepted = Filter(typed);
        if (CharacterLimit > 0)
        {
            int offered = accepted.Length;
            accepted = Truncate(accepted, CharacterLimit - Text.Length + SelectionEnd - SelectionStart);
            _cut |= accepted.Length < offered;
        }

        if (accepted.Length > 0)
        {
            ReplaceSelection(accepted);
        }
    }

    public void PressKey(in TextEdit edit)
    {
        switch (edit.Key)
        {
            case KeyCode.LeftArrow:
                MoveTo(HasSelection && !edit.Shift ? SelectionStart : PreviousStop(), edit.Shift);
                break;
            case KeyCode.RightArrow:
                MoveTo(HasSelection && !edit.Shift ? SelectionEnd : NextStop(), edit.Shift);
                break;
            case KeyCode.Home or KeyCode.UpArrow:
                MoveTo(0, edit.Shift);
                break;
            case KeyCode.End or KeyCode.DownArrow:
                MoveTo(Text.Length, edit.Shift);
                break;
            case KeyCode.Backspace:
                DeleteTowards(PreviousStop());
                break;
            case KeyCode.Delete:
                DeleteTowards(NextStop());
                break;
            case KeyCode.A when edit.Shortcut:
                SelectAll();
                break;
            case KeyCode.C when edit.Shortcut:
                Copy();
                break;
            case KeyCode.X when edit.Shortcut:
                Copy();
                ReplaceSelection("");
                break;
            case KeyCode.V when edit.Shortcut:
                Insert(Clipboard.Text);
                break;
        }
    }

    private void Copy()
    {
        if (HasSelection && !IsSecret)
        {
            Clipboard.Text = Text[SelectionStart..SelectionEnd];
        }
    }

    private void DeleteTowards(int stop)
    {
        if (!HasSelection)
        {
            MoveTo(stop, extend: true);
        }

        ReplaceSelection("");
    }

    private void ReplaceSelection(string replacement)
    {
        int start = SelectionStart;
        Text = string.Concat(Text.AsSpan(0, start), replacement, Text.AsSpan(SelectionEnd));
        MoveTo(start + replacement.Length, extend: false);
    }

    // The caret steps over whole characters as a reader sees them, never into an emoji or between a letter and its accent.
    private int NextStop() => Caret + StringInfo.GetNextTextElementLength(Text.AsSpan(Caret));

    private int PreviousStop() => Truncate(Text, Caret - 1).Length;

    private static string Truncate(string text, int maxLength)
    {
        int length = 0;
        while (length < text.Length)
        {
            int next = length + StringInfo.GetNextTextElementLength(text.AsSpan(length));
            if (next > maxLength)
            {
                break;
            }

            length = next;
        }

        return text[..length];
    }

    private string Filter(string typed)
    {
        var accepted = new StringBuilder();
        foreach (char character in typed.ReplaceLineEndings(" "))
        {
            if (Accepts(character))
            {
                accepted.Append(character);
            }
        }

        return accepted.ToString();
    }

    private bool Accepts(char character) => ContentType switch
    {
        InputContentType.Digits => char.IsAsciiDigit(character),
        InputContentType.Alphanumeric => char.IsAsciiLetterOrDigit(character),
        _ => !char.IsControl(character),
    };
}
