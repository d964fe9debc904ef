namespace Tussle.Battle.Sequences;

/// <summary>Where an <see cref="FsDirParam"/> takes its direction from.</summary>
public enum DirParamType
{
    None,
    FixedDir,
    SelectedVector,
    SelectedEntityDir,

    /// <summary>From the first entity to the second. Only the second walks with the added index.</summary>
    Select1Select2Offset,
}

/// <summary>A direction in a clip's settings.</summary>
public sealed class FsDirParam
{
    public DirParamType Type;
    public FsParamIndex Index1 = FsParamIndex.Invalid;
    public FsParamIndex Index2 = FsParamIndex.Invalid;

    /// <summary>The direction itself, or the turn from the selected one.</summary>
    [Fixed] public long Angle;

    public Vector2d GetDir(FsParam param, int idx = 0) => Type switch
    {
        DirParamType.FixedDir => Vector2d.CreateRotation(Angle),
        DirParamType.SelectedVector => Turn(param.GetVector(Index1 + idx).Normalized),
        DirParamType.SelectedEntityDir => Turn(param.GetEntity(Index1 + idx)?.Transform2D?.Direction ?? Vector2d.Right),
        DirParamType.Select1Select2Offset => Turn(GetSpan(param, idx)?.Normalized ?? Vector2d.Right),
        _ => Vector2d.Right,
    };

    public long GetAngle(FsParam param, int idx = 0) => Type switch
    {
        DirParamType.FixedDir => Angle,
        DirParamType.SelectedVector => param.GetVector(Index1 + idx).ToAngle() + Angle,
        DirParamType.SelectedEntityDir => (param.GetEntity(Index1 + idx)?.Transform2D?.Angle ?? 0) + Angle,
        DirParamType.Select1Select2Offset => (GetSpan(param, idx)?.ToAngle() ?? 0) + Angle,
        _ => 0,
    };

    private Vector2d Turn(Vector2d dir) => Angle == 0 ? dir : dir.Rotated(Angle);

    private Vector2d? GetSpan(FsParam param, int idx)
    {
        return param.GetEntity(Index2 + idx)?.Transform2D?.Pos - param.GetEntity(Index1)?.Transform2D?.Pos;
    }
}
