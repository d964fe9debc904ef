using System.Numerics;

namespace Tussle.Core.Records;

/// <summary>The base of settings that belong to one placed entity rather than to its definition.</summary>
[TypeRegister(typeof(DynMeta), true)]
public class DynMeta
{
    public virtual void ShowDebugInfo(Vector3 pos)
    {
    }

    public virtual void Warmup(uint skinId)
    {
    }
}

/// <summary>Names the <see cref="DynMeta"/> classes that a component class uses.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class DynMetaAttribute(params Type[] metaTypes) : Attribute
{
    public Type[] MetaTypes { get; } = metaTypes;
}
