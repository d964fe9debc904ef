namespace Tussle.Client.World;

/// <summary>
/// The drawings that a battle on a map has shown, each at the sizes at which it was rasterised. The atlas is emptied with the
/// battle; the next battle on that map rasterises them all while it loads, mostly read back from the disk cache, instead of
/// mid-battle when each first shows at a size that the warm-up did not guess: an effect swells, an area is scaled to its
/// reach, a portrait is shown large. They only grow: a battle that showed fewer leaves them.
/// </summary>
public static class ShownDrawings
{
    private static readonly Dictionary<uint, HashSet<ShownDrawing>> ByMap = [];

    /// <summary>From the start of a battle's loading, what is rasterised is noted.</summary>
    internal static void BeginNoting() => RenderSystem.BeginNotingShown();

    /// <summary>Takes in what the battle that is being left has rasterised, before the atlas is emptied.</summary>
    internal static void Remember(uint mapId)
    {
        List<ShownDrawing> shown = RenderSystem.EndNotingShown();
        if (!ByMap.TryGetValue(mapId, out var known))
        {
            known = ByMap[mapId] = [];
        }

        known.UnionWith(shown);
    }

    /// <summary>Rasterises what the last battles on the map showed.</summary>
    internal static void Preload(uint mapId)
    {
        if (!ByMap.TryGetValue(mapId, out var known))
        {
            return;
        }

        foreach (var drawing in known)
        {
            RenderSystem.Preload(drawing);
        }
    }

    /// <summary>Forgets every map's drawings, as a fresh start of the game has none.</summary>
    public static void Forget() => ByMap.Clear();
}
