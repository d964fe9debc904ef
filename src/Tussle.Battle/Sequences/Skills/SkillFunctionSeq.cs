/*
 * Supplies FunctionSeqSkillBase with one fixed settings record, read from the skill's resource,
 * and adds the option to end the cast when the owner dies.
 */
namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="SkillFunctionSeq"/>.</summary>
public sealed class SkillFunctionSeqMeta : FunctionSeqCastMeta
{
    public bool StopOnDeath = true;
}

/// <summary>A skill that always casts the same sequence.</summary>
[ResMeta(typeof(SkillFunctionSeqMeta))]
public sealed class SkillFunctionSeq : FunctionSeqSkillBase
{
    private SkillFunctionSeqMeta _meta = null!;

    public override bool ShowCancelIcon => InputReceiver is { Meta.ShowCancelIcon: true };

    protected override FunctionSeqCastMeta Settings => _meta;

    /// <summary>
    /// With StopOnDeath off, a dead owner's sequence plays to its end, and the cast lasts as long.
    /// </summary>
    protected override bool IsCastOver => base.IsCastOver || (_meta.StopOnDeath && !IsOwnerAlive);

    public override void WarmupSkillRes(SkillRes res, uint skinId)
    {
        base.WarmupSkillRes(res, skinId);
        if (res.Meta is SkillFunctionSeqMeta meta)
        {
            Warmupper.WarmupFunctionSeq(meta.FcId, skinId);
        }
    }

    /// <summary>
    /// Settings that are missing or of another class give the defaults, so Settings is not null
    /// afterwards.
    /// </summary>
    private protected override void ReadSettings() => _meta = Res.Meta as SkillFunctionSeqMeta ?? new SkillFunctionSeqMeta();
}
