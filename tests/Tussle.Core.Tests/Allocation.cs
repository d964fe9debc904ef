/*
 * Runs the work three times so that first-run allocations drop out, then returns the bytes the
 * current thread allocates during one more run.
 */
namespace Tussle.Core.Tests;

/// <summary>Measures what a piece of work allocates.</summary>
internal static class Allocation
{
    private const int WarmUpRuns = 3;

    public static long BytesOnceWarm(Action work)
    {
        for (int run = 0; run < WarmUpRuns; run++)
        {
            work();
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        work();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
