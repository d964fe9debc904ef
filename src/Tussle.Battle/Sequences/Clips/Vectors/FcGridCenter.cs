namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcGridCenter"/>.</summary>
public sealed class FcGridCenterMeta : FunctionClipTickMeta
{
    public FsPosParam Pos = new();
    public FsParamIndex StoreIndex = FsParamIndex.Invalid;
}

/// <summary>Writes the centre of the cell that a position lies in.</summary>
[FunctionClipDesc("Vectors", "Grid center")]
[ResMeta(typeof(FcGridCenterMeta))]
public sealed class FcGridCenter : FunctionClipTick<FcGridCenter, FcGridCenterMeta>
{
    protected override void OnTick()
    {
        var cell = Meta.Pos.GetPos(Param).ToIntVec2();
        Param.SetVector(Meta.StoreIndex, cell.ToVector2D() + Vector2d.Half);
    }
}
