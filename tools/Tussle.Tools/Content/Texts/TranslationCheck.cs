using System.Text.RegularExpressions;

namespace Tussle.Tools.Content;

/// <summary>
/// Every key stands exactly once in every language, with the same placeholders; Chinese and Japanese end their sentences
/// with the full-width marks, as their own texts do.
/// </summary>
public sealed partial class TranslationCheck : IContentCheck
{
    [GeneratedRegex(@"\{(\d+)[,:}]")]
    private static partial Regex Placeholder { get; }

    // A Latin mark straight after Chinese or Japanese writing or a placeholder; "Lv.5!" and other Latin words may keep theirs.
    [GeneratedRegex(@"(?<=[\p{IsCJKUnifiedIdeographs}\p{IsHiragana}\p{IsKatakana}\p{IsCJKSymbolsandPunctuation}\p{IsHalfwidthandFullwidthForms}}])[?!]")]
    private static partial Regex HalfWidthMark { get; }

    public void Check(CheckContext check)
    {
        foreach (IGrouping<string, TextEntry> entries in check.Sources.Texts.Entries.GroupBy(entry => entry.Key))
        {
            TextEntry first = entries.First();
            foreach (ContentLanguage language in ContentLanguage.All)
            {
                CheckLanguage(check, first, language, [.. entries.Where(entry => entry.Language == language)]);
            }
        }

        foreach (TextEntry entry in check.Sources.Texts.Entries)
        {
            if (entry.Language == ContentLanguage.Chinese || entry.Language == ContentLanguage.Japanese)
            {
                CheckFullWidthMarks(check, entry);
            }
        }
    }

    private static void CheckFullWidthMarks(CheckContext check, TextEntry entry)
    {
        if (HalfWidthMark.Match(entry.Text) is { Success: true } mark)
        {
            string fullWidth = mark.Value == "?" ? "？" : "！";
            check.Fault(entry.Location, $"'{entry.Key}' has a half-width '{mark.Value}' where {entry.Language.Name} writes '{fullWidth}'");
        }
    }

    private static void CheckLanguage(CheckContext check, TextEntry first, ContentLanguage language, TextEntry[] entries)
    {
        if (entries.Length == 0)
        {
            check.Fault(first.Location, $"'{first.Key}' has no {language.Name} text");
        }
        else if (entries.Length > 1)
        {
            check.Fault(entries[1].Location, $"'{first.Key}' is already in {entries[0].Location}");
        }
        else if (!PlaceholdersOf(entries[0]).SetEquals(PlaceholdersOf(first)))
        {
            check.Fault(entries[0].Location, $"'{first.Key}' has other placeholders than in {first.Location}");
        }
    }

    private static HashSet<string> PlaceholdersOf(TextEntry entry) =>
        [.. Placeholder.Matches(entry.Text).Select(match => match.Groups[1].Value)];
}
