using System.Reflection;

namespace Tussle.Battle.Kernel;

/// <summary>
/// The most objects that each of the battle's pools has held in a battle on a map. A battle's teardown drops its pools, so
/// that they keep nothing of it; the next battle on that map has them made again while it loads, instead of one by one in
/// mid-battle, where each would be garbage in a frame. The sizes only grow: a battle that needed fewer leaves them.
/// </summary>
public static class BattlePoolSizes
{
    private const int RoomShare = 4;

    // The contacts that a unit is in at once, with the units it jostles and the zones and items it stands on.
    private const int ContactsPerUnit = 2;

    private static readonly Dictionary<uint, Sizes> ByMap = [];

    /// <summary>
    /// Whether a battle makes while it loads what its roles' records can make. A replay's process plays one battle and
    /// ends, so its garbage spares no later battle, and it goes without.
    /// </summary>
    public static bool ReservesForRoles { get; set; } = true;

    /// <summary>Takes in what the pools have made in the battle that is being torn down, before they are dropped.</summary>
    internal static void Remember(uint mapId, GameContext context)
    {
        Sizes made = new(ObjectPoolManager.MadeCounts(), ComManager.MadeCounts(), SkillManager.PoolMadeCounts(),
            WeaponManager.PoolMadeCounts(), context.MadeActionCounts(), context.FuncSeqMgr.MadeCounts());
        ByMap[mapId] = ByMap.TryGetValue(mapId, out var known) ? Grown(known, made) : made;
    }

    /// <summary>Makes the free objects that the last battles on the map needed, the new battle's spare actions among them.</summary>
    internal static void Refill(uint mapId, GameContext context)
    {
        if (!ByMap.TryGetValue(mapId, out var sizes))
        {
            return;
        }

        ObjectPoolManager.Refill(WithRoom(sizes.Objects));
        ComManager.Refill(WithRoom(sizes.Components));
        SkillManager.RefillPool(WithRoom(sizes.Skills));
        WeaponManager.RefillPool(WithRoom(sizes.Weapons));
        context.RefillSpareActions(WithRoom(sizes.ActionParts));
    }

    /// <summary>Makes the idle runs of each sequence that the last battles on the map had under way at once.</summary>
    internal static void RefillSequences(uint mapId, FunctionSeqManager sequences)
    {
        if (!ByMap.TryGetValue(mapId, out var sizes))
        {
            return;
        }

        foreach (var (resId, count) in sizes.Sequences)
        {
            sequences.Prepare(resId, WithRoom(count));
        }
    }

    /// <summary>
    /// Makes free objects of every class that the records can have made, as many as the records' entries that name it for
    /// each holder of one role, and no fewer than one for each player, with the plain values and contacts of the units among
    /// them; a walk of each kind that a computer takes for each player; the action that a function of the records starts,
    /// such as a knock-back, for each player; the entities that the records can have at once for each holder, but no more
    /// than the role that can have the most of them has for each player; and idle runs of each sequence, one for each
    /// holder. An entity kind of which the records expect many at once counts its components as often. What the last
    /// battle on the map never made is then made while the battle loads as well.
    /// </summary>
    internal static void Reserve(RecordKinds kinds, int players, int holders, GameContext context)
    {
        List<(Type Type, int Count)> components = [];
        List<(Type Type, int Count)> skills = [];
        List<(Type Type, int Count)> weapons = [];
        List<(Type Type, int Count)> actionParts = [];
        var units = 0;
        foreach (var (family, kind, entries) in kinds.Kinds)
        {
            var count = Math.Max(players, entries * holders);
            if (family == typeof(ComBase))
            {
                components.Add((kind, count));
                units += typeof(ComGameUnit).IsAssignableFrom(kind) ? count : 0;
            }
            else if (family == typeof(Skill))
            {
                skills.Add((kind, count));
            }
            else if (family == typeof(Equipment))
            {
                weapons.Add((kind, count));
            }
            else if (family == typeof(Function) && kind.GetCustomAttribute<StartsActionAttribute>() is { } starts)
            {
                actionParts.Add((starts.Action, players));
                actionParts.Add((starts.Parameters, players));
            }
        }

        ComManager.Refill(components);
        SkillManager.RefillPool(skills);
        WeaponManager.RefillPool(weapons);
        context.RefillSpareActions(actionParts);
        ReserveUnitParts(units, players);
        var entities = Math.Min(kinds.Entities * holders, kinds.MostEntitiesOfOneRole * players);
        ObjectPool<Entity>.Default.Refill(Math.Max(players, entities));
        context.EntityMgr.MakeRoomForPool();
        foreach (var sequenceId in kinds.Sequences)
        {
            context.FuncSeqMgr.Prepare(sequenceId, holders);
        }
    }

