namespace Tussle.Battle.Modes;

/// <summary>The settings of <see cref="GameMode.Rugby"/>.</summary>
public sealed class RugbyModeConfig : BallModeConfig
{
    /// <summary>Shown at the other camp's goal to the player who has the ball.</summary>
    [ResourcePath] public string? DeliverTipsRes;

    /// <summary>The personal score for each kill of the ball's holder.</summary>
    [Fixed] public long RugbyKillScore = 700_000;

    /// <summary>The personal score for each second of <see cref="PlayerModeStat.Rugby_HoldTimeMs"/>, which nothing counts.</summary>
    [Fixed] public long HoldTimeScore = 20_000;
}
