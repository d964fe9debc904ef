namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcGetOffset"/>.</summary>
public sealed class FcGetOffsetMeta : FunctionClipTickMeta
{
    public FsPosParam StartPos = new();
    public FsPosParam EndPos = new();
    public FsParamIndex StoreIndex = FsParamIndex.Param0;
}

/// <summary>Writes the way from one position to another.</summary>
[FunctionClipDesc("Vectors", "Get offset")]
[ResMeta(typeof(FcGetOffsetMeta))]
public sealed class FcGetOffset : FunctionClipTick<FcGetOffset, FcGetOffsetMeta>
{
    protected override void OnTick() => Param.SetVector(Meta.StoreIndex, Meta.EndPos.GetPos(Param) - Meta.StartPos.GetPos(Param));
}
