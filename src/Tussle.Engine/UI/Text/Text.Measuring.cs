using Tussle.Engine.Rendering;

namespace Tussle.Engine.UI;

public sealed partial class Text
{
    private static readonly TextLayout Scratch = new();

    [NotCloned]
    private readonly TextLayout _layout = new();

    [NotCloned]
    private bool _isLaidOut;

    private float _scale = 1;
    private float? _preferredWidth;
    private (float ForWidth, float Height)? _preferredHeight;

    /// <summary>The width of the text when it is not wrapped.</summary>
    public float PreferredWidth => _preferredWidth ??= MeasureText(Characters).X;

    /// <summary>The height of the whole text at the rectangle's present width.</summary>
    public float PreferredHeight
    {
        get
        {
            float width = Wrap ? RectTransform.Rect.Width : float.PositiveInfinity;
            if (_preferredHeight?.ForWidth != width)
            {
                _preferredHeight = (width, MeasureText(Characters, width).Y);
            }

            return _preferredHeight.Value.Height;
        }
    }

    /// <summary>The type size in use after any shrinking to fit.</summary>
    public int ShownFontSize
    {
        get
        {
            CurrentLayout();
            return FloatMath.RoundToInt(FontSize * _scale);
        }
    }

    /// <summary>Whether the text's end has been replaced by "…" for lack of room.</summary>
    public bool IsCutShort => CurrentLayout().Letters is [.., { CodePoint: '…' }] && !Characters.Contains('…');

    public int LineCount => CurrentLayout().Lines.Count;

    /// <summary>The size that another text would have in this label's style.</summary>
    public Vector2 MeasureText(string text, float maxWidth = float.PositiveInfinity) => MeasureText(text.AsSpan(), maxWidth);

    /// <summary>
    /// Readies the layout and the mesh for a text of up to so many letters in this label, so that first showing one, while a
    /// battle runs say, allocates nothing.
    /// </summary>
    public void ReserveLetters(int letters)
    {
        _characters.EnsureCapacity(letters);
        _layout.Reserve(letters);
        Scratch.Reserve(letters);
        ReserveMesh(letters);
    }

    private Vector2 MeasureText(ReadOnlySpan<char> text, float maxWidth = float.PositiveInfinity) =>
        MeasureTextAt(text, FontSize, maxWidth);

    private Vector2 MeasureTextAt(ReadOnlySpan<char> text, float size, float maxWidth = float.PositiveInfinity)
    {
        Scratch.SetText(text, RichText, Font, size, LineSpacing);
        Scratch.BreakLines(maxWidth);
        return new Vector2(Scratch.Width, Scratch.Height);
    }

    /// <summary>
    /// The text itself if it fits one line of this label, else as much of its start as fits with "…" after it. A label that
    /// shrinks its type to fit is measured at its smallest type, so that a name it can show whole in smaller type is not cut.
    /// </summary>
    public string ShortenToOneLine(string text)
    {
        var box = new Vector2(RectTransform.Rect.Width, 0);
        MeasureTextAt(text, BestFit ? Math.Min(MinFontSize, FontSize) : FontSize);
        if (Scratch.Lines.Count == 1 && Scratch.Width <= box.X)
        {
            return text;
        }

        Scratch.Ellipsize(box);
        return Scratch.Letters[^1].CodePoint == '…' ? text[..Scratch.Letters[^1].SourceIndex] + "…" : text;
    }

    /// <summary>
    /// The cell of the character at an index of <see cref="Value"/>, in the node's own space and as high as its line. Past the
    /// last character shown it is a cell without width, where the next one would go.
    /// </summary>
    public Rect GetCharacterRect(int index)
    {
        TextLayout layout = CurrentLayout();
        foreach (TextLine line in layout.Lines)
        {
            foreach (ref Letter letter in layout.Letters[line.Start..line.End])
            {
                if (letter.SourceIndex >= index)
                {
                    return CellAt(line, letter.X, letter.Advance);
                }
            }
        }

        TextLine last = layout.Lines[^1];
        return CellAt(last, last.End > last.Start ? layout.Letters[last.End - 1].X + layout.Letters[last.End - 1].Advance : 0, 0);
    }

