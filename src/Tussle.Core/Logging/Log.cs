namespace Tussle.Core.Logging;

/// <summary>The log of the process, present in every build. Any thread may write to it.</summary>
public static class Log
{
    private static readonly Lock Gate = new();

    /// <summary>Raised for every entry, on the thread that wrote it and for one entry at a time.</summary>
    public static event Action<LogEntry>? Written;

    /// <summary>Where entries are printed; null prints nothing.</summary>
    public static TextWriter? Output { get; set; } = Console.Error;

    /// <summary>Names the lowest level of entry to print, such as Info; without it only errors are printed.</summary>
    public const string LevelVariable = "TUSSLE_LOG_LEVEL";

    /// <summary>Entries below this level are not printed.</summary>
    public static LogLevel OutputLevel { get; set; }

    /// <summary>The lowest level that the environment asks to print.</summary>
    public static LogLevel ChosenLevel =>
        Enum.TryParse(Environment.GetEnvironmentVariable(LevelVariable), out LogLevel level) ? level : LogLevel.Error;

    public static void Info(string message) => Write(new LogEntry(LogLevel.Info, message));

    public static void Warning(string message) => Write(new LogEntry(LogLevel.Warning, message));

    public static void Error(string message) => Write(new LogEntry(LogLevel.Error, message));

    public static void Exception(Exception exception)
    {
        string message = $"{exception.GetType().Name}: {exception.Message}";
        string cause = exception.InnerException is { } inner ? $"\nCaused by {inner}" : "";
        Write(new LogEntry(LogLevel.Exception, message, exception.StackTrace + cause));
    }

    public static void Write(LogEntry entry)
    {
        lock (Gate)
        {
            if (entry.Level >= OutputLevel)
            {
                Output?.WriteLine(entry);
            }

            Written?.Invoke(entry);
        }
    }
}
