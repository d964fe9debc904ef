namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="FnRemoveBuff"/>.</summary>
public sealed class FnRemoveBuffMeta : BuffGrantMeta
{
    /// <summary>The removable buffs to cleanse when no buff is named.</summary>
    public BuffTypeMask Type;

    /// <summary>Run when a buff has ended by this.</summary>
    public FunctionRes[] FnRmv = [];
}

/// <summary>Takes back a source's share in a buff, or the whole buff when no source is named; or cleanses buffs by type.</summary>
[ResMeta(typeof(FnRemoveBuffMeta))]
public sealed class FnRemoveBuff : Function<FnRemoveBuffMeta>
{
    protected override bool Exec(FnRemoveBuffMeta meta, GameContext context, Entity? executor, Entity? target)
    {
        return meta.TargetType.GetEntity(executor, target) is { } bearer
            && Remove(meta, bearer.Buff, meta.SourceType.GetEntity(executor, target))
            && FunctionManager.ExecFunction(meta.FnRmv, context, executor, target);
    }

    private static bool Remove(FnRemoveBuffMeta meta, BuffContainer buffs, Entity? source)
    {
        if (meta.BuffResId == 0)
        {
            return buffs.ClearRemovableBuffs(meta.Type) > 0;
        }

        return meta.SourceType == EntitySelection.None ? buffs.RemoveBuff(meta.BuffResId) : buffs.RemoveBuff(meta.BuffResId, source);
    }
}
