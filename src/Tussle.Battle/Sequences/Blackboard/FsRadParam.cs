namespace Tussle.Battle.Sequences;

/// <summary>Where an <see cref="FsRadParam"/> takes its angle from.</summary>
public enum RadParamType
{
    None,
    FixedRad,
    SelectedRad,
    SelectedVecDir,
}

/// <summary>An angle in a clip's settings, in radians.</summary>
public sealed class FsRadParam
{
    public RadParamType Type = RadParamType.FixedRad;
    public FsParamIndex Index1 = FsParamIndex.Param0;

    /// <summary>The angle itself, or the one to use when the selected slot gives none.</summary>
    [Fixed] public long Rad;

    public long GetRad(FsParam param, int idx = 0) => Type switch
    {
        RadParamType.FixedRad => Rad,
        RadParamType.SelectedRad => param.GetLong(Index1 + idx, Rad),
        RadParamType.SelectedVecDir => param.GetVector(Index1 + idx) is var vec && vec.NotZero() ? vec.ToAngle() : Rad,
        _ => 0,
    };
}
