using Tussle.Tools.Content;

namespace Tussle.Tools.Tests.Content;

/// <summary>
/// Computers take their names from the name list, and stand in battle beside the runes in use, the roles and their skills:
/// a computer called as one of those reads as the thing it is named after, so no name of the list is one of theirs, in
/// whichever language either is written.
/// </summary>
public sealed class ShippedComputerNameTests
{
    private static readonly string[] NamedThings = ["Rune_", "Crystal_", "Role_", "Skill_"];

    [Fact]
    public void NoComputerIsCalledAsARuneARoleOrASkillInAnyLanguage()
    {
        string folder = Path.GetFullPath(Path.Combine(HostInfo.DataPath, "..", "..", "content"));
        TextSources texts = new ContentSources(folder, Path.GetTempPath()).Texts;
        List<TextEntry> computers = [.. texts.Entries.Where(entry => entry.Key.StartsWith("NickName_", StringComparison.Ordinal))];

        List<string> clashes =
        [
            .. from computer in computers
               join thing in texts.Entries.Where(IsNameOfAThing) on computer.Text equals thing.Text
               select $"{computer.Language.Code}: {computer.Key} and {thing.Language.Code}: {thing.Key} are both \"{computer.Text}\"",
        ];

        Assert.Equal(3, computers.Select(computer => computer.Language).Distinct().Count());
        Assert.Contains(texts.Entries, entry => IsNameOfAThing(entry) && entry.Key.StartsWith("Role_", StringComparison.Ordinal));
        Assert.Empty(clashes.Distinct());
    }

    private static bool IsNameOfAThing(TextEntry entry) =>
        NamedThings.Any(prefix => entry.Key.StartsWith(prefix, StringComparison.Ordinal)) && entry.Key.EndsWith("_Name", StringComparison.Ordinal);
}
