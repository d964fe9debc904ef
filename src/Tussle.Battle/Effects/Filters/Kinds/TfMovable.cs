namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="TfMovable"/>.</summary>
public sealed class TfMovableMeta
{
    public EntitySelection Ent = EntitySelection.Target;
}

/// <summary>Passes when an entity is free to move of its own will.</summary>
[ResMeta(typeof(TfMovableMeta))]
public sealed class TfMovable : TargetFilter<TfMovableMeta>
{
    protected override bool Check(TfMovableMeta meta, GameContext ctx, Entity? src, Entity? target)
    {
        return meta.Ent.GetEntity(src, target) is { } entity && entity.Abnormity.CheckSelfCanMove();
    }
}