    // A unit's hit points and the like are its own objects, made when the unit is, and so are the contacts it is in; and
    // each computer walks in one way at a time, so that the players may all walk alike at once. How many of these a battle
    // holds at once follows its fights more than its map, and is not learnt from the last battle alone.
    private static void ReserveUnitParts(int units, int players)
    {
        ObjectPool<DynamicAttr>.Default.Refill(units * EntityAttr.DynamicKindCount);
        ObjectPool<CollisionPair>.Default.Refill(units * ContactsPerUnit);
        ObjectPool<TargetMoveAction>.Default.Refill(players);
        ObjectPool<PatrolMoveAction>.Default.Refill(players);
        ObjectPool<RandomMoveAction>.Default.Refill(players);
        ObjectPool<RandomTargetMoveAction>.Default.Refill(players);
    }

    /// <summary>Forgets every map's sizes, as a fresh start of the game has none.</summary>
    public static void Forget() => ByMap.Clear();

    // The next battle on the map has other roles and other fights, and may hold more of a kind at once than the last one
    // did: a quarter more is made, and one more of a kind that it held only a few of.
    private static int WithRoom(int count) => count + ((count + RoomShare - 1) / RoomShare);

    private static int[] WithRoom(int[] counts) => Array.ConvertAll(counts, WithRoom);

    private static List<(Type Type, int Count)> WithRoom(List<(Type Type, int Count)> counts) =>
        counts.ConvertAll(entry => (entry.Type, WithRoom(entry.Count)));

    private static Sizes Grown(Sizes known, Sizes made) => new(
        Grown(known.Objects, made.Objects),
        Grown(known.Components, made.Components),
        Grown(known.Skills, made.Skills),
        Grown(known.Weapons, made.Weapons),
        Grown(known.ActionParts, made.ActionParts),
        Grown(known.Sequences, made.Sequences));

    // A pool has made at least the room that its refill gave it, so only a count beyond that room says that a battle held
    // more: taking the room in as a size would make each battle's pools a quarter larger than the last one's.
    private static int Grown(int known, int made) => made > WithRoom(known) ? made : known;

    // Pools come in the order that the process first used them, so a later count array may be longer, never reordered.
    private static int[] Grown(int[] known, int[] made)
    {
        var grown = new int[Math.Max(known.Length, made.Length)];
        for (var i = 0; i < grown.Length; i++)
        {
            grown[i] = Grown(i < known.Length ? known[i] : 0, i < made.Length ? made[i] : 0);
        }

        return grown;
    }

    private static List<(Type Type, int Count)> Grown(List<(Type Type, int Count)> known, List<(Type Type, int Count)> made)
    {
        List<(Type Type, int Count)> grown = [.. known];
        foreach (var (type, count) in made)
        {
            var index = grown.FindIndex(entry => entry.Type == type);
            if (index < 0)
            {
                grown.Add((type, count));
            }
            else
            {
                grown[index] = (type, Grown(grown[index].Count, count));
            }
        }

        return grown;
    }

    private static List<(uint ResId, int Count)> Grown(List<(uint ResId, int Count)> known, List<(uint ResId, int Count)> made)
    {
        List<(uint ResId, int Count)> grown = [.. known];
        foreach (var (resId, count) in made)
        {
            var index = grown.FindIndex(entry => entry.ResId == resId);
            if (index < 0)
            {
                grown.Add((resId, count));
            }
            else
            {
                grown[index] = (resId, Grown(grown[index].Count, count));
            }
        }

        return grown;
    }

    private sealed record Sizes(
        int[] Objects,
        List<(Type Type, int Count)> Components,
        List<(Type Type, int Count)> Skills,
        List<(Type Type, int Count)> Weapons,
        List<(Type Type, int Count)> ActionParts,
        List<(uint ResId, int Count)> Sequences);
}
