using System.Runtime.InteropServices;
using Tussle.Core.Diagnostics;

namespace Tussle.Engine.Scene;

/// <summary>
/// The delayed and repeating calls of all components. They run on game time, whether or not their node is active.
/// </summary>
internal static class TimedCalls
{
    // Room made at the start for more calls than a battle keeps waiting at once, since the list would otherwise grow in
    // mid-battle, at the first moment that so many wait, whichever call that is.
    private const int Room = 256;

    private static readonly List<Call> Calls = new(Room);

    public static int Count => Calls.Count;

    public static void Add(Component owner, Action method, float delay, float? interval)
    {
        owner.HasUsedTimedCalls = true;
        Calls.Add(new Call { Owner = owner, Method = method, DueTime = Clock.Time + delay, Interval = interval });
    }

    /// <summary>Cancels the owner's calls of one method, or all of them for null.</summary>
    public static void Cancel(Component owner, Action? method)
    {
        foreach (ref var call in CollectionsMarshal.AsSpan(Calls))
        {
            if (call.Owner == owner && (method is null || method == call.Method))
            {
                call.Method = null;
            }
        }
    }

    public static bool IsPending(Component owner, Action method)
    {
        foreach (var call in Calls)
        {
            if (call.Owner == owner && call.Method == method)
            {
                return true;
            }
        }

        return false;
    }

    public static void RunDue()
    {
        for (int i = 0, count = Calls.Count; i < count; i++)
        {
            RunIfDue(ref CollectionsMarshal.AsSpan(Calls)[i]);
        }

        Calls.RemoveAll(static call => call.Method is null || call.Owner.IsDestroyed);
    }

    public static void Clear() => Calls.Clear();

    private static void RunIfDue(ref Call call)
    {
        var owner = call.Owner;
        if (call.Method is not { } method || call.DueTime > Clock.Time || owner.IsDestroyed)
        {
            return;
        }

        // The entry is settled before the call, which may add calls and so move the list.
        if (call.Interval is { } interval)
        {
            call.DueTime = Math.Max(call.DueTime + interval, Clock.Time);
        }
        else
        {
            call.Method = null;
        }

        var start = AllocationSites.Enter();
        try
        {
            method();
        }
        catch (Exception exception)
        {
            owner.ReportFailure(method.Method.Name, exception);
        }

        AllocationSites.Leave(method, "timed call", start);
    }

    private struct Call
    {
        public Component Owner;
        public Action? Method;
        public float DueTime;
        public float? Interval;
    }
}
