namespace Tussle.Battle.Sequences;

/// <summary>The order in which the parts of the map fill their slots: the way a line runs, then the way to the next line.</summary>
public enum DivideStoreOrder
{
    RightUp,
    RightDown,
    LeftUp,
    LeftDown,
    UpRight,
    UpLeft,
    DownRight,
    DownLeft,
    Random,
}

/// <summary>The settings of <see cref="FcDivideMapArea"/>.</summary>
public sealed class FcDivideMapAreaMeta : FunctionClipTickMeta
{
    public FsIntParam HCnt = new() { Int = 1 };
    public FsIntParam VCnt = new() { Int = 1 };

    /// <summary>A margin that is left free on every side.</summary>
    [Fixed] public long EdgeOffset;

    public FsParamIndex StoreIdx = FsParamIndex.Param0;
    public DivideStoreOrder Order = DivideStoreOrder.Random;
}

/// <summary>Lays a grid over the map and writes the centres of its parts to a run of vector slots.</summary>
[FunctionClipDesc("Map", "Divide map area")]
[ResMeta(typeof(FcDivideMapAreaMeta))]
public sealed class FcDivideMapArea : FunctionClipTick<FcDivideMapArea, FcDivideMapAreaMeta>
{
    protected override void OnTick()
    {
        var columns = Meta.HCnt.GetInt(Param);
        var rows = Meta.VCnt.GetInt(Param);
        if (columns * rows < 1)
        {
            return;
        }

        var margin = Meta.EdgeOffset;
        var width = (Context.Map.Width * FixedMath.One - 2 * margin) / columns;
        var height = (Context.Map.Height * FixedMath.One - 2 * margin) / rows;
        var order = Meta.Order < DivideStoreOrder.Random
            ? Meta.Order
            : (DivideStoreOrder)Context.Random.NextInt((int)DivideStoreOrder.Random);

        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                var center = new Vector2d(margin + width / 2 + column * width, margin + height / 2 + row * height);
                Param.SetVector(Meta.StoreIdx + GetPlace(order, column, row, columns, rows), center);
            }
        }
    }

    private static int GetPlace(DivideStoreOrder order, int column, int row, int columns, int rows)
    {
        var fromRight = columns - 1 - column;
        var fromTop = rows - 1 - row;
        return order switch
        {
            DivideStoreOrder.RightUp => row * columns + column,
            DivideStoreOrder.RightDown => fromTop * columns + column,
            DivideStoreOrder.LeftUp => row * columns + fromRight,
            DivideStoreOrder.LeftDown => fromTop * columns + fromRight,
            DivideStoreOrder.UpRight => column * rows + row,
            DivideStoreOrder.UpLeft => fromRight * rows + row,
            DivideStoreOrder.DownRight => column * rows + fromTop,
            _ => fromRight * rows + fromTop,
        };
    }
}
