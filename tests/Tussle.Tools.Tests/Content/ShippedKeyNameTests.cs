using System.Text.RegularExpressions;

using Tussle.Tools.Content;

namespace Tussle.Tools.Tests.Content;

/// <summary>
/// The movement keys are written one way in every text and language, as the caption under the move stick writes them, so
/// that a tip beside the stick does not seem to name other keys: spaced-out or full-width letters read as another word.
/// </summary>
public sealed partial class ShippedKeyNameTests
{
    private const string MoveKeys = "WASD";

    [Fact]
    public void EveryTextNamesTheMovementKeysAsTheMoveSticksCaptionDoes()
    {
        string folder = Path.GetFullPath(Path.Combine(HostInfo.DataPath, "..", "..", "content"));
        TextSources texts = new ContentSources(folder, Path.GetTempPath()).Texts;

        List<string> captions =
        [
            .. from entry in texts.Entries
               where entry.Key == "Controls_KeyMove"
               select entry.Text,
        ];
        List<string> strays =
        [
            .. from entry in texts.Entries
               where MovementKeys().Matches(entry.Text).Any(found => found.Value != MoveKeys)
               select $"{entry.Language.Code}: {entry.Key} = {entry.Text}",
        ];

        Assert.Equal([MoveKeys, MoveKeys, MoveKeys], captions);
        Assert.Contains(texts.Entries, entry => entry.Language == ContentLanguage.Japanese && entry.Key == "Guide_1_Move" && entry.Text.Contains(MoveKeys));
        Assert.Empty(strays);
    }

    // The four letters in either width, with or without spaces between them.
    [GeneratedRegex(@"[WＷ][\s　]*[AＡ][\s　]*[SＳ][\s　]*[DＤ]")]
    private static partial Regex MovementKeys();
}
