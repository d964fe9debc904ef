namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcGetVecDistance"/>.</summary>
public sealed class FcGetVecDistanceMeta : FunctionClipTickMeta
{
    public FsPosParam V1 = new();
    public FsPosParam V2 = new();
    public FsParamIndex StoreIndex = FsParamIndex.Param0;
}

/// <summary>Writes the distance between two positions to a long slot.</summary>
[FunctionClipDesc("Vectors", "Get vec distance")]
[ResMeta(typeof(FcGetVecDistanceMeta))]
public sealed class FcGetVecDistance : FunctionClipTick<FcGetVecDistance, FcGetVecDistanceMeta>
{
    protected override void OnTick() => Param.SetLong(Meta.StoreIndex, Meta.V1.GetPos(Param).Distance(Meta.V2.GetPos(Param)));
}
