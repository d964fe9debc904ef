using System.Text.Encodings.Web;
using System.Text.Json;

namespace Tussle.Engine.Rendering;

/// <summary>The game's drawings by resource key. Loading one is cheap: nothing is rasterised until it is drawn.</summary>
public static class ArtLibrary
{
    /// <summary>The text resource that the content build packs all drawings into.</summary>
    public const string PackKey = "Art";

    private static readonly JsonSerializerOptions PackFormat = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    private static readonly Dictionary<string, Sprite> Sprites = [];

    // Thread-safe, as the pack may be read ahead on another core while its first drawing is already asked for.
    private static readonly Lazy<Dictionary<string, ArtEntry>> PackEntries = new(ReadPack);

    public static IEnumerable<string> Keys => Entries.Keys;

    private static Dictionary<string, ArtEntry> Entries => PackEntries.Value;

    public static bool Contains(string key) => Entries.ContainsKey(key);

    /// <summary>
    /// Reads the pack of all drawings on another core. Reading and parsing it takes tens of milliseconds, more on a busy machine,
    /// which the first drawing asked for would otherwise spend on the window's thread; that one waits only for what is left.
    /// </summary>
    public static Task ReadAhead() => Task.Run(() => Entries);

    /// <summary>The one sprite of that key, or null.</summary>
    public static Sprite? LoadSprite(string key)
    {
        if (!Sprites.TryGetValue(key, out Sprite? sprite) && Entries.TryGetValue(key, out ArtEntry? entry))
        {
            Rect whole = new(0, 0, entry.Width, entry.Height);
            sprite = new Sprite(new SvgTexture(entry), whole, new Vector2(entry.Pivot), entry.PixelsPerUnit, entry.Border);
            Sprites.Add(key, sprite);
        }

        return sprite;
    }

    public static Texture? LoadTexture(string key) => LoadSprite(key)?.Texture;

    public static byte[] WritePack(IEnumerable<ArtEntry> entries) => JsonSerializer.SerializeToUtf8Bytes(entries, PackFormat);

    private static Dictionary<string, ArtEntry> ReadPack()
    {
        ArtEntry[]? entries = TextResources.ReadBytes(PackKey) is { } pack
            ? JsonSerializer.Deserialize<ArtEntry[]>(pack, PackFormat)
            : null;
        return (entries ?? []).ToDictionary(entry => entry.Key);
    }
}
