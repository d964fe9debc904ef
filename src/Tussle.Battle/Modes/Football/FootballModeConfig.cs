namespace Tussle.Battle.Modes;

/// <summary>The settings of <see cref="GameMode.Football"/>.</summary>
public sealed class FootballModeConfig : BallModeConfig
{
    /// <summary>The personal score for each second on the ball.</summary>
    [Fixed] public long KickScore = 100_000;

    /// <summary>The wait for a new ball after a goal.</summary>
    public int ScoreBallRecreateDelayMs = 4000;

    /// <summary>An own goal goes to the attacker who touched the ball within this time before.</summary>
    public int WuLongCheckTimeMs = 2000;
}
