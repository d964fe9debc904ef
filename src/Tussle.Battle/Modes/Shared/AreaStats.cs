namespace Tussle.Battle.Modes;

/// <summary>What players are credited with in the modes that are fought over an area: a zone, or the range of a payload.</summary>
public static class AreaStats
{
    /// <summary>Books one frame that the player spent in the area.</summary>
    public static void RecordStay(BattlePlayer player)
    {
        var context = player.Context;
        player.Stat.ModeStat.Param0 += context.FrameSynchr.MsPerFrame;
        player.Stat.EnsureMaxStat(CONDTYPE.AreaOccupy, (int)context.Mode, player.Stat.ModeStat.Param0 / 1000);
    }

    /// <summary>Books a death for its killer, if either of them stood in the area.</summary>
    public static void RecordKill(BattlePlayer victim, BattlePlayer? killer, Predicate<Entity> isInArea)
    {
        if (killer is null)
        {
            return;
        }

        var victimWasInside = victim.RoleEntity is { } victimRole && isInArea(victimRole);
        if (victimWasInside || (killer.RoleEntity is { } killerRole && isInArea(killerRole)))
        {
            killer.Stat.ModeStat.Param2++;
        }

        if (victimWasInside)
        {
            killer.Stat.IncStat(CONDTYPE.AreaKill, (int)killer.Context.Mode, 1);
        }
    }
}
