/*
 * Answers rule questions from enum values and entities, and keeps no state that changes. The camp
 * and target-type checks test an entity against a bit mask, while GetEntity picks which party to
 * an effect is meant. Selection priorities come from a fixed table, and the mode questions are
 * plain comparisons with GameMode values.
 */
namespace Tussle.Battle.Kernel;

/// <summary>The filters, comparisons and mode facts that all battle content shares.</summary>
public static class GameCommon
{
    /// <summary>Hit points are shown this many times larger than they are.</summary>
    public const int DamageDisplayFactor = 10;

    // Rows by UnitSelectionPriorty; columns Monster, Player, Device, Building. Higher goes first.
    private static readonly int[,] UnitSelectionPriorities =
    {
        { 1, 1, 1, 1 },
        { 2, 2, 2, 1 },
        { 2, 3, 2, 1 },
        { 2, 1, 2, 3 },
        { 3, 1, 2, 4 },
        { 4, 1, 3, 2 },
    };

    public static bool IsTeamMode(GameMode mode) => mode != GameMode.Survival;

    public static bool NeedTeamResult(GameMode mode) => mode is not (GameMode.Survival or GameMode.Defense);

    public static int GetMsPerFrame(GameMode mode) => mode == GameMode.Survival ? 50 : 40;

    /// <summary>A unit of no particular kind, such as a boss, ranks as a monster.</summary>
    public static int GetSelectionPrioriy(UnitType unitType, UnitSelectionPriorty priority)
    {
        // Kinds from Count up use the Monster column, which keeps the column index inside the
        // table. With Bmdp, row 4, a building gets 4 and a boss 3.
        return UnitSelectionPriorities[(int)priority, (int)(unitType < UnitType.Count ? unitType : UnitType.Monster)];
    }

    public static bool Check(this CampTypeMask filter, Entity? srcEnt, Entity? targetEnt)
    {
        // Tested before the null check, so the full mask passes even when an entity is missing.
        if (filter == CampTypeMask.AllCamp)
        {
            return true;
        }

        if (srcEnt is null || targetEnt is null)
        {
            return false;
        }

        if (srcEnt.CampId != targetEnt.CampId)
        {
            return (filter & CampTypeMask.EnemyCamp) != 0;
        }

        // Self and FriendCamp exclude each other here: a filter of FriendCamp alone rejects the
        // source and whatever shares its owner.
        var relation = srcEnt.GetOwnerEntity() == targetEnt.GetOwnerEntity() ? CampTypeMask.Self : CampTypeMask.FriendCamp;
        return (filter & relation) != 0;
    }

    public static bool Check(this TargetTypeMask filter, Entity? ent)
    {
        if (ent?.Unit is { } unit)
        {
            // The unit kind is the bit number: kind 2 tests 1 << 2 = 4, which is Device.
            return ((uint)filter & (1u << (int)unit.UnitType)) != 0;
        }

        // Null, or an entity with neither unit nor bullet, fails even under All.
        return ent?.Bullet is not null && (filter & TargetTypeMask.Bullet) != 0;
    }

    public static bool Check(this ComparisonOperator comparison, long v1, long v2) => comparison switch
    {
        ComparisonOperator.Less => v1 < v2,
        ComparisonOperator.LessEqual => v1 <= v2,
        ComparisonOperator.Equal => v1 == v2,
        ComparisonOperator.GreaterEqual => v1 >= v2,
        ComparisonOperator.Greater => v1 > v2,
        _ => false,
    };

    public static bool HasBlood(UnitType unitType) => unitType is UnitType.Monster or UnitType.Player;

    public static bool HasBlood(Entity? ent) => ent?.Unit is { } unit && HasBlood(unit.UnitType);

    public static Entity? GetEntity(this EntitySelection targetType, Entity? executor, Entity? target) => targetType switch
    {
        EntitySelection.Executer => executor,
        EntitySelection.Target => target,
        EntitySelection.ExecuterOwner => executor.GetOwnerEntity(),
        EntitySelection.TargetOwner => target.GetOwnerEntity(),
        _ => null,
    };
}
