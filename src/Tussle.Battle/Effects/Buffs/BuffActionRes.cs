namespace Tussle.Battle.Effects;

/// <summary>A buff action as a record names it.</summary>
public sealed class BuffActionRes : SerializableMeta
{
    public override Type? TypeKey => typeof(BuffAction);

    public override Type? GetMetaType(Type? type) => MetaHelper.GetResMetaType(type);
}
