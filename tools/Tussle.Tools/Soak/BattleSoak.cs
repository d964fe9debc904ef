using System.Diagnostics;
using Tussle.Client.Flow;

namespace Tussle.Tools.Soak;

/// <summary>
/// Battles one after another, each started with the lobby's quick start button and left through its result windows, with the
/// figures of the lobby after each. From the third on they must stay flat: the first two fill caches and pools. An error or a
/// trap ends the run at once; growth is reported once all battles are played.
/// </summary>
internal static class BattleSoak
{
    public const int SettledBattle = 3;

    private const float MatchPatienceSeconds = 60;

    /// <summary>Long enough for the banners that greet a return, such as an achievement's, to go by themselves.</summary>
    private const float SettleSeconds = 6;
    private const double CountShare = 0.02;
    private const int CountFloor = 8;
    private const double MemoryShare = 0.05;
    private const long MemoryFloorKiB = 2048;

    public static BattleSoakResult Run(int seed, int battles)
    {
        long start = Stopwatch.GetTimestamp();
        using SoakGame game = SoakGame.Enter(seed);
        WayOut wayOut = new(game);
        List<SceneFigures> figures = [];
        string? fault = wayOut.Take();
        string? growth = null;

        // Growth does not stop the run, so that its figures show whether it levels off.
        while (fault is null && figures.Count < battles)
        {
            fault = PlayOne(game, wayOut);
            fault ??= game.Errors.Count > 0 ? $"Logged: {game.Errors[0]}" : null;
            if (fault is null)
            {
                game.Run(SettleSeconds);
                figures.Add(SceneFigures.Take());
                growth ??= FindGrowth(figures);
            }
        }

        return new BattleSoakResult(
            seed,
            figures.Count,
            Seconds: Math.Round(Stopwatch.GetElapsedTime(start).TotalSeconds, 1),
            fault ?? growth,
            [.. figures]);
    }

    /// <summary>Null while every figure since the settled battle stays within its tolerance of that battle's.</summary>
    public static string? FindGrowth(IReadOnlyList<SceneFigures> figures)
    {
        if (figures.Count <= SettledBattle)
        {
            return null;
        }

        SceneFigures settled = figures[SettledBattle - 1];
        SceneFigures latest = figures[^1];
        IEnumerable<string> grown =
            from pair in settled.Each().Zip(latest.Each())
            let baseline = pair.First.Value
            let value = pair.Second.Value
            let isMemory = pair.First.Name == nameof(SceneFigures.ManagedKiB)
            let allowed = Math.Max(isMemory ? MemoryFloorKiB : CountFloor, (long)(baseline * (isMemory ? MemoryShare : CountShare)))
            where value - baseline > allowed
            select $"{pair.First.Name} grew from {baseline} to {value}";

        return grown.Any() ? $"After battle {figures.Count}: {string.Join(", ", grown)}." : null;
    }

    private static string? PlayOne(SoakGame game, WayOut wayOut)
    {
        if (WayOut.FindLobbyButton("QuickStart") is not { } quickStart)
        {
            return "The main lobby shows no quick start.";
        }

        game.Driver.Click(quickStart.Node);
        game.RunUntil(() => BattleState.IsInstanceActive, MatchPatienceSeconds);
        return wayOut.Take();
    }
}

/// <summary>How a row of battles went, with the lobby's figures after each.</summary>
internal sealed record BattleSoakResult(int Seed, int Battles, double Seconds, string? Fault, SceneFigures[] Figures)
{
    public bool Passed => Fault is null;
}
