/*
 * Reads a position and an offset in one tick and stores their sum in a vector slot; the stored
 * value does not follow later changes to either.
 */
namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcAddOffset"/>.</summary>
public sealed class FcAddOffsetMeta : FunctionClipTickMeta
{
    public FsPosParam Pos = new();
    public FsOffsetParam Offset = new();
    public FsParamIndex StoreIndex = FsParamIndex.Invalid;
}

/// <summary>Writes a position plus an offset.</summary>
[FunctionClipDesc("Vectors", "Add offset")]
[ResMeta(typeof(FcAddOffsetMeta))]
public sealed class FcAddOffset : FunctionClipTick<FcAddOffset, FcAddOffsetMeta>
{
    protected override void OnTick() => Param.SetVector(Meta.StoreIndex, Meta.Pos.GetPos(Param) + Meta.Offset.GetOffset(Param));
}
