/*
 * Finds a void method by name on a live target at construction and holds it as a delegate of zero
 * to four parameters. SerializableEventBase caches one such object per record and calls it through
 * the typed Invoke with the caller's arguments, or through the base class with the stored ones.
 * Liveness is tested here only while binding, so the record tests it again before each call.
 */
namespace Tussle.Engine.Services;

/// <summary>A bound method without a result. One that is bound to nothing does nothing.</summary>
public abstract class InvokableEventBase
{
    public abstract void Invoke(object?[] args);
}

/// <summary>A bound action of no arguments.</summary>
public sealed class InvokableEvent(EngineObject? target, string? methodName) : InvokableEventBase
{
    /// <summary>
    /// The null type name makes MethodBinder search instance methods, from the target's own class
    /// up through its base classes.
    /// </summary>
    public readonly Action? action = MethodBinder.Bind<Action>(typeName: null, target, methodName);

    public void Invoke() => action?.Invoke();

    public override void Invoke(object?[] args) => action?.Invoke();
}

/// <summary>A bound action of one argument.</summary>
public sealed class InvokableEvent<T0>(EngineObject? target, string? methodName) : InvokableEventBase
{
    public readonly Action<T0>? action = MethodBinder.Bind<Action<T0>>(typeName: null, target, methodName);

    public void Invoke(T0 arg0) => action?.Invoke(arg0);

    public override void Invoke(object?[] args) => action?.Invoke((T0)args[0]!);
}

/// <summary>A bound action of two arguments.</summary>
public sealed class InvokableEvent<T0, T1>(EngineObject? target, string? methodName) : InvokableEventBase
{
    public readonly Action<T0, T1>? action = MethodBinder.Bind<Action<T0, T1>>(typeName: null, target, methodName);

    public void Invoke(T0 arg0, T1 arg1) => action?.Invoke(arg0, arg1);

    /// <summary>
    /// A null element passes for a reference or nullable type, but throws NullReferenceException
    /// for a plain value type such as int.
    /// </summary>
    public override void Invoke(object?[] args) => action?.Invoke((T0)args[0]!, (T1)args[1]!);
}

/// <summary>A bound action of three arguments.</summary>
public sealed class InvokableEvent<T0, T1, T2>(EngineObject? target, string? methodName) : InvokableEventBase
{
    public readonly Action<T0, T1, T2>? action = MethodBinder.Bind<Action<T0, T1, T2>>(typeName: null, target, methodName);

    public void Invoke(T0 arg0, T1 arg1, T2 arg2) => action?.Invoke(arg0, arg1, arg2);

    public override void Invoke(object?[] args) => action?.Invoke((T0)args[0]!, (T1)args[1]!, (T2)args[2]!);
}

/// <summary>A bound action of four arguments.</summary>
public sealed class InvokableEvent<T0, T1, T2, T3>(EngineObject? target, string? methodName) : InvokableEventBase
{
    public readonly Action<T0, T1, T2, T3>? action = MethodBinder.Bind<Action<T0, T1, T2, T3>>(typeName: null, target, methodName);

    public void Invoke(T0 arg0, T1 arg1, T2 arg2, T3 arg3) => action?.Invoke(arg0, arg1, arg2, arg3);

    /// <summary>
    /// The ?. skips the casts too when nothing is bound, so too short an array throws only with a
    /// bound action.
    /// </summary>
    public override void Invoke(object?[] args) => action?.Invoke((T0)args[0]!, (T1)args[1]!, (T2)args[2]!, (T3)args[3]!);
}
