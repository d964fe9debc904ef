namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="TfAbnormity"/>.</summary>
public sealed class TfAbnormityMeta
{
    public EntitySelection Ent = EntitySelection.Target;
    public EntityAbnormityType Type;
}

/// <summary>Passes when an entity is under a control effect or special state.</summary>
[ResMeta(typeof(TfAbnormityMeta))]
public sealed class TfAbnormity : TargetFilter<TfAbnormityMeta>
{
    protected override bool Check(TfAbnormityMeta meta, GameContext ctx, Entity? src, Entity? target)
    {
        return meta.Ent.GetEntity(src, target) is { } entity && entity.Abnormity.Check(meta.Type);
    }
}
