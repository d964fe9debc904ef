using System.Runtime.InteropServices;
using Tussle.Engine.Rendering;

namespace Tussle.Engine.UI;

/// <summary>The letters of a line, and its measures.</summary>
/// <param name="Width">Without the spaces at its end.</param>
/// <param name="Size">The largest type size in it.</param>
/// <param name="Top">Downwards from the top of the text.</param>
/// <param name="EmptyEnd">
/// The empty right half of a full-width "！" or "？" that ends the line, whose font draws it in the left half of its square.
/// </param>
internal readonly record struct TextLine(int Start, int End, float Width, float Size, float Top, float EmptyEnd = 0)
{
    public float Bottom => Top + (Size * Font.LineHeight);
}

/// <summary>Breaks a text into lines. All measures are at the text's nominal size.</summary>
internal sealed class TextLayout
{
    private const float Slack = 0.05f;
    private const char Ellipsis = '…';

    private readonly List<Letter> _letters = [];
    private Font? _font;
    private float _size;
    private float _lineSpacing;

    /// <summary>Whether the text has kana, and so is Japanese, whose runs of kanji are kept whole where the line allows.</summary>
    private bool _isJapanese;

    public Span<Letter> Letters => CollectionsMarshal.AsSpan(_letters);

    public List<TextLine> Lines { get; } = [];

    public float Width { get; private set; }

    public float Height => Lines[^1].Bottom;

    /// <summary>Whether a word was too long for a line and had to be broken.</summary>
    public bool BreaksWord { get; private set; }

    public void SetText(ReadOnlySpan<char> text, bool richText, Font font, float size, float lineSpacing)
    {
        _font = font;
        _size = size;
        _lineSpacing = lineSpacing;
        TextMarkup.Parse(text, richText, font, size, _letters);
        _isJapanese = false;
        foreach (Letter letter in _letters)
        {
            if (LineBreakRules.IsKana(letter.CodePoint))
            {
                _isJapanese = true;
                break;
            }
        }
    }

    /// <summary>Makes room for so many letters.</summary>
    public void Reserve(int letters) => _letters.EnsureCapacity(letters);

    public bool Fits(Vector2 box) => Width <= box.X + Slack && Height <= box.Y + Slack;

    public void BreakLines(float maxWidth)
    {
        Lines.Clear();
        Width = 0;
        BreaksWord = false;

        int start = 0;
        do
        {
            int end = FindLineEnd(start, maxWidth);
            AddLine(start, end, maxWidth);
            start = end;
        }
        while (start < _letters.Count);

        if (_letters.Count > 0 && _letters[^1].CodePoint == '\n')
        {
            AddLine(start, start, maxWidth);
        }
    }

    /// <summary>Drops the lines below a height, but never the first. Returns whether there were any.</summary>
    public bool DropLinesBelow(float height)
    {
        int count = Lines.Count;
        while (Lines.Count > 1 && Height > height + Slack)
        {
            Lines.RemoveAt(Lines.Count - 1);
        }

        return Lines.Count < count;
    }

    /// <summary>Cuts the text down to a box and ends it with an ellipsis if anything is lost.</summary>
    public void Ellipsize(Vector2 box)
    {
        if (_letters.Count == 0)
        {
            return;
        }

        int tooWide = 0;
        while (tooWide < Lines.Count - 1 && Lines[tooWide].Width <= box.X + Slack)
        {
            tooWide++;
        }

        if (!DropLinesBelow(Math.Min(box.Y, Lines[tooWide].Bottom)) && Lines[^1].Width <= box.X + Slack)
        {
            return;
        }

        TextLine line = Lines[^1];
        Glyph glyph = _font!.GetGlyph(Ellipsis);
        int end = line.End;
        while (end > line.Start && (IsBlank(end - 1) || EndOf(end - 1) + (glyph.Advance * _letters[end - 1].Size) > box.X + Slack))
        {
            end--;
        }

        Letter mark = _letters[Math.Max(line.Start, end - 1)] with
        {
            CodePoint = Ellipsis,
            Glyph = glyph,
            SourceIndex = _letters[Math.Min(end, _letters.Count - 1)].SourceIndex,
            X = end > line.Start ? EndOf(end - 1) : 0,
        };
        _letters.RemoveRange(end, _letters.Count - end);
        _letters.Add(mark);
        Lines[^1] = line with { End = end + 1, Width = EndOf(end), EmptyEnd = 0 };
    }

