/*
 * Resolves an offset and an angle against the blackboard at the tick and stores the turned offset
 * in one slot. The angle goes to Rotated in radians, without the conversion from degrees that
 * FcVecComputeItem makes.
 */
namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcVecRotate"/>.</summary>
public sealed class FcVecRotateMeta : FunctionClipTickMeta
{
    public FsOffsetParam Vec = new();
    public FsRadParam Rot = new();
    public FsParamIndex StoreIndex = FsParamIndex.Invalid;
}

/// <summary>Writes a vector turned counter-clockwise.</summary>
[FunctionClipDesc("Vectors", "Vec rotate")]
[ResMeta(typeof(FcVecRotateMeta))]
public sealed class FcVecRotate : FunctionClipTick<FcVecRotate, FcVecRotateMeta>
{
    protected override void OnTick()
    {
        Param.SetVector(Meta.StoreIndex, Meta.Vec.GetOffset(Param).Rotated(Meta.Rot.GetRad(Param)));
    }
}
