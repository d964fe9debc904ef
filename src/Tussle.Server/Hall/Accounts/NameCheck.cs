using System.Globalization;
using System.Text;

namespace Tussle.Server.Hall;

/// <summary>
/// What a name that other players see may not hold: markup, which would work in their labels, and letters that show
/// nothing, with which one name could pass for another.
/// </summary>
public static class NameCheck
{
    /// <summary>
    /// Letters that draw as nothing although Unicode counts them as letters, marks or symbols: the Hangul fillers, the
    /// combining grapheme joiner and the blank Braille pattern.
    /// </summary>
    private static readonly HashSet<int> BlankLetters = [0x034F, 0x115F, 0x1160, 0x2800, 0x3164, 0xFFA0];

    private static readonly (int First, int Last)[] VariationSelectors = [(0xFE00, 0xFE0F), (0xE0100, 0xE01EF)];

    /// <summary>Both angle brackets count, since a name can make a tag with the text that stands beside it.</summary>
    public static bool HoldsMarkupOrHiddenLetters(string name)
    {
        // Letter by letter rather than by UTF-16 unit, since the tag letters and the later variation selectors lie beyond
        // the first plane, where each half of a pair counts as neither.
        foreach (Rune letter in name.EnumerateRunes())
        {
            if (letter.Value is '<' or '>' || IsHidden(letter))
            {
                return true;
            }
        }

        return false;
    }

    private static bool IsHidden(Rune letter) =>
        Rune.GetUnicodeCategory(letter) is UnicodeCategory.Control or UnicodeCategory.Format
            or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator
        || BlankLetters.Contains(letter.Value)
        || Array.Exists(VariationSelectors, range => letter.Value >= range.First && letter.Value <= range.Last);
}
