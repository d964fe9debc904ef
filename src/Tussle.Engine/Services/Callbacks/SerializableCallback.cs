namespace Tussle.Engine.Services;

/// <summary>A callback record with a result. Without a method to call it answers the default value.</summary>
public abstract class SerializableCallbackBase<TReturn> : SerializableCallbackBase
{
    [NotCloned]
    protected InvokableCallbackBase<TReturn>? func;

    private static readonly Type[] Invokers =
    [
        typeof(InvokableCallback<>),
        typeof(InvokableCallback<,>),
        typeof(InvokableCallback<,,>),
        typeof(InvokableCallback<,,,>),
        typeof(InvokableCallback<,,,,>),
    ];

    protected InvokableCallbackBase<TReturn> Bound
    {
        get
        {
            if (func is null)
            {
                Cache();
            }

            return func!;
        }
    }

    public override void ClearCache()
    {
        base.ClearCache();
        func = null;
    }

    /// <summary>Binds to a method that takes the caller's arguments, or else the stored ones.</summary>
    protected void Bind(params Type[] callerTypes)
    {
        Type?[] argumentTypes = dynamic || string.IsNullOrEmpty(methodName) ? callerTypes : ArgTypes;
        func = MethodBinder.CreateInvoker<InvokableCallbackBase<TReturn>>(
            Invokers, [.. argumentTypes, typeof(TReturn)], typeName, target, methodName);
    }
}

/// <summary>A callback record of no arguments.</summary>
public class SerializableCallback<TReturn> : SerializableCallbackBase<TReturn>
{
    public TReturn Invoke() =>
        dynamic ? ((InvokableCallback<TReturn>)Bound).Invoke() : Bound.Invoke(Args);

    protected override void Cache() => Bind();
}

/// <summary>A callback record of one argument.</summary>
public class SerializableCallback<T0, TReturn> : SerializableCallbackBase<TReturn>
{
    public TReturn Invoke(T0 arg0) =>
        dynamic ? ((InvokableCallback<T0, TReturn>)Bound).Invoke(arg0) : Bound.Invoke(Args);

    protected override void Cache() => Bind(typeof(T0));
}

/// <summary>A callback record of two arguments.</summary>
public class SerializableCallback<T0, T1, TReturn> : SerializableCallbackBase<TReturn>
{
    public TReturn Invoke(T0 arg0, T1 arg1) =>
        dynamic ? ((InvokableCallback<T0, T1, TReturn>)Bound).Invoke(arg0, arg1) : Bound.Invoke(Args);

    protected override void Cache() => Bind(typeof(T0), typeof(T1));
}

/// <summary>A callback record of three arguments.</summary>
public class SerializableCallback<T0, T1, T2, TReturn> : SerializableCallbackBase<TReturn>
{
    public TReturn Invoke(T0 arg0, T1 arg1, T2 arg2) =>
        dynamic ? ((InvokableCallback<T0, T1, T2, TReturn>)Bound).Invoke(arg0, arg1, arg2) : Bound.Invoke(Args);

    protected override void Cache() => Bind(typeof(T0), typeof(T1), typeof(T2));
}

/// <summary>A callback record of four arguments.</summary>
public class SerializableCallback<T0, T1, T2, T3, TReturn> : SerializableCallbackBase<TReturn>
{
    public TReturn Invoke(T0 arg0, T1 arg1, T2 arg2, T3 arg3) =>
        dynamic ? ((InvokableCallback<T0, T1, T2, T3, TReturn>)Bound).Invoke(arg0, arg1, arg2, arg3) : Bound.Invoke(Args);

    protected override void Cache() => Bind(typeof(T0), typeof(T1), typeof(T2), typeof(T3));
}
