/*
 * Checks how allocated bytes are charged to named sites. Enter returns a marker that the matching
 * Leave takes back, and pairs may nest, so markers must be closed from the inside out. StopTrace
 * returns the sites, largest first. The tests cover nested sites, object pools and listeners, all
 * of which take their share away from the surrounding site.
 */
using Tussle.Core.Diagnostics;
using Tussle.Core.Pooling;

namespace Tussle.Core.Tests.Diagnostics;

public class AllocationSitesTests
{
    /// <summary>
    /// Leaves room for array headers and for the small Inner object, which is created before its
    /// Leave call runs.
    /// </summary>
    private const int ArrayOverhead = 64;

    /// <summary>
    /// Storing arrays in a static field makes them escape, so the runtime cannot optimise the
    /// allocations away.
    /// </summary>
    private static object? _kept;

    [Fact]
    public void EachSiteIsChargedWithWhatItAllocatedItselfButNotWithWhatItCalled()
    {
        AllocationSites.StartTrace();
        long outer = AllocationSites.Enter();
        _kept = new byte[1000];
        long inner = AllocationSites.Enter();
        _kept = new byte[5000];
        AllocationSites.Leave(new Inner(), "Work", inner);
        long quiet = AllocationSites.Enter();
        AllocationSites.Leave(typeof(Quiet), "Work", quiet);
        AllocationSites.Leave(typeof(Outer), "Work", outer);
        IReadOnlyList<AllocationSite> sites = AllocationSites.StopTrace();

        // Outer's 1000 bytes exclude the 5000 of Inner, and Quiet, which allocated nothing, is not
        // listed at all.
        Assert.Equal(["AllocationSitesTests+Inner.Work", "AllocationSitesTests+Outer.Work"], sites.Select(site => site.Name));
        Assert.InRange(sites[0].Bytes, 5000, 5000 + ArrayOverhead);
        Assert.InRange(sites[1].Bytes, 1000, 1000 + ArrayOverhead);
    }

    [Fact]
    public void APoolThatMustMakeAnObjectIsNamedAfterItsClassAndNothingIsCountedOutsideATrace()
    {
        ObjectPool<Inner> pool = new();
        long untraced = AllocationSites.Enter();
        // Leaves one object in the pool, so that in the trace below the first Alloc reuses it and
        // only the second has to make one.
        pool.Recycle(pool.Alloc());
        AllocationSites.Leave(typeof(Outer), "Work", untraced);

        AllocationSites.StartTrace();
        Action step = Step;
        // Entered after the delegate exists, so the site is charged for the call and not for
        // creating the delegate.
        long start = AllocationSites.Enter();
        step();
        pool.Alloc();
        pool.Alloc();
        AllocationSites.Leave(step, "system", start);
        IReadOnlyList<AllocationSite> sites = AllocationSites.StopTrace();

        // Outside a trace Enter gives -1, and the Leave that receives it adds no site.
        Assert.Equal(-1, untraced);
        // A delegate is named after its method, followed by the label.
        Assert.Equal(["AllocationSitesTests.Step.system", "AllocationSitesTests+Inner.new in its pool"], sites.Select(site => site.Name));
    }

    [Fact]
    public void AListenerThatAllocatesIsChargedRatherThanWhoeverToldIt()
    {
        Listeners<Action<int>> listeners = new();
        listeners.Add(Keep);
        // This listener allocates nothing, so it must not appear in the result.
        listeners.Add(static _ => { });

        AllocationSites.StartTrace();
        long teller = AllocationSites.Enter();
        // Keep allocates 100 bytes, which go to its own "heard" entry; Outer is left with none and
        // drops out.
        listeners.Tell(100);
        AllocationSites.Leave(typeof(Outer), "Work", teller);
        IReadOnlyList<AllocationSite> sites = AllocationSites.StopTrace();

        Assert.Equal(["AllocationSitesTests.Keep.heard"], sites.Select(site => site.Name));
    }

    private static void Step() => _kept = new byte[100];

    private static void Keep(int size) => _kept = new byte[size];

    /// <summary>
    /// The empty classes supply names for sites; Inner is also what the pool makes.
    /// </summary>
    private sealed class Inner;

    private sealed class Outer;

    private sealed class Quiet;
}
