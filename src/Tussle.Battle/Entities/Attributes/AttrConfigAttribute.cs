namespace Tussle.Battle.Entities;

/// <summary>The default value and the kind of one <see cref="AttrType"/>, and the attribute that caps it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class AttrConfigAttribute(
    long defaultValue, AttrStrategy strategy = AttrStrategy.Normal, AttrType rangeType = AttrType.None) : Attribute
{
    public long DefaultValue { get; } = defaultValue;

    public AttrStrategy Strategy { get; } = strategy;

    public AttrType RangeType { get; } = rangeType;
}
