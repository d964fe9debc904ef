namespace Tussle.Battle.Effects;

/// <summary>A target filter as a record names it.</summary>
public sealed class TargetFilterRes : SerializableMeta
{
    /// <summary>The answer that the filter must give for the entry to pass.</summary>
    public bool True = true;

    /// <summary>The shared instance of the named class; null when there is no such filter.</summary>
    public TargetFilter? FilterInstance { get; private set; }

    public override Type? TypeKey => typeof(TargetFilter);

    public override Type? GetMetaType(Type? type) => MetaHelper.GetResMetaType(type);

    public override void SetType(Type? t)
    {
        base.SetType(t);
        FilterInstance = TargetFilter.GetFilter(Type);
    }

    public override void OnAfterDeserialize()
    {
        base.OnAfterDeserialize();
        FilterInstance = TargetFilter.GetFilter(Type);
    }
}
