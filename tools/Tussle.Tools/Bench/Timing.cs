using System.Diagnostics;

namespace Tussle.Tools.Bench;

/// <summary>What one round of a benchmark takes.</summary>
internal sealed record Timing(double MedianMicros, double P99Micros, long BytesPerRound)
{
    /// <summary>Long enough for the runtime to have compiled the hot code with its final optimisations.</summary>
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(3);

    public static Timing Measure(int rounds, Action round)
    {
        for (Stopwatch warming = Stopwatch.StartNew(); warming.Elapsed < WarmUp;)
        {
            round();
        }

        double[] micros = new double[rounds];
        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < rounds; i++)
        {
            long start = Stopwatch.GetTimestamp();
            round();
            micros[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
        }

        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        Array.Sort(micros);
        return new Timing(micros[rounds / 2], micros[rounds * 99 / 100], bytes / rounds);
    }
}
