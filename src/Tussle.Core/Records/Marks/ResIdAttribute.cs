namespace Tussle.Core.Records;

/// <summary>Marks a field as the id, or the ids, of records of another kind. The content check resolves all but 0.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ResIdAttribute(Type resType, bool canSelect = true) : Attribute
{
    public Type ResType { get; } = resType;

    public ResourceAttribute? ResAttr => ResType.GetFirstAttr<ResourceAttribute>();

    /// <summary>Whether an editor offers the existing records to choose from.</summary>
    public bool CanSelect { get; } = canSelect;
}
