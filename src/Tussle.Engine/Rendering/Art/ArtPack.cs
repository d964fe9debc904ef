namespace Tussle.Engine.Rendering;

/// <summary>The drawings read from the pack, and why there are none when it could not be used.</summary>
public sealed record ArtPack(Dictionary<string, ArtEntry> Entries, ArtPackFault? Fault);

/// <summary>
/// Why a pack cannot be used, for the player: the text's key in the player's language, and the same sentence in English,
/// whose {0} is the pack's path, for when the texts cannot be read.
/// </summary>
public sealed record ArtPackFault(string TextKey, string English, string Path)
{
    public string InEnglish => string.Format(System.Globalization.CultureInfo.InvariantCulture, English, Path);
}
