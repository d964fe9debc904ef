/*
 * Binds a method by name at construction, through MethodBinder, and keeps it as a delegate that
 * returns a value. Callers that know the argument types use the typed Invoke; those with only
 * stored arguments go through the base class and an object array. MethodBinder.CreateInvoker picks
 * a class by its number of type arguments and passes type name, target and method name by
 * position, so the constructors must keep that order.
 */
namespace Tussle.Engine.Services;

/// <summary>A bound method with a result. One that is bound to nothing answers the default value.</summary>
public abstract class InvokableCallbackBase<TReturn>
{
    public abstract TReturn Invoke(object?[] args);
}

/// <summary>A bound function of no arguments.</summary>
public sealed class InvokableCallback<TReturn>(string? typeName, EngineObject? target, string? methodName)
    : InvokableCallbackBase<TReturn>
{
    /// <summary>
    /// A non-empty type name selects a static method and the target is then ignored. A missing
    /// method name, dead target or unknown class leaves null, while a name without an exactly
    /// matching signature makes the constructor throw.
    /// </summary>
    public readonly Func<TReturn>? func = MethodBinder.Bind<Func<TReturn>>(typeName, target, methodName);

    public TReturn Invoke() => func is null ? default! : func();

    public override TReturn Invoke(object?[] args) => func is null ? default! : func();
}

/// <summary>A bound function of one argument.</summary>
public sealed class InvokableCallback<T0, TReturn>(string? typeName, EngineObject? target, string? methodName)
    : InvokableCallbackBase<TReturn>
{
    public readonly Func<T0, TReturn>? func = MethodBinder.Bind<Func<T0, TReturn>>(typeName, target, methodName);

    public TReturn Invoke(T0 arg0) => func is null ? default! : func(arg0);

    /// <summary>
    /// The cast only unboxes and does not convert: a boxed int for a long T0 throws
    /// InvalidCastException.
    /// </summary>
    public override TReturn Invoke(object?[] args) => func is null ? default! : func((T0)args[0]!);
}

/// <summary>A bound function of two arguments.</summary>
public sealed class InvokableCallback<T0, T1, TReturn>(string? typeName, EngineObject? target, string? methodName)
    : InvokableCallbackBase<TReturn>
{
    public readonly Func<T0, T1, TReturn>? func = MethodBinder.Bind<Func<T0, T1, TReturn>>(typeName, target, methodName);

    public TReturn Invoke(T0 arg0, T1 arg1) => func is null ? default! : func(arg0, arg1);

    public override TReturn Invoke(object?[] args) => func is null ? default! : func((T0)args[0]!, (T1)args[1]!);
}

/// <summary>A bound function of three arguments.</summary>
public sealed class InvokableCallback<T0, T1, T2, TReturn>(string? typeName, EngineObject? target, string? methodName)
    : InvokableCallbackBase<TReturn>
{
    public readonly Func<T0, T1, T2, TReturn>? func = MethodBinder.Bind<Func<T0, T1, T2, TReturn>>(typeName, target, methodName);

    public TReturn Invoke(T0 arg0, T1 arg1, T2 arg2) => func is null ? default! : func(arg0, arg1, arg2);

    public override TReturn Invoke(object?[] args) => func is null ? default! : func((T0)args[0]!, (T1)args[1]!, (T2)args[2]!);
}

/// <summary>A bound function of four arguments.</summary>
public sealed class InvokableCallback<T0, T1, T2, T3, TReturn>(string? typeName, EngineObject? target, string? methodName)
    : InvokableCallbackBase<TReturn>
{
    public readonly Func<T0, T1, T2, T3, TReturn>? func =
        MethodBinder.Bind<Func<T0, T1, T2, T3, TReturn>>(typeName, target, methodName);

    public TReturn Invoke(T0 arg0, T1 arg1, T2 arg2, T3 arg3) => func is null ? default! : func(arg0, arg1, arg2, arg3);

    /// <summary>
    /// A bound method needs at least four elements, in parameter order; further ones are ignored,
    /// and with nothing bound the array is not read.
    /// </summary>
    public override TReturn Invoke(object?[] args) =>
        func is null ? default! : func((T0)args[0]!, (T1)args[1]!, (T2)args[2]!, (T3)args[3]!);
}
