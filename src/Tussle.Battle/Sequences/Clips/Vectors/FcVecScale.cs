/*
 * Resolves a vector and a fixed-point factor once, at the tick, and stores their product, so
 * FixedMath.One keeps the length. Later changes to the inputs do not reach the stored slot.
 */
namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcVecScale"/>.</summary>
public sealed class FcVecScaleMeta : FunctionClipTickMeta
{
    public FsOffsetParam Vec = new();
    public FsLengthParam Scale = new();
    public FsParamIndex StoreIndex = FsParamIndex.Invalid;
}

/// <summary>Writes a vector times a number.</summary>
[FunctionClipDesc("Vectors", "Vec scale")]
[ResMeta(typeof(FcVecScaleMeta))]
public sealed class FcVecScale : FunctionClipTick<FcVecScale, FcVecScaleMeta>
{
    protected override void OnTick()
    {
        Param.SetVector(Meta.StoreIndex, Meta.Vec.GetOffset(Param).FixMul(Meta.Scale.GetLength(Param)));
    }
}
