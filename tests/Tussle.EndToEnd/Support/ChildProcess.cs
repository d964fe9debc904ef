using System.Collections.Concurrent;
using System.Diagnostics;

namespace Tussle.EndToEnd.Support;

/// <summary>A program that a test has started. It is ended with the test at the latest.</summary>
internal sealed class ChildProcess : IDisposable
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly Process _process;
    private readonly ConcurrentQueue<string> _errors = new();

    /// <param name="display">The X display that it may use; null for none.</param>
    public ChildProcess(string? display, string program, params string[] arguments)
        : this(display, new Dictionary<string, string>(), program, arguments)
    {
    }

    /// <param name="display">The X display that it may use; null for none.</param>
    /// <param name="environment">Variables that it is given besides those of the display and the sound.</param>
    public ChildProcess(string? display, IReadOnlyDictionary<string, string> environment, string program, params string[] arguments)
    {
        ProcessStartInfo start = new(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = display;
        start.Environment["SDL_VIDEO_DRIVER"] = "x11";
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        foreach ((string name, string value) in environment)
        {
            start.Environment[name] = value;
        }

        _process = Process.Start(start)!;
        _process.ErrorDataReceived += (_, line) => _errors.Enqueue(line.Data ?? "");
        _process.BeginErrorReadLine();
    }

    public StreamReader Output => _process.StandardOutput;

    public string Errors => string.Join('\n', _errors).Trim();

    public bool HasExited => _process.HasExited;

    /// <summary>Starts one of the solution's programs, such as Tussle.Desktop.</summary>
    public static ChildProcess StartProject(string? display, string project, params string[] arguments) =>
        StartProject(display, new Dictionary<string, string>(), project, arguments);

    public static ChildProcess StartProject(
        string? display, IReadOnlyDictionary<string, string> environment, string project, params string[] arguments)
    {
        DirectoryInfo configuration = new(AppContext.BaseDirectory);
        string program = Path.Combine(configuration.Parent!.Parent!.FullName, project, configuration.Name, $"{project}.dll");
        return new ChildProcess(display, environment, "dotnet", [program, .. arguments]);
    }

    public int WaitForExit()
    {
        Assert.True(_process.WaitForExit(Patience), $"{_process.StartInfo.FileName} did not end.\n{Errors}");
        _process.WaitForExit();
        return _process.ExitCode;
    }

    /// <summary>Asks it to end, as closing its window would.</summary>
    public void Terminate() => Process.Start("sh", ["-c", $"kill {_process.Id}"]).WaitForExit();

    public void Dispose()
    {
        _process.Kill(entireProcessTree: true);
        _process.WaitForExit();
        _process.Dispose();
    }
}
