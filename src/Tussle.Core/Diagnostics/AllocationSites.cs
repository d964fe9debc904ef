namespace Tussle.Core.Diagnostics;

/// <summary>
/// Tells which calls allocate, when a frame that should make no garbage makes some. The loops of the engine and the battle
/// wrap each callback, system, routine and updater in <see cref="Enter"/> and <see cref="Leave"/>; while a trace runs, each
/// site is charged with what it allocated itself, without what the sites that it called allocated. Outside a trace both
/// calls do nothing but test a flag.
/// </summary>
public static class AllocationSites
{
    private const int MaxDepth = 256;

    private static readonly long[] ChildBytes = new long[MaxDepth];
    private static readonly Dictionary<(object Owner, string What), long> BytesBySite = [];
    private static int _depth;
    private static bool _enabled;

    public static bool IsTracing => _enabled;

    /// <summary>What the trace itself has allocated since it started, to be taken from a frame's count.</summary>
    public static long OwnBytes { get; private set; }

    /// <summary>Forgets what was counted and starts counting. Call it between frames.</summary>
    public static void StartTrace()
    {
        BytesBySite.Clear();
        OwnBytes = 0;
        _depth = 0;
        ChildBytes[0] = 0;
        _enabled = true;
    }

    /// <summary>Stops counting and returns the sites that allocated, the most first, named as "Owner.What".</summary>
    public static IReadOnlyList<AllocationSite> StopTrace()
    {
        _enabled = false;
        Dictionary<string, long> byName = [];
        foreach (var ((owner, what), bytes) in BytesBySite)
        {
            var name = $"{NameOf(owner)}.{what}";
            byName[name] = byName.GetValueOrDefault(name) + bytes;
        }

        BytesBySite.Clear();
        return
        [
            .. byName
                .Select(site => new AllocationSite(site.Key, site.Value))
                .OrderByDescending(site => site.Bytes)
                .ThenBy(site => site.Name, StringComparer.Ordinal),
        ];
    }

    /// <summary>Marks the start of a site's call; pass what it returns to <see cref="Leave"/>.</summary>
    public static long Enter()
    {
        if (!_enabled || _depth == MaxDepth - 1)
        {
            return -1;
        }

        _depth++;
        ChildBytes[_depth] = 0;
        return GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>
    /// Charges the site with what it allocated since <see cref="Enter"/>. The owner is a type, a delegate or the object whose
    /// method ran; what names the method or the step, and should be a constant.
    /// </summary>
    public static void Leave(object owner, string what, long start)
    {
        if (start < 0 || !_enabled)
        {
            return;
        }

        var end = GC.GetAllocatedBytesForCurrentThread();
        var own = end - start - ChildBytes[_depth];
        _depth--;
        if (own > 0)
        {
            var key = (owner is Type or Delegate ? owner : owner.GetType(), what);
            BytesBySite[key] = BytesBySite.GetValueOrDefault(key) + own;
        }

        // What the count itself allocated is left out of the caller's share.
        var afterCount = GC.GetAllocatedBytesForCurrentThread();
        OwnBytes += afterCount - end;
        ChildBytes[_depth] += afterCount - start;
    }

    private static string NameOf(object owner) => owner switch
    {
        Delegate method when method.Target is { } target => $"{NameOf(target.GetType())}.{method.Method.Name}",
        Delegate method => $"{NameOf(method.Method.DeclaringType!)}.{method.Method.Name}",
        Type type => NameOf(type),
        _ => NameOf(owner.GetType()),
    };

    // Routines and lambdas are classes nested in the one whose code they are.
    private static string NameOf(Type type) => type.DeclaringType is { } outer ? $"{NameOf(outer)}+{type.Name}" : type.Name;
}

/// <summary>A call that allocated, and how many bytes it did.</summary>
public sealed record AllocationSite(string Name, long Bytes);
