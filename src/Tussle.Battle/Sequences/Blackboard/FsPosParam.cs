namespace Tussle.Battle.Sequences;

/// <summary>Where an <see cref="FsPosParam"/> takes its position from.</summary>
public enum PosParamType
{
    None,
    FixedPos,
    SelectedEntityPos,
    SelectedVector,
}

/// <summary>A position in a clip's settings. Like every reference, it takes an added index for walking a run of slots.</summary>
public sealed class FsPosParam
{
    public PosParamType Type;
    public FsParamIndex Index1 = FsParamIndex.Invalid;

    /// <summary>The position itself, or the offset from the selected one.</summary>
    public Vector2d Pos;

    public Vector2d GetPos(FsParam param, int idx = 0)
    {
        TryGetPos(param, idx, out var pos);
        return pos;
    }

    public bool TryGetPos(FsParam param, int idx, out Vector2d pos)
    {
        switch (Type)
        {
            case PosParamType.FixedPos:
                pos = Pos;
                return true;
            case PosParamType.SelectedEntityPos:
                var transform = GetEntity(param, idx)?.Transform2D;
                pos = (transform?.Pos ?? Vector2d.Zero) + Pos;
                return transform is not null;
            case PosParamType.SelectedVector:
                pos = param.GetVector(Index1 + idx) + Pos;
                return true;
            default:
                pos = Vector2d.Zero;
                return false;
        }
    }

    public Entity? GetEntity(FsParam param, int idx = 0)
    {
        return Type == PosParamType.SelectedEntityPos ? param.GetEntity(Index1 + idx) : null;
    }

    public Vector2d GetOffset() => Type is PosParamType.SelectedEntityPos or PosParamType.SelectedVector ? Pos : Vector2d.Zero;
}
