namespace Tussle.Battle.Modes;

/// <summary>The settings of <see cref="GameMode.CtrlArea"/>.</summary>
public sealed class CtrlAreaModeConfig : GameModeConfig
{
    /// <summary>The personal score for each second in the contested area.</summary>
    [Fixed] public long FightTimeScore = 40_000;

    /// <summary>The personal score for each kill in the area.</summary>
    [Fixed] public long FightKillScore = 700_000;

    /// <summary>The seconds of the map's time that are left when the props fall. That time ends nothing in this mode.</summary>
    public int KeyTimeSec = 60;

    public int DropPropCnt = 8;

    /// <summary>The most that owning the area adds to a team's win power.</summary>
    [Fixed] public long Ai_OccupyPower = 100_000;
}
