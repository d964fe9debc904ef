namespace Tussle.Battle.Modes;

/// <summary>The settings of <see cref="GameMode.TwoWayEscort"/>.</summary>
public sealed class TwoWayEscortModeConfig : GameModeConfig
{
    /// <summary>The personal score for each second at the payload.</summary>
    [Fixed] public long StayTimeScore;

    /// <summary>The personal score for each kill at the payload.</summary>
    [Fixed] public long FightKillScore;

    /// <summary>The seconds that are left when the props fall.</summary>
    public int KeyTimeSec = 60;

    public int DropPropCnt = 8;
}
