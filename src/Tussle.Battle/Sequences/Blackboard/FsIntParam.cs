namespace Tussle.Battle.Sequences;

/// <summary>Where an <see cref="FsIntParam"/> takes its number from.</summary>
public enum IntParamType
{
    None,
    FixedInt,
    SelectedLong,
}

/// <summary>A count or an id in a clip's settings. A selected slot is read as it is, not as fixed point.</summary>
public sealed class FsIntParam
{
    public IntParamType Type = IntParamType.FixedInt;
    public FsParamIndex Index1 = FsParamIndex.Param0;

    /// <summary>The number itself, or the one to use when the selected slot is missing.</summary>
    public int Int;

    public int GetInt(FsParam param, int idx = 0) => Type switch
    {
        IntParamType.FixedInt => Int,
        IntParamType.SelectedLong => (int)param.GetLong(Index1 + idx, Int),
        _ => 0,
    };
}
