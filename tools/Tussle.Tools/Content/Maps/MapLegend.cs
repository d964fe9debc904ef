using System.Text.Json.Nodes;

namespace Tussle.Tools.Content;

/// <summary>What the characters of a map's grid stand for.</summary>
internal sealed class MapLegend(JsonObject source)
{
    public const string Key = "Legend";

    private const char Ground = '.';

    private readonly Dictionary<string, LegendEntry> _entries = source.Take<Dictionary<string, LegendEntry>>(Key, []);

    /// <param name="field">Where the character stands, for the fault when there is no such entry.</param>
    public LegendEntry Get(char character, string field) =>
        _entries.GetValueOrDefault($"{character}") ?? throw new MapSourceException(field, $"the legend has no '{character}'");

    /// <summary>The entry's own surface, or else that of the character it stands on, by default plain ground.</summary>
    public uint GetSurface(LegendEntry entry) => entry.Surface ?? Get(entry.On ?? Ground, Key).Surface ?? 0;

    /// <summary>The rim of the surface that the entry has or stands on.</summary>
    public string? GetRim(LegendEntry entry) => entry.Surface is null ? Get(entry.On ?? Ground, Key).Rim : entry.Rim;

    public bool IsOnPlainGround(LegendEntry entry) =>
        _entries.TryGetValue($"{Ground}", out LegendEntry? ground) && GetSurface(entry) == ground.Surface;
}

/// <summary>What one character puts on its cell.</summary>
internal sealed class LegendEntry
{
    public uint? Surface { get; init; }

    /// <summary>The start of the keys of the <see cref="MapRims"/> pieces that round this surface off.</summary>
    public string? Rim { get; init; }

    /// <summary>For water: a decoration that lies under each cell of land beside it.</summary>
    public string? Shore { get; init; }

    public char? On { get; init; }

    public uint Terrain { get; init; }

    /// <summary>Quarter turns of the terrain to the left. Only a terrain that gives them is turned by the mirror.</summary>
    public int? Turns { get; init; }

    /// <summary>The fields of a fixed entity, without its place.</summary>
    public JsonObject? Entity { get; init; }

    /// <summary>The camp whose born point the cell is part of.</summary>
    public uint BornPoint { get; init; }

    /// <summary>Decorations, one of which lies on a share of such cells.</summary>
    public string[] Decor { get; init; } = [];

    public double DecorShare { get; init; } = 0.08;
}
