namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="TfAlive"/>.</summary>
public sealed class TfAliveMeta
{
    public EntitySelection Ent = EntitySelection.Target;
}

/// <summary>Passes when an entity is a living unit.</summary>
[ResMeta(typeof(TfAliveMeta))]
public sealed class TfAlive : TargetFilter<TfAliveMeta>
{
    protected override bool Check(TfAliveMeta meta, GameContext ctx, Entity? src, Entity? target)
    {
        return meta.Ent.GetEntity(src, target)?.Unit is { IsAlive: true };
    }
}
