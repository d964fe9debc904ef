using Tussle.Tools.Matches;

namespace Tussle.Tools.Bench;

/// <summary>Warm starts of the real game, from the process's start to the lobby shown.</summary>
internal static class StartBenchmark
{
    private const int WarmStarts = 5;

    // The desktop shows one splash picture, and it stays up for this long whatever else is ready.
    private const double SplashWaitMs = 1300;

    [Benchmark("start")]
    private static object WarmStart()
    {
        using ReturningPlayer player = new();
        List<(double LobbyMs, long PeakKilobytes)> starts = [];
        for (int i = 0; i < WarmStarts; i++)
        {
            using ReturningPlayer.RunningGame game = player.Start();
            starts.Add((game.WaitForLine(LobbyScreen.ShownLine), game.PeakKilobytes));
        }

        double[] lobbyMs = [.. starts.Select(start => start.LobbyMs).Order()];
        double median = lobbyMs[lobbyMs.Length / 2];
        return new
        {
            Starts = WarmStarts,
            MedianToLobbyMs = Math.Round(median),
            SplashWaitMs,
            MedianBeyondSplashMs = Math.Round(median - SplashWaitMs),
            SlowestToLobbyMs = Math.Round(lobbyMs[^1]),
            PeakResidentMb = starts.Max(start => start.PeakKilobytes) / 1024,
        };
    }
}
