namespace Tussle.Battle.Sequences;

/// <summary>The settings of the clips that fill a run of vector slots with points around a centre.</summary>
public abstract class PointsAroundMeta : FunctionClipTickMeta
{
    public FsPosParam Pos = new();
    public FsIntParam Cnt = new() { Int = 1 };
    public FsParamIndex StoreIndex = FsParamIndex.Param0;

    /// <summary>0 when there is no slot to write to.</summary>
    public int GetCount(FsParam param) => StoreIndex < 0 ? 0 : Cnt.GetInt(param);
}