    /// <summary>
    /// The rectangle that the shown lines cover, in the world: as wide as the words, where the label's rectangle may be as wide
    /// as the panel that it stands in the middle of.
    /// </summary>
    public Rect ShownWordsWorldRect
    {
        get
        {
            TextLayout layout = CurrentLayout();
            Rect words = CellAt(layout.Lines[0], 0, layout.Lines[0].Width);
            foreach (TextLine line in layout.Lines)
            {
                Rect cell = CellAt(line, 0, line.Width);
                words = Rect.FromMinMax(Vector2.Min(words.Min, cell.Min), Vector2.Max(words.Max, cell.Max));
            }

            Vector2 min = Node.TransformPoint(new Vector3(words.Min, 0)).AsVector2();
            Vector2 max = Node.TransformPoint(new Vector3(words.Max, 0)).AsVector2();
            return Rect.FromMinMax(Vector2.Min(min, max), Vector2.Max(min, max));
        }
    }

    /// <summary>
    /// The index in <see cref="Value"/> of the gap between characters that is nearest to a point in the node's own space.
    /// </summary>
    public int GetIndexAt(Vector2 localPoint)
    {
        TextLayout layout = CurrentLayout();
        int row = 0;
        while (row < layout.Lines.Count - 1 && localPoint.Y < CellAt(layout.Lines[row], 0, 0).YMin)
        {
            row++;
        }

        TextLine line = layout.Lines[row];
        foreach (ref Letter letter in layout.Letters[line.Start..line.End])
        {
            if (localPoint.X < CellAt(line, letter.X, letter.Advance).Center.X)
            {
                return letter.SourceIndex;
            }
        }

        return row == layout.Lines.Count - 1 ? Characters.Length : layout.Letters[line.End - 1].SourceIndex;
    }

    private Rect CellAt(TextLine line, float x, float width)
    {
        Vector2 size = new Vector2(width, line.Bottom - line.Top) * _scale;
        return new Rect(TopLeftOf(line) + new Vector2(x * _scale, -size.Y), size);
    }

    private Vector2 TopLeftOf(TextLine line)
    {
        Rect rect = RectTransform.Rect;
        // A centred line is centred on what it draws, so the empty half of a mark at its end counts for nothing.
        float along = Alignment.Along(Axis.X);
        float width = along == 0.5f ? line.Width - line.EmptyEnd : line.Width;
        float left = rect.XMin + ((rect.Width - (width * _scale)) * along);
        float top = rect.YMax - ((rect.Height - (_layout.Height * _scale)) * Alignment.Along(Axis.Y));
        return new Vector2(left, top - (line.Top * _scale)) + ScrollOffset;
    }

    private TextLayout CurrentLayout()
    {
        if (_isLaidOut)
        {
            return _layout;
        }

        _isLaidOut = true;
        _layout.SetText(Characters, RichText, Font, FontSize, LineSpacing);

        int size = FontSize;
        while (!TryFit(size) && BestFit && size > MinFontSize)
        {
            size--;
        }

        Vector2 box = RectTransform.Size / _scale;
        if (Overflow == TextOverflow.Truncate)
        {
            _layout.DropLinesBelow(box.Y);
        }
        else if (Overflow == TextOverflow.Ellipsis)
        {
            _layout.Ellipsize(box);
        }

        return _layout;
    }

    // Smaller type in the same box breaks like the same type in a larger box, so the letters need not be measured again.
    private bool TryFit(int size)
    {
        _scale = (float)size / FontSize;
        Vector2 box = RectTransform.Size / _scale;
        _layout.BreakLines(Wrap ? box.X : float.PositiveInfinity);
        return _layout.Fits(box) && !_layout.BreaksWord;
    }
}
