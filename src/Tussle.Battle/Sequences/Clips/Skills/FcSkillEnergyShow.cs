namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcSkillEnergyShow"/>.</summary>
public sealed class FcSkillEnergyShowMeta
{
    public FsParamIndex SkillIndex = FsParamIndex.Param0;
}

/// <summary>Shows the time that it has left as an energy bar on a skill's button.</summary>
[FunctionClipDesc("Skills", "Skill energy show")]
[ResMeta(typeof(FcSkillEnergyShowMeta))]
public sealed class FcSkillEnergyShow : FunctionClip<FcSkillEnergyShow, FcSkillEnergyShowMeta>
{
    /// <summary>The bar of a clip without a duration stays full.</summary>
    public long EnergyRatio => Res.DurationMs > 0
        ? FixedMath.Create(Res.StartTimeMs + Res.DurationMs - Sequnece.CurrentTimeMs, Res.DurationMs)
        : FixedMath.One;

    protected override void OnStart() => Param.GetObject<FunctionSeqSkillBase>(Meta.SkillIndex)?.BeginShowEnergy(this);

    protected override void OnStop() => Param.GetObject<FunctionSeqSkillBase>(Meta.SkillIndex)?.EndShowEnergy(this);
}
