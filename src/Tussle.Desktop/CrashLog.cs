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

    private static void Write(string path, object exception)
    {
        try
        {
            lock (RecentEntries)
            {
                IEnumerable<string> recent = RecentEntries.Select(entry => $"{entry.Level}: {entry.Message}");
                File.WriteAllLines(path, [.. recent, $"Crashed at {DateTime.Now:O}", $"{exception}"]);
            }

            Console.Error.WriteLine($"Tussle has crashed; the details are in {path}.");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Tussle has crashed, and could not write {path}.");
        }
    }
}
