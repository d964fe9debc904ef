/*
 * Calls a void instance method with either the caller's arguments or constants stored in the
 * record. Invoke asks GetBound for the invoker, which Cache creates on first need and which is
 * reused until SetMethod clears it. The dynamic flag decides both what Cache builds and how Invoke
 * calls it, so those two tests must stay in step.
 */
namespace Tussle.Engine.Services;

/// <summary>
/// A callback record without a result. It calls only instance methods, and nothing once its target is destroyed.
/// </summary>
public abstract class SerializableEventBase : SerializableCallbackBase
{
    [NotCloned]
    protected InvokableEventBase? invokable;

    /// <summary>
    /// Chosen by the number of type arguments, not by position: two stored arguments pick the
    /// two-argument class, and more than four raise ArgumentException.
    /// </summary>
    private static readonly Type[] Invokers =
    [
        typeof(InvokableEvent),
        typeof(InvokableEvent<>),
        typeof(InvokableEvent<,>),
        typeof(InvokableEvent<,,>),
        typeof(InvokableEvent<,,,>),
    ];

    public override void ClearCache()
    {
        base.ClearCache();
        invokable = null;
    }

    /// <summary>The bound method; null when there is nothing to call.</summary>
    protected InvokableEventBase? GetBound()
    {
        // Tested on each call, ahead of the cache, because the target can be destroyed after
        // binding while the cached delegate still refers to it.
        if (!target.IsAlive() || string.IsNullOrEmpty(methodName))
        {
            return null;
        }

        if (invokable is null)
        {
            // If binding throws, the field stays null and the next call tries again.
            Cache();
        }

        return invokable;
    }

    /// <summary>
    /// Uses the stored arguments' types, which need not match the event's own: an event of one int
    /// with a stored string binds a method that takes a string.
    /// </summary>
    protected InvokableEventBase GetPersistentMethod() =>
        MethodBinder.CreateInvoker<InvokableEventBase>(Invokers, ArgTypes, target, methodName);
}

/// <summary>An event record of no arguments.</summary>
public class SerializableEvent : SerializableEventBase
{
    public void Invoke()
    {
        if (dynamic)
        {
            ((InvokableEvent?)GetBound())?.Invoke();
        }
        else
        {
            GetBound()?.Invoke(Args);
        }
    }

    protected override void Cache() =>
        invokable = dynamic ? new InvokableEvent(target, methodName) : GetPersistentMethod();
}

/// <summary>An event record of one argument.</summary>
public class SerializableEvent<T0> : SerializableEventBase
{
    public void Invoke(T0 arg0)
    {
        // The cast holds because Cache built this type under the same flag, and changing the flag
        // clears the cache.
        if (dynamic)
        {
            ((InvokableEvent<T0>?)GetBound())?.Invoke(arg0);
        }
        else
        {
            GetBound()?.Invoke(Args);
        }
    }

    protected override void Cache() =>
        invokable = dynamic ? new InvokableEvent<T0>(target, methodName) : GetPersistentMethod();
}

/// <summary>An event record of two arguments.</summary>
public class SerializableEvent<T0, T1> : SerializableEventBase
{
    public void Invoke(T0 arg0, T1 arg1)
    {
        if (dynamic)
        {
            ((InvokableEvent<T0, T1>?)GetBound())?.Invoke(arg0, arg1);
        }
        else
        {
            GetBound()?.Invoke(Args);
        }
    }

    protected override void Cache() =>
        invokable = dynamic ? new InvokableEvent<T0, T1>(target, methodName) : GetPersistentMethod();
}

/// <summary>An event record of three arguments.</summary>
public class SerializableEvent<T0, T1, T2> : SerializableEventBase
{
    public void Invoke(T0 arg0, T1 arg1, T2 arg2)
    {
        if (dynamic)
        {
            ((InvokableEvent<T0, T1, T2>?)GetBound())?.Invoke(arg0, arg1, arg2);
        }
        else
        {
            GetBound()?.Invoke(Args);
        }
    }

    protected override void Cache() =>
        invokable = dynamic ? new InvokableEvent<T0, T1, T2>(target, methodName) : GetPersistentMethod();
}

/// <summary>An event record of four arguments.</summary>
public class SerializableEvent<T0, T1, T2, T3> : SerializableEventBase
{
    public void Invoke(T0 arg0, T1 arg1, T2 arg2, T3 arg3)
    {
        if (dynamic)
        {
            ((InvokableEvent<T0, T1, T2, T3>?)GetBound())?.Invoke(arg0, arg1, arg2, arg3);
        }
        else
        {
            GetBound()?.Invoke(Args);
        }
    }

    /// <summary>
    /// With dynamic set, the method must take exactly T0 to T3, and the stored arguments play no
    /// part.
    /// </summary>
    protected override void Cache() =>
        invokable = dynamic ? new InvokableEvent<T0, T1, T2, T3>(target, methodName) : GetPersistentMethod();
}
