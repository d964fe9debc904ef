/*
 * Asks the buffs of the entity that TargetType selects for BuffId and hands the answer to the
 * inherited branch, which runs TFuncs or FFuncs.
 */
namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="FnCheckBuff"/>.</summary>
public sealed class FnCheckBuffMeta : BranchMeta
{
    public EntitySelection TargetType = EntitySelection.Target;
    [ResId(typeof(BuffRes))] public uint BuffId;
}

/// <summary>Branches on whether an entity has a buff.</summary>
[ResMeta(typeof(FnCheckBuffMeta))]
public sealed class FnCheckBuff : Function<FnCheckBuffMeta>
{
    protected override bool Exec(FnCheckBuffMeta meta, GameContext context, Entity? executor, Entity? target)
    {
        // Without an entity neither list runs and the call fails; that is not treated as lacking
        // the buff.
        return meta.TargetType.GetEntity(executor, target) is { } entity
            && meta.Run(entity.Buff.HasBuff(meta.BuffId), context, executor, target);
    }

    protected override void Warmup(FnCheckBuffMeta meta, uint skinId) => meta.Warmup(skinId);
}
