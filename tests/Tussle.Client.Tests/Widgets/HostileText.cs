namespace Tussle.Client.Tests;

/// <summary>
/// Texts that another player could have written to take over the labels that show them, and the proof that a label draws
/// their tags as letters.
/// </summary>
internal static class HostileText
{
    public const string Name = "<size=72>HUGE";

    /// <summary>A guild's name is shown between angle brackets, which make a tag of it.</summary>
    public const string Guild = "size=60";

    public const string Words = "<color=#ff0000>RED";

    /// <summary>The bodies of the hostile tags, which stay whole however the tags are escaped.</summary>
    private static readonly string[] Tags = ["size=72", Guild, "color=#ff0000"];

    /// <summary>Each text on and below the piece that holds a hostile tag draws it as letters; there are at least so many.</summary>
    public static void AssertShownAsWritten(EngineObject piece, int atLeast = 1)
    {
        List<Text> shown =
        [
            .. piece.ToNode().GetComponentsInChildren<Text>()
                .Where(text => text.Node.ActiveInHierarchy && Tags.Any(tag => text.Value.Contains(tag))),
        ];
        Assert.True(shown.Count >= atLeast, $"{shown.Count} texts hold a hostile tag, not {atLeast}.");
        foreach (Text text in shown)
        {
            Assert.True(DrawsTagsAsLetters(text), $"'{text.Node.Name}' obeys a tag in '{text.Value}'.");
        }
    }

    /// <summary>
    /// A tag that works draws nothing, so that each of its characters stands where the first letter after it does; a tag
    /// shown as written has a letter for each.
    /// </summary>
    private static bool DrawsTagsAsLetters(Text text)
    {
        foreach (string tag in Tags)
        {
            for (int at = text.Value.IndexOf(tag, StringComparison.Ordinal); at >= 0; at = text.Value.IndexOf(tag, at + 1, StringComparison.Ordinal))
            {
                if (text.GetCharacterRect(at) == text.GetCharacterRect(at + 1))
                {
                    return false;
                }
            }
        }

        return true;
    }
}
