namespace Tussle.Battle.Sequences;

/// <summary>Where an <see cref="FsLengthParam"/> takes its number from.</summary>
public enum LengthParamType
{
    None,
    FixedDistance,
    SelectedDist,
    SelectedVecLength,
    SelectedEntScale,
    SelectedEntHeight,
    SelectedEntHeightPos,
}

/// <summary>A fixed-point number in a clip's settings.</summary>
public sealed class FsLengthParam
{
    public LengthParamType Type = LengthParamType.FixedDistance;
    public FsParamIndex Index1 = FsParamIndex.Param0;

    /// <summary>A factor on what is selected.</summary>
    [Fixed] public long Scale = FixedMath.One;

    /// <summary>The number itself, or the one to use when the selected slot is empty.</summary>
    [Fixed] public long Len;

    public long GetLength(FsParam param, int idx = 0) => Type switch
    {
        LengthParamType.FixedDistance => Len,
        LengthParamType.SelectedDist => param.TryGetLong(Index1 + idx, out var length) ? length.FixMul(Scale) : Len,
        LengthParamType.SelectedVecLength => param.TryGetVector(Index1 + idx, out var vec) ? vec.Magnitude().FixMul(Scale) : Len,
        LengthParamType.SelectedEntScale => param.GetEntity(Index1 + idx)?.Transform2D?.Scale.FixMul(Scale) ?? Len,
        LengthParamType.SelectedEntHeight => param.GetEntity(Index1 + idx)?.Transform2D?.Height.FixMul(Scale) ?? Len,
        LengthParamType.SelectedEntHeightPos => param.GetEntity(Index1 + idx)?.Transform2D?.HeightPos.FixMul(Scale) ?? Len,
        _ => 0,
    };
}
