namespace Tussle.Core.Collections;

/// <summary>Tells the listeners of an event kept in <see cref="Listeners{T}"/>, in the order in which they were added.</summary>
public static class ListenersTelling
{
    public static void Tell(this Listeners<Action> listeners)
    {
        var told = listeners.BeginTelling();
        try
        {
            foreach (var listener in told)
            {
                listener();
            }
        }
        finally
        {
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
                listener(arg1);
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
                listener(arg1, arg2);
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
            foreach (var listener in told)
            {
                listener(arg1, arg2, arg3);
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
                listener(arg1, arg2, arg3, arg4);
            }
        }
        finally
        {
            listeners.EndTelling();
        }
    }
}
