namespace Tussle.Battle.Sequences;

/// <summary>Where an <see cref="FsVecParam"/> takes its vector from.</summary>
public enum VecParamType
{
    None,
    Fixed,
    SelectedVec,
    SelectedEntityPos,
    SelectedEntityDir,
    XLengthParam,
    YLengthParam,
}

/// <summary>A vector in a clip's settings.</summary>
public sealed class FsVecParam
{
    public VecParamType Type = VecParamType.Fixed;
    public FsParamIndex Index1 = FsParamIndex.Invalid;

    /// <summary>The vector itself, or the one to use when the selected slot is empty.</summary>
    public Vector2d Fixed;

    public Vector2d GetVec(FsParam param, int idx = 0) => Type switch
    {
        VecParamType.Fixed => Fixed,
        VecParamType.SelectedVec => param.GetVector(Index1 + idx, Fixed),
        VecParamType.SelectedEntityPos => param.GetEntity(Index1 + idx)?.Transform2D?.Pos ?? Fixed,
        VecParamType.SelectedEntityDir => param.GetEntity(Index1 + idx)?.Transform2D?.Direction ?? Fixed,
        VecParamType.XLengthParam => new Vector2d(param.GetLong(Index1 + idx, Fixed.x), 0),
        VecParamType.YLengthParam => new Vector2d(0, param.GetLong(Index1 + idx, Fixed.y)),
        _ => Vector2d.Zero,
    };
}
