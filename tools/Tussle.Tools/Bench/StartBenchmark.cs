using Tussle.Tools.Matches;

namespace Tussle.Tools.Bench;

/// <summary>Warm starts of the real game, from the process's start to the lobby drawn, with the time of each phase.</summary>
internal static class StartBenchmark
{
    private const int WarmStarts = 5;

    // The desktop shows one splash picture, and it stays up for this long whatever else is ready.
    private const double SplashWaitMs = 1300;

    private const string LobbyDrawnLine = "The lobby is drawn.";
    private const string CompiledLinePrefix = "Code compiled so far: ";

    // The first of its figures is the load average of the last minute.
    private const string LoadFile = "/proc/loadavg";

    /// <summary>Each phase ends with a line of the game's log, in the order in which a start writes them.</summary>
    private static readonly (string Name, string EndLine)[] Phases =
    [
        ("toMain", "The program starts."),
        ("windowAndGl", "The window is open."),
        ("servicesAhead", "The game has taken its first step."),
        ("localServer", "The local server is up."),
        ("framesToSplash", "The splash is shown."),
        ("splash", "The splash is over."),
        ("loginScreen", "The login screen is shown."),
        ("updateCheck", "The platform login begins."),
        ("platformLogin", "The lobby's windows are loading."),
        ("lobbyPreload", "The hall is asked to log in."),
        ("hallLogin", ReturningPlayer.HallLoginLine),
        ("lobbyBuilt", LobbyScreen.ShownLine),
        ("lobbyDrawn", LobbyDrawnLine),
    ];

    [Benchmark("start")]
    private static object WarmStart()
    {
        using ReturningPlayer player = new();
        List<Start> starts = [];
        for (int i = 0; i < WarmStarts; i++)
        {
            using ReturningPlayer.RunningGame game = player.Start();
            double[] ends = [.. Phases.Select(phase => game.WaitForLine(phase.EndLine))];
            string compiled = game.WaitForLineStartingWith(CompiledLinePrefix);
            starts.Add(new Start(ends, compiled[CompiledLinePrefix.Length..].TrimEnd('.'), game.PeakKilobytes));
        }

        double median = Median(starts.Select(start => start.Ends[^1]));
        return new
        {
            Starts = WarmStarts,
            MedianToLobbyMs = Math.Round(median),
            SplashWaitMs,
            MedianBeyondSplashMs = Math.Round(median - SplashWaitMs),
            SlowestToLobbyMs = Math.Round(starts.Max(start => start.Ends[^1])),
            MedianPhasesMs = Phases.Select((phase, i) => (phase.Name, Ms: Median(starts.Select(start => start.PhaseMs(i)))))
                .ToDictionary(phase => phase.Name, phase => Math.Round(phase.Ms)),
            Compiled = starts.Select(start => start.Compiled).ToArray(),
            PeakResidentMb = starts.Max(start => start.PeakKilobytes) / 1024,
            LoadAverage = File.Exists(LoadFile) ? File.ReadAllText(LoadFile).Split(' ')[0] : null,
        };
    }

    private static double Median(IEnumerable<double> values)
    {
        double[] sorted = [.. values.Order()];
        return sorted[sorted.Length / 2];
    }

    /// <param name="Ends">When each phase ended, in milliseconds since the process was started.</param>
    /// <param name="Compiled">What the game says that compiling its code cost it, up to the lobby.</param>
    private sealed record Start(double[] Ends, string Compiled, long PeakKilobytes)
    {
        public double PhaseMs(int phase) => Ends[phase] - (phase == 0 ? 0 : Ends[phase - 1]);
    }
}
