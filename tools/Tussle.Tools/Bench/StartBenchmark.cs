using System.Diagnostics;
using System.Text.Json.Nodes;
using Tussle.Server.Storage;

namespace Tussle.Tools.Bench;

/// <summary>
/// Warm starts of the real game on a virtual screen: from the process's start to the lobby shown, for an account that has a
/// name and has finished every guide, with the content built and the art cache filled by an earlier start.
/// </summary>
internal static class StartBenchmark
{
    private const int WarmStarts = 5;
    private const string LobbyLine = "Info: The lobby is shown.";

    // The desktop shows one splash picture, and it stays up for this long whatever else is ready.
    private const double SplashWaitMs = 1300;

    private static readonly uint[] AllGuides = [1, 2, 3, 4, 5, 6];
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan PollInterval = TimeSpan.FromMilliseconds(100);

    [Benchmark("start")]
    private static object WarmStart()
    {
        DirectoryInfo data = Directory.CreateTempSubdirectory("tussle-start-");
        try
        {
            using VirtualScreen screen = new();
            FirstStart(screen, data.FullName);
            FinishNewcomer(Path.Combine(data.FullName, "Server"));

            List<(double LobbyMs, long PeakKilobytes)> starts = [];
            for (int i = 0; i < WarmStarts; i++)
            {
                starts.Add(StartToLobby(screen, data.FullName));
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
        finally
        {
            data.Delete(recursive: true);
        }
    }

    /// <summary>Lets the game make its account, its settings and its art cache, and ends it once the account is stored.</summary>
    private static void FirstStart(VirtualScreen screen, string dataFolder)
    {
        using Process game = StartGame(screen, dataFolder);
        string serverFolder = Path.Combine(dataFolder, "Server");
        Stopwatch waited = Stopwatch.StartNew();
        while (!HasAccount(serverFolder))
        {
            if (game.HasExited || waited.Elapsed > Patience)
            {
                throw new InvalidOperationException("The first start made no account.");
            }

            Thread.Sleep(PollInterval);
        }

        // The art cache is written while the first screens are built.
        Thread.Sleep(TimeSpan.FromSeconds(5));
        Stop(game);
    }

    private static bool HasAccount(string serverFolder)
    {
        if (!File.Exists(Path.Combine(serverFolder, "server.db")))
        {
            return false;
        }

        using DocumentStore store = new(serverFolder);
        return store.Keys("Account").Count > 0;
    }

    /// <summary>Names the account and marks every guide finished, as a player who has played before would have them.</summary>
    private static void FinishNewcomer(string serverFolder)
    {
        using DocumentStore store = new(serverFolder);
        DocumentId id = new("Account", store.Keys("Account").Single());
        JsonNode account = JsonNode.Parse(store.Read(id)!)!;
        account["Name"] = "Measurer";
        account["FinishedGuides"] = new JsonArray([.. AllGuides.Select(guide => JsonValue.Create(guide))]);
        store.Write([(id, account.ToJsonString())]);
    }

    private static (double LobbyMs, long PeakKilobytes) StartToLobby(VirtualScreen screen, string dataFolder)
    {
        Stopwatch sinceStart = Stopwatch.StartNew();
        using Process game = StartGame(screen, dataFolder);
        TaskCompletionSource<double> lobby = new();
        game.ErrorDataReceived += (_, line) =>
        {
            if (line.Data == LobbyLine)
            {
                lobby.TrySetResult(sinceStart.Elapsed.TotalMilliseconds);
            }
        };
        game.BeginErrorReadLine();

        if (!lobby.Task.Wait(Patience))
        {
            Stop(game);
            throw new InvalidOperationException("The game did not reach the lobby.");
        }

        long peak = ProcessMemory.PeakKilobytes(game.Id);
        Stop(game);
        return (lobby.Task.Result, peak);
    }

    private static Process StartGame(VirtualScreen screen, string dataFolder)
    {
        string program = Path.Combine(AppContext.BaseDirectory, "..", "..", "Tussle.Desktop", "release", "Tussle.Desktop.dll");
        ProcessStartInfo start = new("dotnet", [program, "--data", dataFolder])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        start.Environment["DISPLAY"] = screen.Name;
        start.Environment["SDL_VIDEO_DRIVER"] = "x11";
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        start.Environment["TUSSLE_LOG_LEVEL"] = "Info";
        return Process.Start(start)!;
    }

    /// <summary>Ends it as closing its window would, so that it saves and closes its server.</summary>
    private static void Stop(Process game)
    {
        using Process kill = Process.Start("kill", [$"{game.Id}"]);
        kill.WaitForExit();
        if (!game.WaitForExit(Patience))
        {
            game.Kill(entireProcessTree: true);
        }
    }
}
