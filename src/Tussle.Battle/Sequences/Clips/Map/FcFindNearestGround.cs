namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcFindNearestGround"/>.</summary>
public sealed class FcFindNearestGroundMeta : FunctionClipTickMeta
{
    /// <summary>The entity that must fit there. Without one, or one without a body, <see cref="Radius"/> counts.</summary>
    public FsParamIndex Ent = FsParamIndex.Param0;

    public FsLengthParam Radius = new();
    public FsPosParam Pos = new();
    public FsParamIndex StoreIndex = FsParamIndex.Invalid;

    /// <summary>When given, only cells within <see cref="ValidRadius"/> of it count.</summary>
    public FsPosParam ValidCenter = new();

    public FsLengthParam ValidRadius = new();
}

/// <summary>Finds the place with ground that is nearest to a position.</summary>
[FunctionClipDesc("Map", "Find nearest ground")]
[ResMeta(typeof(FcFindNearestGroundMeta))]
public sealed class FcFindNearestGround : FunctionClipTick<FcFindNearestGround, FcFindNearestGroundMeta>
{
    private readonly Func<int, int, bool> _isAcceptable;

    public FcFindNearestGround()
    {
        _isAcceptable = IsAcceptable;
    }

    protected override void OnTick()
    {
        if (Meta.StoreIndex < 0)
        {
            return;
        }

        var radius = Param.GetEntity(Meta.Ent)?.Physics2D?.Radius ?? Meta.Radius.GetLength(Param);
        Param.SetVector(Meta.StoreIndex, Context.Map.FindNearestPos(Meta.Pos.GetPos(Param), _isAcceptable, radius));
    }

    private bool IsAcceptable(int x, int y)
    {
        return Context.Map.CheckGridHasGround(x, y) && (Meta.ValidCenter.Type == PosParamType.None || IsInValidArea(x, y));
    }

    private bool IsInValidArea(int x, int y)
    {
        var cellCenter = new IntVec2(x, y).ToVector2D() + Vector2d.Half;
        var reach = Meta.ValidRadius.GetLength(Param) + FixedMath.Half;
        return cellCenter.SqrDistance(Meta.ValidCenter.GetPos(Param)) <= reach.FixSquare();
    }
}