    // A line ends at its last good break, unless that leaves it less than half full while a break inside a Japanese word
    // would fill it better and the rest would not fit on the next line anyway, so that no "う。" is left on a line of its own;
    // a word longer than the line is cut where no mark is left to start or end a line.
    private int FindLineEnd(int start, float maxWidth)
    {
        float x = 0;
        int goodBreak = start;
        float goodBreakX = 0;
        int sentenceBreak = start;
        int compoundBreak = start;
        float compoundBreakX = 0;
        int anyBreak = start;
        for (int i = start; i < _letters.Count; i++)
        {
            Letter letter = _letters[i];
            if (letter.CodePoint == '\n')
            {
                return i + 1;
            }

            if (i > start && LineBreakRules.CanBreakBetween(_letters[i - 1].CodePoint, letter.CodePoint))
            {
                anyBreak = i;
                int beforeThat = i > 1 ? _letters[i - 2].CodePoint : 0;
                if (!LineBreakRules.SplitsWord(beforeThat, _letters[i - 1].CodePoint, letter.CodePoint, _isJapanese))
                {
                    goodBreak = i;
                    goodBreakX = x;
                }
                else if (LineBreakRules.JoinsCompoundVerb(beforeThat, _letters[i - 1].CodePoint, letter.CodePoint, _isJapanese))
                {
                    compoundBreak = i;
                    compoundBreakX = x;
                }

                if (LineBreakRules.EndsSentence(_letters[i - 1].CodePoint))
                {
                    sentenceBreak = i;
                }
            }

            x += letter.Advance;
            if (x > maxWidth + Slack && i > start && !IsBlank(i))
            {
                if (CanHang(i, x - letter.Advance, maxWidth) && !LeavesLoneCharacter(i + 1))
                {
                    return EndAfterHangingMark(i);
                }

                if (EndsAtSentence(start, sentenceBreak, maxWidth))
                {
                    return sentenceBreak;
                }

                // A compound verb moves whole to the next line only where the paragraph's rest then fits there, so the text
                // takes no more lines for it and its ending is not cut: 最後まで生き|残りましょう！ rather than
                // 最後まで|生き残りましょ|う！ in a narrow box.
                if (compoundBreak > goodBreak && !RestFits(goodBreak, maxWidth))
                {
                    goodBreak = compoundBreak;
                    goodBreakX = compoundBreakX;
                }

                return ChooseLineEnd(start, i, goodBreak, goodBreakX, anyBreak, maxWidth);
            }
        }

        return _letters.Count;
    }

    /// <summary>
    /// Whether a Japanese line had better end where a sentence ends, however full, when the paragraph's rest then fits on the
    /// next line: 全員が敵です。|最後まで生き残りましょう！ reads better than 全員が敵です。最後まで生き|残りましょう！, whose later
    /// break only looks like one between two words, and the text takes no more lines for it. A line that begins inside a word
    /// goes on past the sentence's end, so that the word's tail is not left alone on it: ありま|せん。もう一度お|試しください。
    /// rather than ありま|せん。|もう一度お試しください。
    /// </summary>
    private bool EndsAtSentence(int start, int sentenceBreak, float maxWidth) =>
        _isJapanese && sentenceBreak > start && !BeginsInsideWord(start) && RestFits(sentenceBreak, maxWidth);

    /// <summary>Whether the line before this letter ended inside a word, where it had no better place to break.</summary>
    private bool BeginsInsideWord(int start)
    {
        if (start == 0 || _letters[start - 1].CodePoint == '\n')
        {
            return false;
        }

        int before = _letters[start - 1].CodePoint;
        int beforeThat = start > 1 ? _letters[start - 2].CodePoint : 0;
        return !LineBreakRules.CanBreakBetween(before, _letters[start].CodePoint)
            || LineBreakRules.SplitsWord(beforeThat, before, _letters[start].CodePoint, _isJapanese);
    }

    /// <summary>
    /// Whether the comma or stop that overflows the line may hang past its end: the line fits without it, and the next line
    /// may begin after it.
    /// </summary>
    private bool CanHang(int mark, float widthBefore, float maxWidth)
    {
        if (!LineBreakRules.HangsAtLineEnd(_letters[mark].CodePoint) || widthBefore > maxWidth + Slack)
        {
            return false;
        }

        int next = mark + 1;
        return next >= _letters.Count
            || _letters[next].CodePoint == '\n'
            || LineBreakRules.CanBreakBetween(_letters[mark].CodePoint, _letters[next].CodePoint);
    }

    /// <summary>
    /// The line's end after a mark that hangs past it. A line break straight after the mark belongs to this line, or it
    /// would begin a line of its own and leave it empty.
    /// </summary>
    private int EndAfterHangingMark(int mark)
    {
        int next = mark + 1;
        return next < _letters.Count && _letters[next].CodePoint == '\n' ? next + 1 : next;
    }

    /// <summary>
    /// Whether a Chinese line ended here would leave one character alone on the paragraph's last line, which a hanging mark
    /// must not do: 你好世界。你 reads 你好世|界。你, as it would without hanging.
    /// </summary>
    private bool LeavesLoneCharacter(int end) => !_isJapanese && end < _letters.Count && IsLoneCharacter(end);

