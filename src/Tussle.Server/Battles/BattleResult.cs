namespace Tussle.Server.Battles;

/// <summary>How a battle ended as its replay in the simulation decided: the camps in rank order, and the battle's length.</summary>
public sealed record BattleResult(BattleSetup Setup, CSDTPvpCampResult Camps, uint DurationSeconds)
{
    private readonly List<string> _reports = [];

    /// <summary>The replay's scores, ranks and every player's figures, in the words that reports are compared in.</summary>
    public string Summary { get; init; } = "";

    /// <summary>How many sequences the battle took: it ended when the last of them closed.</summary>
    public int SequenceCount { get; init; }

    /// <summary>The state of the replayed battle at its end, which every client's simulation must have reached as well.</summary>
    public ulong StateHash { get; init; }

    /// <summary>What each client that reported saw, in the same words. Reports come up to a few seconds after the settlement.</summary>
    public IReadOnlyList<string> Reports => _reports;

    /// <summary>Every report so far matches the replay.</summary>
    public bool ReportsAgree => _reports.TrueForAll(report => report == Summary);

    /// <summary>The humans who fell and left before the end, and had their settlement then.</summary>
    public IReadOnlyList<string> AlreadySettled { get; init; } = [];

    internal void AddReport(string report) => _reports.Add(report);
}
