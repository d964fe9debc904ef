namespace Tussle.Battle.Kernel;

/// <summary>
/// The most objects that each of the battle's pools has held in a battle on a map. A battle's teardown drops its pools, so
/// that they keep nothing of it; the next battle on that map has them made again while it loads, instead of one by one in
/// mid-battle, where each would be garbage in a frame. The sizes only grow: a battle that needed fewer leaves them.
/// </summary>
public static class BattlePoolSizes
{
    private static readonly Dictionary<uint, Sizes> ByMap = [];

    /// <summary>Takes in what the pools have made in the battle that is being torn down, before they are dropped.</summary>
    internal static void Remember(uint mapId, GameContext context)
    {
        Sizes made = new(ObjectPoolManager.MadeCounts(), ComManager.MadeCounts(), SkillManager.PoolMadeCounts(),
            WeaponManager.PoolMadeCounts(), context.MadeActionCounts());
        ByMap[mapId] = ByMap.TryGetValue(mapId, out var known) ? Larger(known, made) : made;
    }

    /// <summary>Makes the free objects that the last battles on the map needed, the new battle's spare actions among them.</summary>
    internal static void Refill(uint mapId, GameContext context)
    {
        if (!ByMap.TryGetValue(mapId, out var sizes))
        {
            return;
        }

        ObjectPoolManager.Refill(sizes.Objects);
        ComManager.Refill(sizes.Components);
        SkillManager.RefillPool(sizes.Skills);
        WeaponManager.RefillPool(sizes.Weapons);
        context.RefillSpareActions(sizes.ActionParts);
    }

    /// <summary>Forgets every map's sizes, as a fresh start of the game has none.</summary>
    public static void Forget() => ByMap.Clear();

    private static Sizes Larger(Sizes known, Sizes made) => new(
        Larger(known.Objects, made.Objects),
        Larger(known.Components, made.Components),
        Larger(known.Skills, made.Skills),
        Larger(known.Weapons, made.Weapons),
        Larger(known.ActionParts, made.ActionParts));

    // Pools come in the order that the process first used them, so a later count array may be longer, never reordered.
    private static int[] Larger(int[] known, int[] made)
    {
        var larger = new int[Math.Max(known.Length, made.Length)];
        for (var i = 0; i < larger.Length; i++)
        {
            larger[i] = Math.Max(i < known.Length ? known[i] : 0, i < made.Length ? made[i] : 0);
        }

        return larger;
    }

    private static List<(Type Type, int Count)> Larger(List<(Type Type, int Count)> known, List<(Type Type, int Count)> made)
    {
        List<(Type Type, int Count)> larger = [.. known];
        foreach (var (type, count) in made)
        {
            var index = larger.FindIndex(entry => entry.Type == type);
            if (index < 0)
            {
                larger.Add((type, count));
            }
            else
            {
                larger[index] = (type, Math.Max(count, larger[index].Count));
            }
        }

        return larger;
    }

    private sealed record Sizes(
        int[] Objects,
        List<(Type Type, int Count)> Components,
        List<(Type Type, int Count)> Skills,
        List<(Type Type, int Count)> Weapons,
        List<(Type Type, int Count)> ActionParts);
}
