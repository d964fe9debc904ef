namespace Tussle.Client.World;

/// <summary>
/// The most copies of each effect, figure and mark that a battle on a map has shown at once. The pools are dropped with the
/// battle; the next battle on that map has as many copies made while it loads, and a spare one of each, instead of copying
/// them in mid-battle when more show at once than the warm-up made. The sizes only grow: a battle that showed fewer leaves
/// them.
/// </summary>
public static class ArtPoolSizes
{
    /// <summary>
    /// Beyond what the last battles showed at once, for a battle that shows one more: battles on a map differ, and each copy
    /// made mid-battle is garbage in a frame.
    /// </summary>
    public const int SpareCopies = 1;

    private static readonly Dictionary<uint, List<(string Key, int Count)>> ByMap = [];

    /// <summary>Takes in what the pools have made in the battle that is being left, before they are dropped.</summary>
    internal static void Remember(uint mapId)
    {
        var made = GameObjectPoolMgr.MadeCounts();
        ByMap[mapId] = ByMap.TryGetValue(mapId, out var known) ? Larger(known, made) : made;
    }

    /// <summary>Makes the copies that the last battles on the map showed at once.</summary>
    internal static void Refill(uint mapId)
    {
        if (ByMap.TryGetValue(mapId, out var sizes))
        {
            GameObjectPoolMgr.Refill([.. sizes.Select(size => (size.Key, size.Count + SpareCopies))]);
        }
    }

    /// <summary>Forgets every map's sizes, as a fresh start of the game has none.</summary>
    public static void Forget() => ByMap.Clear();

    private static List<(string Key, int Count)> Larger(List<(string Key, int Count)> known, List<(string Key, int Count)> made)
    {
        List<(string Key, int Count)> larger = [.. known];
        foreach (var (key, count) in made)
        {
            var index = larger.FindIndex(entry => entry.Key == key);
            if (index < 0)
            {
                larger.Add((key, count));
            }
            else
            {
                // A pool that was refilled has made its spare whether or not the battle needed it.
                larger[index] = (key, Math.Max(count - SpareCopies, larger[index].Count));
            }
        }

        return larger;
    }
}
