namespace Tussle.Battle.Effects;

/// <summary>A buff, who holds it, and on whom.</summary>
public abstract class BuffGrantMeta
{
    public EntitySelection SourceType = EntitySelection.ExecuterOwner;
    public EntitySelection TargetType = EntitySelection.Target;
    [ResId(typeof(BuffRes))] public uint BuffResId;

    /// <summary>Null unless both exist.</summary>
    internal (Entity Source, Entity Receiver)? GetParties(Entity? executor, Entity? target)
    {
        return SourceType.GetEntity(executor, target) is { } source && TargetType.GetEntity(executor, target) is { } receiver
            ? (source, receiver)
            : null;
    }
}
