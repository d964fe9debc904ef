namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcGetPos"/>.</summary>
public sealed class FcGetPosMeta : FunctionClipTickMeta
{
    public FsPosParam Pos = new();
    public FsParamIndex StoreIndex = FsParamIndex.Param0;
}

/// <summary>Writes a position as it is now.</summary>
[FunctionClipDesc("Vectors", "Get pos")]
[ResMeta(typeof(FcGetPosMeta))]
public sealed class FcGetPos : FunctionClipTick<FcGetPos, FcGetPosMeta>
{
    protected override void OnTick() => Param.SetVector(Meta.StoreIndex, Meta.Pos.GetPos(Param));
}
