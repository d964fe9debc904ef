/*
 * Gives a buff to each entity in a run of slots at the start and, if RemoveOnEnd is set, takes it
 * away at the end. The clip remembers only whether it found a source. OnStop reads the source, the
 * count and the targets from the slots again, so these must not change meanwhile, or the removal
 * reaches other entities than the start did.
 */
namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcAddBuff"/>.</summary>
public sealed class FcAddBuffMeta
{
    public FsParamIndex Source = FsParamIndex.Param0;
    public FsParamIndex Target = FsParamIndex.Param1;
    public FsIntParam Cnt = new() { Int = 1 };
    [ResId(typeof(BuffRes))] public uint BuffResId;
    public bool RemoveOnEnd = true;

    /// <summary>Raises the buff by one level, instead of giving it at <see cref="Level"/>.</summary>
    public bool IncLvl;

    public int Level;
}

/// <summary>Gives a buff to a run of entities.</summary>
[FunctionClipDesc("State", "Add buff")]
[ResMeta(typeof(FcAddBuffMeta))]
public sealed class FcAddBuff : FunctionClip<FcAddBuff, FcAddBuffMeta>
{
    /// <summary>
    /// Set anew at each start. Without a source nothing was given, so OnStop must not remove a buff
    /// that came from elsewhere.
    /// </summary>
    private bool _added;

    private EntitySlotRun Targets => Param.GetEntities(Meta.Target, Meta.Cnt.GetInt(Param));

    protected override void OnStart()
    {
        var source = Param.GetEntity(Meta.Source);
        _added = source is not null;
        if (!_added)
        {
            return;
        }

        foreach (var target in Targets)
        {
            if (Meta.IncLvl)
            {
                target.Buff.IncBuffLevel(Meta.BuffResId, SkinId, source);
            }
            else
            {
                target.Buff.AddBuff(Meta.BuffResId, SkinId, source, Meta.Level);
            }
        }
    }

    protected override void OnStop()
    {
        if (!Meta.RemoveOnEnd || !_added)
        {
            return;
        }

        // The slot may have emptied since the start; the null is then passed on to RemoveBuff.
        var source = Param.GetEntity(Meta.Source);
        foreach (var target in Targets)
        {
            target.Buff.RemoveBuff(Meta.BuffResId, source);
        }
    }

    protected override void Warmup(FcAddBuffMeta meta, uint skinId) => Warmupper.WarmupBuff(meta.BuffResId, skinId);
}
