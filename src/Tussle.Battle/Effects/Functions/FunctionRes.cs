namespace Tussle.Battle.Effects;

/// <summary>An instant effect as a record names it.</summary>
public sealed class FunctionRes : SerializableMeta
{
    public override Type? GetMetaType(Type? type) => MetaHelper.GetResMetaType(type);
}
