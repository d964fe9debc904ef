namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcReduceSkillCd"/>.</summary>
public sealed class FcReduceSkillCdMeta : FunctionClipTickMeta
{
    public int TimeMs;

    /// <summary>A share of the cooldown and of a charge, for when there is no time.</summary>
    [Fixed] public long Ratio;
}

/// <summary>Shortens the cooldown of the sequence's skill and advances its charge.</summary>
[FunctionClipDesc("Skills", "Reduce skill cd")]
[ResMeta(typeof(FcReduceSkillCdMeta))]
public sealed class FcReduceSkillCd : FunctionClipTick<FcReduceSkillCd, FcReduceSkillCdMeta>
{
    protected override void OnTick()
    {
        if (Param.GetEntity(0)?.Skill is not null)
        {
            FnReduceSkillCd.Hasten(Param.GetObject<FunctionSeqSkillBase>(0), Meta.TimeMs, Meta.Ratio, SkillStoreType.Default);
        }
    }
}
