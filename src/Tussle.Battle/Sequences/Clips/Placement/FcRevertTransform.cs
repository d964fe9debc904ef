namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcRevertTransform"/>.</summary>
public sealed class FcRevertTransformMeta : FunctionClipTickMeta
{
    public FsParamIndex Ent = FsParamIndex.Param0;
    public int TimeMs = 1000;
}

/// <summary>Puts an entity that records its way back where it was some time ago.</summary>
[FunctionClipDesc("Placement", "Revert transform")]
[ResMeta(typeof(FcRevertTransformMeta))]
public sealed class FcRevertTransform : FunctionClipTick<FcRevertTransform, FcRevertTransformMeta>
{
    protected override void OnTick() => Param.GetEntity(Meta.Ent)?.GetComponent<ComTransformRecorder>()?.RevertAttr(Meta.TimeMs);
}
