namespace Tussle.Battle.Modes;

/// <summary>The settings of <see cref="GameMode.Flag"/>.</summary>
public sealed class FlagModeConfig : GoalRaceConfig
{
    // The personal scores for killing a flag's carrier, for returning the own flag and for delivering the other.
    [Fixed] public long FlagKillScore = 7 * FixedMath.One;
    [Fixed] public long FlagReturnScore = 7 * FixedMath.One;
    [Fixed] public long FlagDeliverScore = 20 * FixedMath.One;
}
