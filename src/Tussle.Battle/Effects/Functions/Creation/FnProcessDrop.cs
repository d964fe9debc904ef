namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="FnProcessDrop"/>.</summary>
public sealed class FnProcessDropMeta
{
    public EntitySelection SourceType = EntitySelection.ExecuterOwner;
    public EntitySelection TargetType = EntitySelection.Target;
}

/// <summary>Lets an entity fall, if it stands over a hole.</summary>
[ResMeta(typeof(FnProcessDropMeta))]
public sealed class FnProcessDrop : Function<FnProcessDropMeta>
{
    protected override bool Exec(FnProcessDropMeta meta, GameContext context, Entity? executor, Entity? target)
    {
        var handler = meta.TargetType.GetEntity(executor, target)?.TerrainHandler;
        handler?.ProcessDrop(meta.SourceType.GetEntity(executor, target), checkDepth: 1);
        return handler is not null;
    }
}
