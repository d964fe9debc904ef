namespace Tussle.Battle.Modes;

/// <summary>The settings of <see cref="GameMode.Escort"/>.</summary>
public sealed class EscortModeConfig : GameModeConfig
{
    /// <summary>The personal score for each second at the contested payload.</summary>
    [Fixed] public long FightTimeScore = 40_000;

    /// <summary>The personal score for each kill at the payload.</summary>
    [Fixed] public long FightKillScore = 700_000;

    /// <summary>The props that fall near the payload at a check point.</summary>
    public int AreaDropPropCnt = 2;

    /// <summary>The props that fall anywhere at a check point.</summary>
    public int GlobalDropPropCnt = 3;

    /// <summary>The exponent that turns the escorts' progress into their win power.</summary>
    [Fixed] public long Ai_ProgressPow = 1_250_000;
}
