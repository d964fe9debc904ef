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
    private static readonly Lazy<ArtPack> Pack = new(() => Parse(TextResources.ReadBytes(PackKey), PackPath));

    public static IEnumerable<string> Keys => Entries.Keys;

    private static Dictionary<string, ArtEntry> Entries => Pack.Value.Entries;

    public static bool Contains(string key) => Entries.ContainsKey(key);

    /// <summary>
    /// Reads the pack of all drawings on another core. Reading and parsing it takes tens of milliseconds, more on a busy machine,
    /// which the first drawing asked for would otherwise spend on the window's thread; that one waits only for what is left.
    /// </summary>
    public static Task ReadAhead() => Task.Run(() => Entries);

    /// <summary>Why the installed drawings cannot be shown, or null when they can. Without them every window would open blank.</summary>
    public static ArtPackFault? FindFault() => Pack.Value.Fault;

    /// <summary>The drawings of a pack as the content build wrote it; a missing, empty or damaged one holds none and says why.</summary>
    public static ArtPack Parse(byte[]? pack, string path)
    {
        ArtPack missing = new([], new ArtPackFault("Start_Art_Missing", "The game's drawings are missing from {0}: install the game again.", path));
        if (pack is null)
        {
            return missing;
        }

        ArtEntry?[]? entries = Deserialize(pack);
        if (entries is null || entries.Any(entry => entry?.Key is null) || entries.DistinctBy(entry => entry!.Key).Count() != entries.Length)
        {
            return new ArtPack([], new ArtPackFault("Start_Art_Damaged", "The game's drawings in {0} are damaged: install the game again.", path));
        }

        return entries.Length == 0 ? missing : new ArtPack(entries.ToDictionary(entry => entry!.Key, entry => entry!), null);
    }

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

    /// <summary>Null for what is not a list of drawings at all, such as a file cut short.</summary>
    private static ArtEntry?[]? Deserialize(byte[] pack)
    {
        try
        {
            return JsonSerializer.Deserialize<ArtEntry?[]>(pack, PackFormat);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static string PackPath => $"{HostInfo.DataPath}/Resources/{PackKey}.json";
}
