namespace Tussle.Client.World;

/// <summary>
/// The most copies of each effect, figure and mark that a battle on a map has shown at once. The pools are dropped with the
/// battle; the next battle on that map has as many copies made while it loads, and spares of each, instead of copying
/// them in mid-battle when more show at once than the warm-up made. The sizes only grow: a battle that showed fewer leaves
/// them.
/// </summary>
public static class ArtPoolSizes
{
    /// <summary>
    /// Beyond what the last battles showed at once, for a battle that shows a few more: battles on a map differ, and each
    /// copy made mid-battle is garbage in a frame.
    /// </summary>
    public const int SpareCopies = 2;

    /// <summary>
    /// Of an effect that very many show at once, such as the heroes' footsteps, a battle may show a quarter more than the
    /// last one did; the spares are this share of the count when that is more than <see cref="SpareCopies"/>.
    /// </summary>
    public const int SpareShareDivisor = 4;

    private static readonly Dictionary<uint, List<(string Key, int Count)>> ByMap = [];

    /// <summary>
    /// Takes in what the pools have shown at once in the battle that is being left, before they are dropped. The copies that
    /// the warm-up made ahead for every player who may hold a role, and the spares, are made again by the warm-up and the
    /// refill whether or not they were shown, so counting them would make each battle's pools larger than the last one's.
    /// </summary>
    internal static void Remember(uint mapId)
    {
        var shown = GameObjectPoolMgr.MostInUseCounts();
        shown.RemoveAll(pool => pool.Count == 0);
        ByMap[mapId] = ByMap.TryGetValue(mapId, out var known) ? Larger(known, shown) : shown;
    }

    /// <summary>Makes the copies that the last battles on the map showed at once.</summary>
    internal static void Refill(uint mapId)
    {
        if (ByMap.TryGetValue(mapId, out var sizes))
        {
            GameObjectPoolMgr.Refill([.. sizes.Select(size => (size.Key, size.Count + Spares(size.Count)))]);
        }
    }

    /// <summary>Forgets every map's sizes, as a fresh start of the game has none.</summary>
    public static void Forget() => ByMap.Clear();

    /// <summary>The spare copies made beyond a count that the last battles showed at once.</summary>
    public static int Spares(int shown) => Math.Max(SpareCopies, shown / SpareShareDivisor);

    private static List<(string Key, int Count)> Larger(List<(string Key, int Count)> known, List<(string Key, int Count)> shown)
    {
        List<(string Key, int Count)> larger = [.. known];
        foreach (var (key, count) in shown)
        {
            var index = larger.FindIndex(entry => entry.Key == key);
            if (index < 0)
            {
                larger.Add((key, count));
            }
            else
            {
                larger[index] = (key, Math.Max(count, larger[index].Count));
            }
        }

        return larger;
    }
}
