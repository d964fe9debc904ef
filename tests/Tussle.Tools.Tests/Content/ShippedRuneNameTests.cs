/*
 * Joins the shipped names of runes and crystals with those of skills and fails on each pair that
 * is equal within one language. Equal names in two different languages do not count as a clash.
 */
using Tussle.Tools.Content;

namespace Tussle.Tools.Tests.Content;

/// <summary>The battle screen lists the worn runes beside the role's skills, so the two never share a name.</summary>
public sealed class ShippedRuneNameTests
{
    [Fact]
    public void NoRuneIsCalledAsASkillInAnyLanguage()
    {
        string folder = Path.GetFullPath(Path.Combine(HostInfo.DataPath, "..", "..", "content"));
        TextSources texts = new ContentSources(folder, Path.GetTempPath()).Texts;

        List<string> clashes =
        [
            .. from rune in texts.Entries.Where(entry => IsNameOf(entry, "Rune_") || IsNameOf(entry, "Crystal_"))
               join skill in texts.Entries.Where(entry => IsNameOf(entry, "Skill_"))
                   on (rune.Language, rune.Text) equals (skill.Language, skill.Text)
               select $"{rune.Language}: {rune.Key} and {skill.Key} are both \"{rune.Text}\"",
        ];

        // With no rune names the join would be empty and the test would pass without comparing
        // anything, for instance after a change of key prefix.
        Assert.Contains(texts.Entries, entry => IsNameOf(entry, "Rune_"));
        Assert.Empty(clashes.Distinct());
    }

    private static bool IsNameOf(TextEntry entry, string prefix) =>
        entry.Key.StartsWith(prefix, StringComparison.Ordinal) && entry.Key.EndsWith("_Name", StringComparison.Ordinal);
}
