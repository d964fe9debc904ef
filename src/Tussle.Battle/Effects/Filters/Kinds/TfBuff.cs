namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="TfBuff"/>.</summary>
public sealed class TfBuffMeta
{
    public EntitySelection Ent = EntitySelection.Target;
    [ResId(typeof(BuffRes))] public uint BuffId;
}

/// <summary>Passes when an entity has a buff.</summary>
[ResMeta(typeof(TfBuffMeta))]
public sealed class TfBuff : TargetFilter<TfBuffMeta>
{
    protected override bool Check(TfBuffMeta meta, GameContext ctx, Entity? src, Entity? target)
    {
        return meta.Ent.GetEntity(src, target) is { } entity && entity.Buff.HasBuff(meta.BuffId);
    }
}
