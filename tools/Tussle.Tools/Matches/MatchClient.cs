using System.Diagnostics;

namespace Tussle.Tools.Matches;

/// <summary>One real client of a match: the game in its own window, on a virtual screen of its own, with its own data folder.</summary>
internal sealed class MatchClient : IDisposable
{
    private const string ScreenSize = "1280x720x24";

    private readonly string _dataFolder;
    private readonly string _balanceAddress;
    private readonly string _logPath;
    private readonly Process _screen;
    private WatchedProcess? _game;

    public MatchClient(string name, string workFolder, string balanceAddress)
    {
        Name = name;
        _dataFolder = Path.Combine(workFolder, name);
        _balanceAddress = balanceAddress;
        _logPath = Path.Combine(workFolder, $"{name}.log");
        Directory.CreateDirectory(_dataFolder);

        // The device id names the account that the server has made ready for this client.
        DeviceId = $"match-{name}-{Guid.NewGuid():N}";
        File.WriteAllText(Path.Combine(_dataFolder, "DeviceId.txt"), DeviceId);

        _screen = Start("Xvfb", "-displayfd", "1", "-screen", "0", ScreenSize, "-noreset");
        Display = ":" + (_screen.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb did not start."));
    }

    public string Name { get; }

    public string DeviceId { get; }

    public string Display { get; }

    public int Starts { get; private set; }

    /// <summary>Each line that the game prints, on a thread of its own.</summary>
    public event Action<string>? LineWritten;

    /// <summary>Starts the game, or starts it again after it was killed; it prints its information lines.</summary>
    public void StartGame()
    {
        string program = Path.Combine(AppContext.BaseDirectory, "..", "..", "Tussle.Desktop", "release", "Tussle.Desktop.dll");
        ProcessStartInfo start = new("dotnet", [program, "--data", _dataFolder, "--server", _balanceAddress]);
        start.Environment["DISPLAY"] = Display;
        start.Environment["SDL_VIDEO_DRIVER"] = "x11";
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        start.Environment["TUSSLE_LOG_LEVEL"] = "Info";

        _game?.Dispose();
        StreamWriter log = new(_logPath, append: true) { AutoFlush = true };
        _game = new WatchedProcess(start, line => WriteLine(log, line));
        Starts++;
    }

    /// <summary>Ends the game at once, as a crash or a pulled plug would.</summary>
    public void KillGame() => _game?.Kill();

    /// <summary>Whether the game ended without being killed, whatever its exit code.</summary>
    public bool HasCrashed => _game?.HasCrashed == true;

    /// <summary>Whether the game has printed this information line since it was last started.</summary>
    public bool Saw(string infoLine) => _game?.Saw(infoLine) == true;

    /// <summary>Whether the game has printed an information line that begins so since it was last started.</summary>
    public bool SawLineBeginning(string beginning) => _game?.SawLineBeginning(beginning) == true;

    /// <summary>Clicks a place of the window, in pixels from its upper left.</summary>
    public void Press((int X, int Y) button)
    {
        // Held for a moment as a finger would: a press let go within a millisecond reaches the game as two clicks.
        using Process xdotool = Start("xdotool", "mousemove", $"{button.X}", $"{button.Y}", "mousedown", "1", "sleep", "0.06", "mouseup", "1");
        xdotool.WaitForExit();
    }

    public void Dispose()
    {
        _game?.Dispose();

        // Asked politely, the screen's server removes its socket and lock file.
        using (Process stop = Process.Start("kill", [$"{_screen.Id}"]))
        {
            stop.WaitForExit();
        }

        _screen.WaitForExit();
        _screen.Dispose();
    }

    private void WriteLine(StreamWriter log, string line)
    {
        lock (log)
        {
            log.WriteLine(line);
        }

        LineWritten?.Invoke(line);
    }

    private Process Start(string program, params string[] arguments)
    {
        ProcessStartInfo start = new(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = Display;
        return Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start.");
    }
}
