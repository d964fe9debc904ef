using System.Globalization;

namespace Tussle.Server.Hall;

/// <summary>
/// What a name that other players see may not hold: markup, which would work in their labels, and letters that show
/// nothing, with which one name could pass for another.
/// </summary>
public static class NameCheck
{
    private const char FirstVariationSelector = '\uFE00';
    private const char LastVariationSelector = '\uFE0F';

    /// <summary>Both angle brackets count, since a name can make a tag with the text that stands beside it.</summary>
    public static bool HoldsMarkupOrHiddenLetters(string name) => name.Any(letter => letter is '<' or '>' || IsHidden(letter));

    private static bool IsHidden(char letter) =>
        char.IsControl(letter)
        || letter is >= FirstVariationSelector and <= LastVariationSelector
        || char.GetUnicodeCategory(letter) == UnicodeCategory.Format;
}
