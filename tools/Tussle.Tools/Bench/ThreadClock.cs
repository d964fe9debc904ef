using System.Runtime.InteropServices;

namespace Tussle.Tools.Bench;

/// <summary>
/// The processor time that the calling thread has used. Unlike the wall clock, it does not count the time that a busy machine
/// keeps the thread waiting for a core.
/// </summary>
internal static class ThreadClock
{
    // CLOCK_THREAD_CPUTIME_ID in Linux's headers.
    private const int ThreadCpuTime = 3;

    /// <summary>Microseconds from an arbitrary start; not a number where the system does not tell.</summary>
    public static double NowMicros()
    {
        if (!OperatingSystem.IsLinux() || ClockGetTime(ThreadCpuTime, out TimeSpec time) != 0)
        {
            return double.NaN;
        }

        return (time.Seconds * 1e6) + (time.Nanoseconds / 1e3);
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
