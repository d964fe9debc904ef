namespace Tussle.Battle.Effects;

/// <summary>A target filter as a record names it.</summary>
public sealed class TargetFilterRes : SerializableMeta
{
    public override Type? GetMetaType(Type? type) => MetaHelper.GetResMetaType(type);
}
