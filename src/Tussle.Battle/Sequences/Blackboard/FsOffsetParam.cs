namespace Tussle.Battle.Sequences;

/// <summary>Where an <see cref="FsOffsetParam"/> takes its vector from.</summary>
public enum OffsetParamType
{
    None,
    FixedOffset,
    SelectedVector,
    SelectedEntityDir,

    /// <summary>From the first entity to the second. Only the second walks with the added index.</summary>
    Select1Select2Offset,
    Select1Select2OffsetDir,
    XOffsetParam,
    YOffsetParam,
}

/// <summary>An offset in a clip's settings.</summary>
public sealed class FsOffsetParam
{
    public OffsetParamType Type = OffsetParamType.FixedOffset;
    public FsParamIndex Index1 = FsParamIndex.Invalid;
    public FsParamIndex Index2 = FsParamIndex.Invalid;

    /// <summary>A factor on what is selected.</summary>
    [Fixed] public long Mul = FixedMath.One;

    /// <summary>The offset itself, or the one to use when the selected slot is empty.</summary>
    public Vector2d Offset;

    public Vector2d GetOffset(FsParam param, int idx = 0) => Type switch
    {
        OffsetParamType.FixedOffset => Offset,
        OffsetParamType.SelectedVector => param.TryGetVector(Index1 + idx, out var vec) ? vec.FixMul(Mul) : Offset,
        OffsetParamType.SelectedEntityDir => param.GetEntity(Index1 + idx)?.Transform2D?.Direction.FixMul(Mul) ?? Offset,
        OffsetParamType.Select1Select2Offset => GetSpan(param, idx)?.FixMul(Mul) ?? Offset,
        OffsetParamType.Select1Select2OffsetDir => GetSpan(param, idx)?.Normalized.FixMul(Mul) ?? Offset,
        OffsetParamType.XOffsetParam => new Vector2d(param.GetLong(Index1, Offset.x).FixMul(Mul), 0),
        OffsetParamType.YOffsetParam => new Vector2d(0, param.GetLong(Index1, Offset.y).FixMul(Mul)),
        _ => Vector2d.Zero,
    };

    private Vector2d? GetSpan(FsParam param, int idx)
    {
        return param.GetEntity(Index2 + idx)?.Transform2D?.Pos - param.GetEntity(Index1)?.Transform2D?.Pos;
    }
}
