/*
 * Turns a label's string into letters, each with its glyph, size, color and place in the source.
 * Parse walks the text once: a tag it recognises changes one of two stacks and yields no letter,
 * and every other visible character takes its style from the tops of those stacks.
 */
using System.Globalization;
using System.Text;
using Tussle.Engine.Rendering;

namespace Tussle.Engine.UI;

/// <summary>
/// The tags of rich text: <c>color=#rrggbb</c> and <c>size=n</c>, which nest. Anything else is shown as it stands.
/// </summary>
public static class TextMarkup
{
    /// <summary>
    /// Put after "&lt;", it keeps the tag from matching, and as a Format character it is itself
    /// dropped by IsInvisible.
    /// </summary>
    private const char WordJoiner = '\u2060';
    private const string ColorTag = "color=";
    private const string SizeTag = "size=";

    /// <summary>
    /// Shared by all calls and cleared at the start of each, so parses must not overlap.
    /// </summary>
    private static readonly Stack<Color> Colors = new();
    private static readonly Stack<float> Sizes = new();

    /// <summary>Makes another player's words safe to put inside a rich text: their tags show instead of working.</summary>
    public static string Escape(string text) => text.Replace("<", "<" + WordJoiner);

    public static string Colored(string text, Color color) => $"<color=#{color.ToHex()}>{text}</color>";

    internal static void Parse(ReadOnlySpan<char> text, bool richText, Font font, float size, List<Letter> letters)
    {
        letters.Clear();
        Colors.Clear();
        Sizes.Clear();

        int index = 0;
        while (index < text.Length)
        {
            if (richText && TryReadTag(text[index..], out int tagLength))
            {
                index += tagLength;
                continue;
            }

            // A lone surrogate decodes to U+FFFD with length 1, so the loop still advances.
            Rune.DecodeFromUtf16(text[index..], out Rune rune, out int length);
            if (!IsInvisible(rune))
            {
                letters.Add(new Letter
                {
                    CodePoint = rune.Value,
                    SourceIndex = index,
                    Glyph = font.GetGlyph(rune.Value == '\t' ? ' ' : rune.Value),
                    Size = Sizes.TryPeek(out float tagged) ? tagged : size,
                    Color = Colors.TryPeek(out Color color) ? color : null,
                });
            }

            index += length;
        }
    }

    private static bool IsInvisible(Rune rune) =>
        rune.Value is '\r' or (>= 0xFE00 and <= 0xFE0F) || Rune.GetUnicodeCategory(rune) == UnicodeCategory.Format;

    private static bool TryReadTag(ReadOnlySpan<char> text, out int length)
    {
        // For "<size=20>" the ">" is at 8, so length is 9 and the tag is "size=20"; without a ">"
        // it is 0.
        length = text[0] == '<' ? text.IndexOf('>') + 1 : 0;
        return length > 0 && TryApply(text[1..(length - 1)]);
    }

    private static bool TryApply(ReadOnlySpan<char> tag)
    {
        if (tag.StartsWith(ColorTag) && Color.TryParse(tag[ColorTag.Length..], out Color color))
        {
            Colors.Push(color);
            return true;
        }

        // Sizes are whole numbers from 1 to 255; "size=300" fails to parse and is shown as text.
        if (tag.StartsWith(SizeTag) && byte.TryParse(tag[SizeTag.Length..], out byte size) && size > 0)
        {
            Sizes.Push(size);
            return true;
        }

        // A closing tag with nothing open pops nothing, so it too is shown.
        return (tag is "/color" && Colors.TryPop(out _)) || (tag is "/size" && Sizes.TryPop(out _));
    }
}
