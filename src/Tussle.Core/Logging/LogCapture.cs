namespace Tussle.Core.Logging;

/// <summary>Collects what is logged until it is disposed, so that a test or a tool can fail on errors.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<LogEntry> _entries = [];

    public LogCapture()
    {
        Log.Written += Add;
    }

    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (_entries)
            {
                return [.. _entries];
            }
        }
    }

    /// <summary>The errors, failed assertions and exceptions so far, as text.</summary>
    public IReadOnlyList<string> Errors => [.. Entries.Where(entry => entry.IsError).Select(entry => entry.ToString())];

    public void Dispose() => Log.Written -= Add;

    private void Add(LogEntry entry)
    {
        lock (_entries)
        {
            _entries.Add(entry);
        }
    }
}
