namespace Tussle.Engine.Services;

/// <summary>Several method calls on one target, as editing tools store them.</summary>
public sealed class SerializableMethods
{
    public EngineObject? _target;
    public string _typeName = "";
    public List<MethodInvokeInfo> _methods = [];
}

/// <summary>One call of a <see cref="SerializableMethods"/>.</summary>
[ClonedWithOwner]
public sealed class MethodInvokeInfo
{
    public string MethodName = "";
    public bool Dynamic;
    public Arg[] Args = [];
}

/// <summary>Marks a class or method that is meant to be named by callback records. It has no effect at run time.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Method)]
public sealed class SerializableCallbackAttribute : Attribute;
