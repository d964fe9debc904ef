namespace Tussle.Client.Guide;

/// <summary>A test as a guide record names it. A record without a class always passes.</summary>
public sealed class ConditionRes : SerializableMeta
{
    /// <summary>False inverts the result of the condition class.</summary>
    public bool True = true;

    public override Type? TypeKey => typeof(Condition);

    public override Type? GetMetaType(Type? type) => MetaHelper.GetResMetaType(type);
}
