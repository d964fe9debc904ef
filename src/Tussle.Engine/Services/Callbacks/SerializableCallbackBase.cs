namespace Tussle.Engine.Services;

/// <summary>
/// A reference to a method that a template stores in a component: a target or class, a method name and constant
/// arguments. It is bound at its first call, and binding errors reach that caller.
/// </summary>
[ClonedWithOwner]
public abstract class SerializableCallbackBase : ISerializationCallbacks
{
    /// <summary>Bookkeeping of editing tools.</summary>
    public bool dirty = true;

    private EngineObject? _target;
    private string? _typeName;
    private string? _methodName;
    private Arg[] _args = [];
    private bool _dynamic;

    [NotCloned]
    private object?[]? _argValues;

    [NotCloned]
    private Type?[]? _argTypes;

    public EngineObject? target
    {
        get => _target;
        set => SetMethod(_typeName, value, _methodName, _dynamic, _args);
    }

    /// <summary>The full name of the class whose static method is called. It comes before the target; events ignore it.</summary>
    public string? typeName
    {
        get => _typeName;
        set => SetMethod(value, _target, _methodName, _dynamic, _args);
    }

    public string? methodName
    {
        get => _methodName;
        set => SetMethod(_typeName, _target, value, _dynamic, _args);
    }

    /// <summary>Whether the caller's arguments are passed on instead of the stored ones.</summary>
    public bool dynamic
    {
        get => _dynamic;
        set => SetMethod(_typeName, _target, _methodName, value, _args);
    }

    public object?[] Args => _argValues ??= Array.ConvertAll(_args, static arg => arg.GetValue());

    public Type?[] ArgTypes => _argTypes ??= Array.ConvertAll(_args, static arg => Arg.RealType(arg.argType));

    public void SetMethod(string? typeName, EngineObject? target, string? methodName, bool dynamic, params Arg[] args)
    {
        _typeName = typeName;
        _target = target;
        _methodName = methodName;
        _dynamic = dynamic;
        _args = args;
        ClearCache();
    }

    public virtual void OnBeforeSerialize()
    {
    }

    public virtual void OnAfterDeserialize()
    {
    }

    public virtual void ClearCache()
    {
        _argValues = null;
        _argTypes = null;
    }

    /// <summary>Binds the record to its method.</summary>
    protected abstract void Cache();
}

/// <summary>Makes callback records for templates, so that the compiler checks the method's name.</summary>
public static class Callbacks
{
    /// <summary>
    /// A record for a static method or a component's method, called with constant arguments:
    /// <c>Callbacks.Bind&lt;IntCallback&gt;(TaskMgr.CountRewards, 2)</c>.
    /// </summary>
    public static T Bind<T>(Delegate method, params Arg[] args)
        where T : SerializableCallbackBase, new()
    {
        if (method.Target is not (null or EngineObject))
        {
            throw new ArgumentException($"{method.Method.Name} is neither static nor a method of a component.");
        }

        var record = new T();
        var typeName = method.Target is null ? method.Method.DeclaringType!.FullName : null;
        record.SetMethod(typeName, method.Target as EngineObject, method.Method.Name, dynamic: false, args);
        return record;
    }
}
