namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="FnDestroy"/>.</summary>
public sealed class FnDestroyMeta
{
    public EntitySelection Ent = EntitySelection.Executer;

    /// <summary>When false, a unit dies at the executor's hand instead.</summary>
    public bool Immediate = true;
}

/// <summary>Removes an entity from the battle.</summary>
[ResMeta(typeof(FnDestroyMeta))]
public sealed class FnDestroy : Function<FnDestroyMeta>
{
    protected override bool Exec(FnDestroyMeta meta, GameContext context, Entity? executor, Entity? target)
    {
        var entity = meta.Ent.GetEntity(executor, target);
        entity?.DestroyOrKill(meta.Immediate, executor);
        return entity is not null;
    }
}
