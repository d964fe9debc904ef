namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcCheckEntityEqual"/>.</summary>
public sealed class FcCheckEntityEqualMeta : ConditionClipMeta
{
    public FsParamIndex Index1 = FsParamIndex.Invalid;
    public FsParamIndex Index2 = FsParamIndex.Invalid;
}

/// <summary>Tests whether two slots hold the same entity. Two empty slots do.</summary>
[FunctionClipDesc("Conditions", "Check entity equal")]
[ResMeta(typeof(FcCheckEntityEqualMeta))]
public sealed class FcCheckEntityEqual : ConditionClip<FcCheckEntityEqual, FcCheckEntityEqualMeta>
{
    protected override bool Check() => Param.GetEntity(Meta.Index1) == Param.GetEntity(Meta.Index2);
}