    private int ChooseLineEnd(int start, int overflow, int goodBreak, float goodBreakX, int anyBreak, float maxWidth)
    {
        if (goodBreak > start && (goodBreakX >= maxWidth / 2 || anyBreak == goodBreak || RestFits(goodBreak, maxWidth)))
        {
            return KeepLastCharacterCompany(start, goodBreak, maxWidth);
        }

        if (anyBreak > start)
        {
            return KeepLastCharacterCompany(start, anyBreak, maxWidth);
        }

        BreaksWord = true;
        for (int cut = overflow; cut > start; cut--)
        {
            if (LineBreakRules.CanCutBetween(_letters[cut - 1].CodePoint, _letters[cut].CodePoint))
            {
                return cut;
            }
        }

        return overflow;
    }

    /// <summary>
    /// Chinese leaves no character alone on a paragraph's last line: where the rest would be one character and its closing
    /// marks, the line ends a character sooner, so that 每秒最多一次。 reads 每秒最多|一次。 rather than 每秒最多一|次。, as long as
    /// the line stays more than half full. Japanese keeps its breaks, which follow its words.
    /// </summary>
    private int KeepLastCharacterCompany(int start, int end, float maxWidth)
    {
        bool canEndSooner = !_isJapanese
            && end - 1 > start
            && LineBreakRules.CanBreakBetween(_letters[end - 2].CodePoint, _letters[end - 1].CodePoint);
        if (!canEndSooner || !IsLoneCharacter(end) || WidthOf(start, end - 1) <= maxWidth / 2 || !RestFits(end - 1, maxWidth))
        {
            return end;
        }

        return end - 1;
    }

    /// <summary>The width of these letters on one line, without the spaces at its end.</summary>
    private float WidthOf(int start, int end)
    {
        float x = 0;
        float width = 0;
        for (int i = start; i < end; i++)
        {
            x += _letters[i].Advance;
            width = IsBlank(i) ? width : x;
        }

        return width;
    }

    /// <summary>Whether the paragraph's rest from this letter is one Chinese character and the marks that close it.</summary>
    private bool IsLoneCharacter(int from)
    {
        if (!LineBreakRules.IsIdeograph(_letters[from].CodePoint))
        {
            return false;
        }

        for (int i = from + 1; i < _letters.Count && _letters[i].CodePoint != '\n'; i++)
        {
            if (!LineBreakRules.IsClosingMark(_letters[i].CodePoint))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Whether the text from this letter to the end of its paragraph fits on one line.</summary>
    private bool RestFits(int from, float maxWidth)
    {
        float x = 0;
        for (int i = from; i < _letters.Count && _letters[i].CodePoint != '\n'; i++)
        {
            x += _letters[i].Advance;
            if (x > maxWidth + Slack && !IsBlank(i))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>A comma or stop that hangs past the line's end is not counted in its width, so the text does not shrink for it.</summary>
    private void AddLine(int start, int end, float maxWidth)
    {
        float x = 0;
        float width = 0;
        float size = start == end ? _size : 0;
        for (int i = start; i < end; i++)
        {
            Letters[i].X = x;
            x += _letters[i].Advance;
            width = IsBlank(i) ? width : x;
            size = Math.Max(size, _letters[i].Size);
        }

        if (end > start && LineBreakRules.HangsAtLineEnd(_letters[end - 1].CodePoint))
        {
            width = Math.Min(width, Math.Max(maxWidth, x - _letters[end - 1].Advance));
        }

        float top = Lines.Count == 0 ? 0 : float.Lerp(Lines[^1].Top, Lines[^1].Bottom, _lineSpacing);
        Lines.Add(new TextLine(start, end, width, size, top, EmptyEndOf(start, end, width)));
        Width = Math.Max(Width, width);
    }

    /// <summary>
    /// How much of a line's end is the empty right half of a full-width exclamation or question mark: the fonts draw these in
    /// the left half of their square, so that a centred "再来一次！" stood a quarter of an em left of the middle.
    /// </summary>
    private float EmptyEndOf(int start, int end, float width)
    {
        int last = end - 1;
        while (last >= start && IsBlank(last))
        {
            last--;
        }

        if (last < start || !LineBreakRules.IsFullWidthEndMark(_letters[last].CodePoint) || EndOf(last) != width)
        {
            return 0;
        }

        Letter mark = _letters[last];
        float half = mark.Advance / 2;
        return mark.Glyph.InkRight * mark.Size <= half ? half : 0;
    }

    private bool IsBlank(int index) => _letters[index].CodePoint == '\n' || LineBreakRules.IsSpace(_letters[index].CodePoint);

    private float EndOf(int index) => _letters[index].X + _letters[index].Advance;
}
