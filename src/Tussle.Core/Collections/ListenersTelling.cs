/*
 * Raises an event by calling its listeners one after another, with an overload for each number of
 * arguments from none to four. Each overload takes a span from BeginTelling, brackets every call
 * with AllocationSites.Enter and Leave, and closes with EndTelling. The state of a telling lives
 * in the Listeners object, so nothing is kept here between calls.
 */
using Tussle.Core.Diagnostics;

namespace Tussle.Core.Collections;

/// <summary>
/// Tells the listeners of an event kept in <see cref="Listeners{T}"/>, in the order in which they were added. Each is a site of
/// its own for <see cref="AllocationSites"/>, so that garbage made by a view hearing the battle is not charged to the battle.
/// </summary>
public static class ListenersTelling
{
    private const string Heard = "heard";

    public static void Tell(this Listeners<Action> listeners)
    {
        // The span's array and length are fixed here. If the first of three listeners removes the
        // third, the third is still called this time, because Remove then works on a copy.
        var told = listeners.BeginTelling();
        try
        {
            foreach (var listener in told)
            {
                var start = AllocationSites.Enter();
                listener();
                AllocationSites.Leave(listener, Heard, start);
            }
        }
        finally
        {
            // Runs also when a listener throws; those after it are then not told. Without it the
            // count of tellings would never return to zero, and a retired array would not become
            // the spare.
            listeners.EndTelling();
        }
    }

    public static void Tell<T1>(this Listeners<Action<T1>> listeners, T1 arg1)
    {
        var told = listeners.BeginTelling();
        try
        {
            foreach (var listener in told)
            {
                var start = AllocationSites.Enter();
                listener(arg1);
                AllocationSites.Leave(listener, Heard, start);
            }
        }
        finally
        {
            listeners.EndTelling();
        }
    }

    public static void Tell<T1, T2>(this Listeners<Action<T1, T2>> listeners, T1 arg1, T2 arg2)
    {
        var told = listeners.BeginTelling();
        try
        {
            foreach (var listener in told)
            {
                var start = AllocationSites.Enter();
                listener(arg1, arg2);
                AllocationSites.Leave(listener, Heard, start);
            }
        }
        finally
        {
            listeners.EndTelling();
        }
    }

    public static void Tell<T1, T2, T3>(this Listeners<Action<T1, T2, T3>> listeners, T1 arg1, T2 arg2, T3 arg3)
    {
        var told = listeners.BeginTelling();
        try
        {
            // A listener may raise the same event again: that inner telling finishes on its own
            // span before this loop goes on with the older one.
            foreach (var listener in told)
            {
                var start = AllocationSites.Enter();
                listener(arg1, arg2, arg3);
                AllocationSites.Leave(listener, Heard, start);
            }
        }
        finally
        {
            listeners.EndTelling();
        }
    }

    public static void Tell<T1, T2, T3, T4>(this Listeners<Action<T1, T2, T3, T4>> listeners, T1 arg1, T2 arg2, T3 arg3, T4 arg4)
    {
        var told = listeners.BeginTelling();
        try
        {
            foreach (var listener in told)
            {
                var start = AllocationSites.Enter();
                listener(arg1, arg2, arg3, arg4);
                AllocationSites.Leave(listener, Heard, start);
            }
        }
        finally
        {
            listeners.EndTelling();
        }
    }
}
