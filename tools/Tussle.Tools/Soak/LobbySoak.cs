using System.Diagnostics;
using Tussle.Client.Flow;
using Tussle.Engine.Services;

namespace Tussle.Tools.Soak;

/// <summary>
/// A seeded run of random clicks and keys through the lobby, and wherever they lead: it fails at the first error logged, the
/// first exception, the first click that passes a popup, the first check after which no way leads back to the main lobby, and
/// handlers that pile up on the game's events from one game to the next.
/// </summary>
internal static class LobbySoak
{
    /// <summary>
    /// Between two games only the static events keep handlers. By this restart the classes that read tables on their first use
    /// have mostly been used; later ones may add a few, and a leak adds some at every restart.
    /// </summary>
    internal const int SettledRestart = 10;
    internal const int LateTables = 8;

    public static LobbySoakResult Run(int seed, int steps, int checkEvery)
    {
        long start = Stopwatch.GetTimestamp();
        using SoakGame game = SoakGame.Enter(seed);
        RandomPlayer player = new(new Random(seed), game.Driver, frames => game.Run(frames * SoakGame.FrameSeconds));
        WayOut wayOut = new(game);
        SoakTrace trace = new();
        int battles = 0;
        int quits = 0;
        int step = 0;
        string? fault = null;

        while (fault is null && step < steps)
        {
            step++;
            bool wasInBattle = BattleState.IsInstanceActive;
            fault = Try(() => trace.Add(player.Act()));
            battles += !wasInBattle && BattleState.IsInstanceActive ? 1 : 0;
            if (fault is null && Application.IsQuitRequested)
            {
                quits++;
                fault = Try(game.Restart) ?? FindHandlersLeft(game.HandlersBetweenGames);
            }

            fault ??= FirstError(game) ?? WayOut.FindClickThrough();
            if (fault is null && step % checkEvery == 0)
            {
                fault = TakeWayOut(wayOut, trace) ?? FirstError(game);
            }
        }

        return new LobbySoakResult(
            seed,
            step,
            Seconds: Math.Round(Stopwatch.GetElapsedTime(start).TotalSeconds, 1),
            battles,
            quits,
            trace.Digest.ToString("x16"),
            game.HandlersBetweenGames.FirstOrDefault(),
            game.HandlersBetweenGames.LastOrDefault(),
            PeakResidentMiB: Process.GetCurrentProcess().PeakWorkingSet64 / (1024 * 1024),
            fault,
            fault is null ? [] : [.. trace.LastActions]);
    }

    private static string? TakeWayOut(WayOut wayOut, SoakTrace trace)
    {
        string? trap = null;
        string? thrown = Try(() => trap = wayOut.Take());
        trace.Add("way out");
        return thrown ?? (trap is null ? null : $"Trapped: {trap}");
    }

    internal static string? FindHandlersLeft(List<int> counts)
    {
        if (counts.Count <= SettledRestart)
        {
            return null;
        }

        int settled = counts[SettledRestart - 1];
        return counts[^1] - settled > LateTables
            ? $"Between games the events held {settled} handlers at restart {SettledRestart} and {counts[^1]} at restart {counts.Count}."
            : null;
    }

    private static string? FirstError(SoakGame game) => game.Errors.Count > 0 ? $"Logged: {game.Errors[0]}" : null;

    private static string? Try(Action action)
    {
        try
        {
            action();
            return null;
        }
        catch (Exception exception)
        {
            return $"Thrown: {exception}";
        }
    }
}

/// <summary>How a run through the lobby went, with the most memory that the process held; the last actions are given when it failed.</summary>
internal sealed record LobbySoakResult(
    int Seed,
    int Steps,
    double Seconds,
    int Battles,
    int Quits,
    string Trace,
    int FirstHandlersBetweenGames,
    int LastHandlersBetweenGames,
    long PeakResidentMiB,
    string? Fault,
    string[] LastActions)
{
    public bool Passed => Fault is null;
}
