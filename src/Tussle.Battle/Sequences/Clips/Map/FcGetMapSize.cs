namespace Tussle.Battle.Sequences;

/// <summary>
/// The settings of <see cref="FcGetMapSize"/>: the "F" slots get fixed-point lengths, the "I" slots counts of cells.
/// </summary>
public sealed class FcGetMapSizeMeta : FunctionClipTickMeta
{
    public FsParamIndex FWidthIdx = FsParamIndex.Invalid;
    public FsParamIndex IWidthIIdx = FsParamIndex.Invalid;
    public FsParamIndex FHeightIdx = FsParamIndex.Invalid;
    public FsParamIndex IHeightIdx = FsParamIndex.Invalid;
}

/// <summary>Writes the map's width and height to long slots.</summary>
[FunctionClipDesc("Map", "Get map size")]
[ResMeta(typeof(FcGetMapSizeMeta))]
public sealed class FcGetMapSize : FunctionClipTick<FcGetMapSize, FcGetMapSizeMeta>
{
    protected override void OnTick()
    {
        var map = Context.Map;
        Param.SetLong(Meta.FWidthIdx, map.Width * FixedMath.One);
        Param.SetLong(Meta.IWidthIIdx, map.Width);
        Param.SetLong(Meta.FHeightIdx, map.Height * FixedMath.One);
        Param.SetLong(Meta.IHeightIdx, map.Height);
    }
}
