namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcRevertAttr"/>.</summary>
public sealed class FcRevertAttrMeta : FunctionClipTickMeta
{
    public FsParamIndex Ent = FsParamIndex.Param0;
    public int TimeMs = 1000;
}

/// <summary>Puts the attributes that an entity records back to what they were some time ago.</summary>
[FunctionClipDesc("State", "Revert attr")]
[ResMeta(typeof(FcRevertAttrMeta))]
public sealed class FcRevertAttr : FunctionClipTick<FcRevertAttr, FcRevertAttrMeta>
{
    protected override void OnTick() => Param.GetEntity(Meta.Ent)?.GetComponent<ComAttrRecorder>()?.RevertAttr(Meta.TimeMs);
}
