namespace Tussle.Battle.Sequences;

/// <summary>Sides of the map.</summary>
[Flags]
public enum DirectionMask
{
    None = 0,
    Left = 1,
    Right = 2,
    Down = 4,
    Up = 8,
}

/// <summary>The settings of <see cref="FcRandomGetMapEdgePos"/>.</summary>
public sealed class FcRandomGetMapEdgePosMeta : FunctionClipTickMeta
{
    /// <summary>One edge; a combination gives no positions.</summary>
    public DirectionMask Dir = DirectionMask.Left;

    /// <summary>Cells between the edge and the line of positions.</summary>
    public int Offset;

    /// <summary>The fewest free cells between two positions.</summary>
    public int Space;

    public FsIntParam Cnt = new() { Int = 1 };
    public FsParamIndex StoreIdx = FsParamIndex.Param0;

    /// <summary>A long slot for how many positions did fit.</summary>
    public FsParamIndex NumIdx = FsParamIndex.Invalid;
}

/// <summary>Picks random cells along an edge of the map.</summary>
[FunctionClipDesc("Map", "Random get map edge pos")]
[ResMeta(typeof(FcRandomGetMapEdgePosMeta))]
public sealed class FcRandomGetMapEdgePos : FunctionClipTick<FcRandomGetMapEdgePos, FcRandomGetMapEdgePosMeta>
{
    private int[] _draws = [];

    protected override void OnTick()
    {
        var (firstCell, step, length) = GetEdge();
        var space = Math.Max(Meta.Space, 0);
        var count = Math.Clamp(Meta.Cnt.GetInt(Param), 0, (length + space) / (space + 1));
        if (_draws.Length < count)
        {
            _draws = new int[count];
        }

        // Drawn on the edge without its gaps, which are then put back in.
        Context.Random.NextArray(length - space * (count - 1), count, _draws);
        var first = firstCell.ToVector2D() + Vector2d.Half;
        for (var i = 0; i < count; i++)
        {
            Param.SetVector(Meta.StoreIdx + i, first + step * (_draws[i] + i * space));
        }

        Param.SetLong(Meta.NumIdx, count);
    }

    private (IntVec2 FirstCell, Vector2d Step, int Length) GetEdge()
    {
        var map = Context.Map;
        return Meta.Dir switch
        {
            DirectionMask.Left => (new IntVec2(Meta.Offset, 0), Vector2d.Up, map.Height),
            DirectionMask.Right => (new IntVec2(map.Width - 1 - Meta.Offset, 0), Vector2d.Up, map.Height),
            DirectionMask.Down => (new IntVec2(0, Meta.Offset), Vector2d.Right, map.Width),
            DirectionMask.Up => (new IntVec2(0, map.Height - 1 - Meta.Offset), Vector2d.Right, map.Width),
            _ => default,
        };
    }
}
