namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcCheckEntityState"/>.</summary>
public sealed class FcCheckEntityStateMeta : ConditionClipMeta
{
    public FsParamIndex Index = FsParamIndex.Invalid;
    public EntityCheckType CheckType;
}

/// <summary>Tests whether an entity exists, lives or is switched on.</summary>
[FunctionClipDesc("Conditions", "Check entity state")]
[ResMeta(typeof(FcCheckEntityStateMeta))]
public sealed class FcCheckEntityState : ConditionClip<FcCheckEntityState, FcCheckEntityStateMeta>
{
    protected override bool Check() => Meta.CheckType.Check(Param.GetEntity(Meta.Index));
}
