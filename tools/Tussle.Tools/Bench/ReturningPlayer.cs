using System.Diagnostics;
using System.Text.Json.Nodes;
using Tussle.Server.Storage;

namespace Tussle.Tools.Bench;

/// <summary>
/// The real game on a virtual screen, for a player who has played before: the account has a name and has finished every
/// guide, the content is built and the art cache is filled by an earlier start.
/// </summary>
internal sealed class ReturningPlayer : IDisposable
{
    private static readonly uint[] AllGuides = [1, 2, 3, 4, 5, 6];
    internal const string HallLoginLine = "The hall accepts the login.";

    private static readonly TimeSpan PollInterval = TimeSpan.FromMilliseconds(100);

    // The art cache is written while the first screens are built.
    private static readonly TimeSpan FirstScreens = TimeSpan.FromSeconds(5);

    private readonly DirectoryInfo _data = Directory.CreateTempSubdirectory("tussle-bench-");
    private readonly VirtualScreen _screen = new();

    public ReturningPlayer()
    {
        string serverFolder = Path.Combine(_data.FullName, "Server");
        using (RunningGame first = Start())
        {
            // The accounts file is only read once the hall has taken the login: before that, the game may still be creating
            // it, and an empty file opened beside it would be taken for a damaged one.
            first.WaitForLine(HallLoginLine);
            Thread.Sleep(FirstScreens);
        }

        if (!HasAccount(serverFolder))
        {
            throw new InvalidOperationException("The first start made no account.");
        }

        FinishNewcomer(serverFolder);
    }

    public RunningGame Start() => new(_screen.Name, _data.FullName);

    public void Dispose()
    {
        _screen.Dispose();
        _data.Delete(recursive: true);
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

    private static void FinishNewcomer(string serverFolder)
    {
        using DocumentStore store = new(serverFolder);
        DocumentId id = new("Account", store.Keys("Account").Single());
        JsonNode account = JsonNode.Parse(store.Read(id)!)!;
        account["Name"] = "Measurer";
        account["FinishedGuides"] = new JsonArray([.. AllGuides.Select(guide => JsonValue.Create(guide))]);
        store.Write([(id, account.ToJsonString())]);
    }

    /// <summary>One start of the game, which prints its information lines; disposing it ends it as closing its window would.</summary>
    internal sealed class RunningGame : IDisposable
    {
        public static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

        private readonly Stopwatch _sinceStart = Stopwatch.StartNew();
        private readonly Process _process;
        private readonly string _display;
        private readonly Dictionary<string, TaskCompletionSource<double>> _awaited = [];
        private readonly List<string> _complaints = [];
        private readonly List<string> _infoLines = [];

        public RunningGame(string display, string dataFolder)
        {
            _display = display;
            string program = Path.Combine(AppContext.BaseDirectory, "..", "..", "Tussle.Desktop", "release", "Tussle.Desktop.dll");
            ProcessStartInfo start = new("dotnet", [program, "--data", dataFolder])
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            };
            start.Environment["DISPLAY"] = display;
            start.Environment["SDL_VIDEO_DRIVER"] = "x11";
            start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
            start.Environment["TUSSLE_LOG_LEVEL"] = "Info";
            _process = Process.Start(start)!;
            _process.ErrorDataReceived += (_, line) => OnLine(line.Data ?? "");
            _process.BeginErrorReadLine();
            _process.OutputDataReceived += (_, _) => { };
            _process.BeginOutputReadLine();
        }

        /// <summary>The most that it has had resident at once, in kilobytes.</summary>
        public long PeakKilobytes => ProcessMemory.PeakKilobytes(_process.Id);

        /// <summary>What it has resident now, in kilobytes.</summary>
        public long ResidentKilobytes => ProcessMemory.ResidentKilobytes(_process.Id);

        public bool HasExited => _process.HasExited;

        public int ExitCode => _process.ExitCode;

        /// <summary>Starts the peak afresh, so that the next reading of it is the peak of what comes now.</summary>
        public void ResetPeak() => ProcessMemory.ResetPeak(_process.Id);

        /// <summary>Forgets that a line has been written, so that the next wait for it waits for its next writing.</summary>
        public void ExpectAgain(string line)
        {
            lock (_awaited)
            {
                _awaited.Remove(line);
            }
        }

        /// <summary>Waits for a line of its log, and answers how long after the start it came.</summary>
        public double WaitForLine(string line)
        {
            if (!TryWaitForLine(line, Patience))
            {
                throw new InvalidOperationException($"The game did not write '{line}'.");
            }

            return Seen(line).Result;
        }

        /// <summary>Waits for a line of its log that begins with these words, and answers the whole line.</summary>
        public string WaitForLineStartingWith(string prefix)
        {
            string? found = null;
            WaitUntil(() => (found = FindLineStartingWith(prefix)) is not null, $"The game wrote no line that begins '{prefix}'.");
            return found!;
        }

        /// <summary>Waits a while for a line of its log; false if it has not come.</summary>
        public bool TryWaitForLine(string line, TimeSpan patience) => Seen(line).Wait(patience);

        public void WaitUntil(Func<bool> condition, string failure)
        {
            while (!condition())
            {
                if (_process.HasExited || _sinceStart.Elapsed > Patience)
                {
                    throw new InvalidOperationException(failure);
                }

                Thread.Sleep(PollInterval);
            }
        }

        /// <summary>Clicks a place of the screen, in pixels from its upper left.</summary>
        public void Click((int X, int Y) place)
        {
            // Held for a moment as a finger would: a press let go within a millisecond reaches the game as two clicks.
            ProcessStartInfo start = new("xdotool", ["mousemove", $"{place.X}", $"{place.Y}", "mousedown", "1", "sleep", "0.06", "mouseup", "1"]);
            start.Environment["DISPLAY"] = _display;
            using Process xdotool = Process.Start(start)!;
            xdotool.WaitForExit();
        }

        public void Dispose()
        {
            using (Process kill = Process.Start("kill", [$"{_process.Id}"]))
            {
                kill.WaitForExit();
            }

            if (!_process.WaitForExit(Patience))
            {
                _process.Kill(entireProcessTree: true);
            }

            _process.Dispose();
        }

        /// <summary>What it wrote besides information lines, such as errors.</summary>
        public string Complaints
        {
            get
            {
                lock (_awaited)
                {
                    return string.Join('\n', _complaints);
                }
            }
        }

        private void OnLine(string line)
        {
            const string InfoPrefix = "Info: ";
            if (!line.StartsWith(InfoPrefix, StringComparison.Ordinal))
            {
                lock (_awaited)
                {
                    _complaints.Add(line);
                }

                return;
            }

            lock (_awaited)
            {
                _infoLines.Add(line[InfoPrefix.Length..]);
                Awaited(line[InfoPrefix.Length..]).TrySetResult(_sinceStart.Elapsed.TotalMilliseconds);
            }
        }

        private string? FindLineStartingWith(string prefix)
        {
            lock (_awaited)
            {
                return _infoLines.Find(line => line.StartsWith(prefix, StringComparison.Ordinal));
            }
        }

        private Task<double> Seen(string line)
        {
            lock (_awaited)
            {
                return Awaited(line).Task;
            }
        }

        private TaskCompletionSource<double> Awaited(string line)
        {
            if (!_awaited.TryGetValue(line, out TaskCompletionSource<double>? awaited))
            {
                awaited = new TaskCompletionSource<double>(TaskCreationOptions.RunContinuationsAsynchronously);
                _awaited[line] = awaited;
            }

            return awaited;
        }
    }
}
