using System.Diagnostics;

namespace Tussle.Tools.Matches;

/// <summary>
/// One run of a program whose output is read line by line. It counts as crashed when it ended without being told to, whatever
/// its exit code: a game that closes in the middle of a match has failed the match even when it says it ended well.
/// </summary>
internal sealed class WatchedProcess : IDisposable
{
    private const string InfoPrefix = "Info: ";

    private readonly Process _process;
    private readonly HashSet<string> _infoLines = [];
    private bool _isKilled;

    public WatchedProcess(ProcessStartInfo start, Action<string> onLine)
    {
        start.RedirectStandardError = true;
        start.RedirectStandardOutput = true;
        _process = Process.Start(start) ?? throw new InvalidOperationException($"{start.FileName} did not start.");
        _process.ErrorDataReceived += (_, line) => OnLine(line.Data, onLine);
        _process.OutputDataReceived += (_, line) => OnLine(line.Data, onLine);
        _process.BeginErrorReadLine();
        _process.BeginOutputReadLine();
    }

    public bool HasCrashed => !_isKilled && _process.HasExited;

    /// <summary>Whether the program has printed this information line, given without its level.</summary>
    public bool Saw(string infoLine)
    {
        lock (_infoLines)
        {
            return _infoLines.Contains(infoLine);
        }
    }

    /// <summary>Whether the program has printed an information line that begins so, for a line that ends in measured figures.</summary>
    public bool SawLineBeginning(string beginning)
    {
        lock (_infoLines)
        {
            return _infoLines.Any(line => line.StartsWith(beginning, StringComparison.Ordinal));
        }
    }

    /// <summary>Ends it at once, as a pulled plug would.</summary>
    public void Kill()
    {
        _isKilled = true;
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
        }

        _process.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        _process.Dispose();
    }

    private void OnLine(string? line, Action<string> onLine)
    {
        if (line is null)
        {
            return;
        }

        if (line.StartsWith(InfoPrefix, StringComparison.Ordinal))
        {
            lock (_infoLines)
            {
                _infoLines.Add(line[InfoPrefix.Length..]);
            }
        }

        onLine(line);
    }
}
