/*
 * Searches the shipped English and Japanese texts for a stray word for a rank tier and lists each
 * hit with its language, key and text. Chinese texts are not searched.
 */
using System.Text.RegularExpressions;

using Tussle.Tools.Content;

namespace Tussle.Tools.Tests.Content;

/// <summary>A rank of the ranked ladder has one name in each language, the one that the ranked window uses.</summary>
public sealed partial class ShippedRankWordTests
{
    [Fact]
    public void EveryTextCallsARankTierByTheRankedWindowsWord()
    {
        string folder = Path.GetFullPath(Path.Combine(HostInfo.DataPath, "..", "..", "content"));
        TextSources texts = new ContentSources(folder, Path.GetTempPath()).Texts;

        List<string> strays =
        [
            .. from entry in texts.Entries
               where (entry.Language == ContentLanguage.English && EnglishStray().IsMatch(entry.Text))
                   || (entry.Language == ContentLanguage.Japanese && entry.Text.Contains("段位", StringComparison.Ordinal))
               select $"{entry.Language.Code}: {entry.Key} = {entry.Text}",
        ];

        // Without this an empty text list would pass. The key may contain "Dan", since only the
        // text is searched.
        Assert.Contains(texts.Entries, entry => entry.Language == ContentLanguage.English && entry.Key == "PI_BestDan");
        Assert.Empty(strays);
    }

    /// <summary>
    /// Whole words in either case: "Dan" and "dans" match, "dance" does not.
    /// </summary>
    [GeneratedRegex(@"\bdans?\b", RegexOptions.IgnoreCase)]
    private static partial Regex EnglishStray();
}
