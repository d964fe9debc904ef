namespace Tussle.Tools.Bench;

/// <summary>What the kernel reports about a process's memory on Linux.</summary>
internal static class ProcessMemory
{
    /// <summary>The most that it has had resident at once, in kilobytes; 0 where the kernel does not say.</summary>
    public static long PeakKilobytes(int processId) => Read($"/proc/{processId}/status", "VmHWM:");

    /// <summary>What it has resident now, in kilobytes; 0 where the kernel does not say.</summary>
    public static long ResidentKilobytes(int processId) => Read($"/proc/{processId}/status", "VmRSS:");

    /// <summary>Starts the peak of a process afresh from what it has resident now, so that the next peak is a stage's own.</summary>
    public static void ResetPeak(int processId) => File.WriteAllText($"/proc/{processId}/clear_refs", "5");

    /// <summary>The peak of this process.</summary>
    public static long OwnPeakKilobytes() => Read("/proc/self/status", "VmHWM:");

    private static long Read(string path, string field)
    {
        if (!File.Exists(path))
        {
            return 0;
        }

        string? line = File.ReadLines(path).FirstOrDefault(each => each.StartsWith(field, StringComparison.Ordinal));
        return line is null ? 0 : long.Parse(line[field.Length..].Trim().Split(' ')[0]);
    }
}
