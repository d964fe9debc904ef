namespace Tussle.Desktop;

/// <summary>Writes what ends the program unexpectedly to a file in the data folder, after the last lines of the log.</summary>
internal static class CrashLog
{
    private const string FileName = "crash.log";
    private const int KeptLines = 200;

    private static readonly Queue<LogEntry> RecentEntries = new();

    public static void Install(string dataFolder)
    {
        Log.Written += Remember;
        AppDomain.CurrentDomain.UnhandledException += (_, crash) => Write(Path.Combine(dataFolder, FileName), crash.ExceptionObject);
    }

    private static void Remember(LogEntry entry)
    {
        lock (RecentEntries)
        {
            RecentEntries.Enqueue(entry);
            if (RecentEntries.Count > KeptLines)
            {
                RecentEntries.Dequeue();
            }
        }
    }

    /// <summary>Writes why the game could not start, after the last lines of the log. Gives the file's path, or null if it failed.</summary>
    public static string? WriteStartFailure(string dataFolder, string reason) =>
        Write(Path.Combine(dataFolder, FileName), $"Could not start at {DateTime.Now:O}", reason);

    private static void Write(string path, object exception)
    {
        if (Write(path, $"Crashed at {DateTime.Now:O}", $"{exception}") is null)
        {
            Console.Error.WriteLine($"Tussle has crashed, and could not write {path}.");
        }
        else
        {
            Console.Error.WriteLine($"Tussle has crashed; the details are in {path}.");
        }
    }

    private static string? Write(string path, string heading, string details)
    {
        try
        {
            // Something that stands in the file's way is kept, not overwritten.
            if (Directory.Exists(path))
            {
                DamagedFiles.SetAside(path);
            }

            lock (RecentEntries)
            {
                IEnumerable<string> recent = RecentEntries.Select(entry => $"{entry.Level}: {entry.Message}");
                File.WriteAllLines(path, [.. recent, heading, details]);
            }

            return path;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
