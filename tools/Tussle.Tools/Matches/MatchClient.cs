using System.Diagnostics;

namespace Tussle.Tools.Matches;

/// <summary>One real client of a match: the game in its own window, on a virtual screen of its own, with its own data folder.</summary>
internal sealed class MatchClient : IDisposable
{
    private const string ScreenSize = "1280x720x24";

    // The lobby's battle button on that screen.
    private const int BattleButtonX = 1110;
    private const int BattleButtonY = 628;

    // The team battle room's button that starts the search.
    private const int FindBattleButtonX = 708;
    private const int FindBattleButtonY = 652;

    private readonly string _dataFolder;
    private readonly string _balanceAddress;
    private readonly string _logPath;
    private readonly Process _screen;
    private Process? _game;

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

    /// <summary>The level of the lines that the game prints; null keeps its own.</summary>
    public string? LogLevel { get; init; }

    /// <summary>Each line that the game prints, on a thread of its own.</summary>
    public event Action<string>? LineWritten;

    public void StartGame()
    {
        string program = Path.Combine(AppContext.BaseDirectory, "..", "..", "Tussle.Desktop", "release", "Tussle.Desktop.dll");
        ProcessStartInfo start = new("dotnet", [program, "--data", _dataFolder, "--server", _balanceAddress])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        start.Environment["DISPLAY"] = Display;
        start.Environment["SDL_VIDEO_DRIVER"] = "x11";
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        if (LogLevel is not null)
        {
            start.Environment["TUSSLE_LOG_LEVEL"] = LogLevel;
        }

        _game = Process.Start(start)!;
        Starts++;

        StreamWriter log = new(_logPath, append: true) { AutoFlush = true };
        _game.ErrorDataReceived += (_, line) => WriteLine(log, line.Data);
        _game.OutputDataReceived += (_, line) => WriteLine(log, line.Data);
        _game.BeginErrorReadLine();
        _game.BeginOutputReadLine();
    }

    /// <summary>Ends the game at once, as a crash or a pulled plug would.</summary>
    public void KillGame()
    {
        if (_game is { HasExited: false })
        {
            _game.Kill(entireProcessTree: true);
            _game.WaitForExit();
        }
    }

    public bool HasCrashed => _game is { HasExited: true, ExitCode: not 0 };

    public void PressBattle() => Input("mousemove", $"{BattleButtonX}", $"{BattleButtonY}", "click", "1");

    public void PressFindBattle() => Input("mousemove", $"{FindBattleButtonX}", $"{FindBattleButtonY}", "click", "1");

    public void Dispose()
    {
        KillGame();

        // Asked politely, the screen's server removes its socket and lock file.
        using (Process stop = Process.Start("kill", [$"{_screen.Id}"]))
        {
            stop.WaitForExit();
        }

        _screen.WaitForExit();
        _screen.Dispose();
    }

    private void WriteLine(StreamWriter log, string? line)
    {
        if (line is null)
        {
            return;
        }

        lock (log)
        {
            log.WriteLine(line);
        }

        LineWritten?.Invoke(line);
    }

    private void Input(params string[] commands)
    {
        using Process xdotool = Start("xdotool", commands);
        xdotool.WaitForExit();
    }

    private Process Start(string program, params string[] arguments)
    {
        ProcessStartInfo start = new(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = Display;
        return Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start.");
    }
}
