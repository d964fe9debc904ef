using Tussle.Engine.Rendering;
using Tussle.Tools.Content;

namespace Tussle.Tools.Tests.Content;

/// <summary>
/// A drawings pack that cannot be used is named to the player in their language; its English sentence, shown where the texts
/// cannot be read, says the same as the shipped English text.
/// </summary>
public sealed class ArtPackFaultTextTests
{
    [Fact]
    public void EachFaultOfAPackHasItsTextInEveryLanguageAndTheSameWordsInEnglish()
    {
        string folder = Path.GetFullPath(Path.Combine(HostInfo.DataPath, "..", "..", "content"));
        TextSources texts = new ContentSources(folder, Path.GetTempPath()).Texts;
        ArtPackFault[] faults = [ArtLibrary.Parse(null, "Art.json").Fault!, ArtLibrary.Parse("{}"u8.ToArray(), "Art.json").Fault!];

        foreach (ArtPackFault fault in faults)
        {
            TextEntry[] entries = [.. texts.Entries.Where(entry => entry.Key == fault.TextKey)];

            Assert.Equal(3, entries.Length);
            Assert.Contains(entries, entry => entry.Language == ContentLanguage.English && entry.Text == fault.English);
            Assert.All(entries, entry => Assert.Contains("{0}", entry.Text));
        }
    }
}
