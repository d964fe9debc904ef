namespace Tussle.Core.Records;

/// <summary>Names the settings class of a behaviour class and its subclasses.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ResMetaAttribute(Type? metaType = null) : Attribute
{
    public Type? MetaType { get; } = metaType;
}
