namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="FnAddBuff"/>.</summary>
public sealed class FnAddBuffMeta : BuffGrantMeta
{
    /// <summary>Raises the source's level by one instead of setting <see cref="Level"/>.</summary>
    public bool IncLvl;

    public int Level;
}

/// <summary>Gives an entity a buff, or renews it.</summary>
[ResMeta(typeof(FnAddBuffMeta))]
public sealed class FnAddBuff : Function<FnAddBuffMeta>
{
    protected override bool Exec(FnAddBuffMeta meta, GameContext context, Entity? executor, Entity? target)
    {
        if (meta.GetParties(executor, target) is not var (source, receiver))
        {
            return false;
        }

        var buff = meta.IncLvl
            ? receiver.Buff.IncBuffLevel(meta.BuffResId, source.SkinId, source)
            : receiver.Buff.AddBuff(meta.BuffResId, source.SkinId, source, meta.Level);
        return buff is not null;
    }

    protected override void Warmup(FnAddBuffMeta meta, uint skinId) => Warmupper.WarmupBuff(meta.BuffResId, skinId);
}
