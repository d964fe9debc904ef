namespace Tussle.Server.Battles;

/// <summary>How a battle ended: the camps in rank order, and whether every client that reported saw it so.</summary>
public sealed record BattleResult(BattleSetup Setup, CSDTPvpCampResult Camps, uint DurationSeconds, bool ReportsAgree)
{
    /// <summary>What each client that reported saw, in the words that are compared: scores, ranks and every player's figures.</summary>
    public IReadOnlyList<string> Reports { get; init; } = [];

    /// <summary>The humans who fell and left before the end, and had their settlement then.</summary>
    public IReadOnlyList<string> AlreadySettled { get; init; } = [];
}
