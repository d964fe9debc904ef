/*
 * Searches the shipped texts in languages other than English for a figure followed by "K", and
 * lists each hit with its language, key and text.
 */
using System.Text.RegularExpressions;

using Tussle.Tools.Content;

namespace Tussle.Tools.Tests.Content;

/// <summary>Chinese and Japanese texts count thousands in their own words, as their readers do, not with a Latin "K".</summary>
public sealed partial class ShippedThousandsWordTests
{
    [Fact]
    public void NoChineseOrJapaneseTextWritesThousandsAsK()
    {
        string folder = Path.GetFullPath(Path.Combine(HostInfo.DataPath, "..", "..", "content"));
        TextSources texts = new ContentSources(folder, Path.GetTempPath()).Texts;

        List<string> strays =
        [
            .. from entry in texts.Entries
               where entry.Language != ContentLanguage.English && ThousandsAsK().IsMatch(entry.Text)
               select $"{entry.Language.Code}: {entry.Key} = {entry.Text}",
        ];

        // Proves that Chinese texts were loaded, since an empty list would have no strays either.
        Assert.Contains(texts.Entries, entry => entry.Language == ContentLanguage.Chinese && entry.Key == "Task_5_Desc");
        Assert.Empty(strays);
    }

    /// <summary>
    /// "10K" and "3 k" match; "5 km" does not, because a Latin letter follows the k.
    /// </summary>
    [GeneratedRegex(@"\d\s*[Kk](?![A-Za-z])")]
    private static partial Regex ThousandsAsK();
}
