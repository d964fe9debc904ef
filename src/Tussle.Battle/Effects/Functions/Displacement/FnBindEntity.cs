namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="FnBindEntity"/>.</summary>
public sealed class FnBindEntityMeta
{
    /// <summary>Chosen with the executor standing for the target too.</summary>
    public EntitySelection Ent = EntitySelection.Executer;

    public EntitySelection Tgt = EntitySelection.Target;
}

/// <summary>Ties an entity's <see cref="ComBinder"/> to another entity, or unties it when there is none.</summary>
[ResMeta(typeof(FnBindEntityMeta))]
public sealed class FnBindEntity : Function<FnBindEntityMeta>
{
    protected override bool Exec(FnBindEntityMeta meta, GameContext context, Entity? executor, Entity? target)
    {
        var binder = meta.Ent.GetEntity(executor, executor)?.GetComponent<ComBinder>();
        binder?.Target = meta.Tgt.GetPlaced(executor, target);
        return binder is not null;
    }
}
