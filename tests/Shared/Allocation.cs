namespace Tussle.Tests;

/// <summary>
/// Counts what a piece of work allocates on the thread that runs it. The tests run their code compiled once, as the game
/// does, so the count does not change when a method's faster compile arrives in mid-test: that compile waits longer in a
/// whole run of the tests than in a lone one, and until then a method that allocates nothing once compiled fully may box an
/// enumerator or make a closure. Whatever the work itself allocates is counted each time it runs.
/// </summary>
internal static class Allocation
{
    private const int WarmUpRuns = 3;

    /// <summary>What the work allocates this time, such as the first showing of something made while a battle loads.</summary>
    public static long Bytes(Action work)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        work();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>What the work allocates once it has run a few times, so that what only its first runs make is left out.</summary>
    public static long BytesOnceWarm(Action work)
    {
        for (int run = 0; run < WarmUpRuns; run++)
        {
            work();
        }

        return Bytes(work);
    }
}
