namespace Tussle.Battle.Maps;

/// <summary>
/// Looks through ever wider square rings of cells for the point nearest to a start whose cell passes a test.
/// A distance is estimated as its part across the ring's side, plus 0.4142 times its part along it.
/// </summary>
internal struct NearestCellSearch(Map map, Vector2d start, Func<int, int, bool> checker)
{
    private const int AxisX = 0;
    private const int AxisY = 1;
    private const long SidewaysCostPerCell = 414_200;

    private long _bestDistance = long.MaxValue;
    private Vector2d _bestPoint;

    public bool Run(int ringLimit, out Vector2d point)
    {
        point = start;
        if (checker(CellOn(AxisX), CellOn(AxisY)))
        {
            return true;
        }

        var rings = Math.Min(ringLimit, Math.Max(map.Width, map.Height) - 1);
        for (var ring = 1; ring < rings; ring++)
        {
            // The rows take the corners.
            SearchSide(AxisY, -ring, reach: ring);
            SearchSide(AxisY, ring, reach: ring);
            SearchSide(AxisX, -ring, reach: ring - 1);
            SearchSide(AxisX, ring, reach: ring - 1);

            if (_bestDistance <= ring * FixedMath.One)
            {
                point = _bestPoint;
                return true;
            }
        }

        return false;
    }

    // Searches the row or column that lies `offset` cells from the start on the axis `across`.
    private void SearchSide(int across, int offset, int reach)
    {
        var line = CellOn(across) + offset;
        if (line < 0 || line >= LengthOf(across))
        {
            return;
        }

        var side = new Side(across, line, Edge: (offset < 0 ? line + 1 : line) * FixedMath.One);
        var along = 1 - across;
        var middle = CellOn(along);
        var straight = Math.Abs(side.Edge - start[across]);
        if (straight >= _bestDistance || TryCell(side, middle, start[along], straight))
        {
            return;
        }

        var fractionCost = (start[along] % FixedMath.One).FixMul(SidewaysCostPerCell);
        for (var cell = middle - 1; cell >= Math.Max(middle - reach, 0); cell--)
        {
            var distance = straight + fractionCost + ((middle - 1 - cell) * SidewaysCostPerCell);
            if (distance >= _bestDistance || TryCell(side, cell, (cell * FixedMath.One) + FixedMath.CeilOfOne, distance))
            {
                break;
            }
        }

        for (var cell = middle + 1; cell <= Math.Min(middle + reach, LengthOf(along) - 1); cell++)
        {
            var distance = straight - fractionCost + ((cell - middle) * SidewaysCostPerCell);
            if (distance >= _bestDistance || TryCell(side, cell, cell * FixedMath.One, distance))
            {
                break;
            }
        }
    }

    private bool TryCell(Side side, int cell, long coordinate, long distance)
    {
        var isRow = side.Across == AxisY;
        if (!(isRow ? checker(cell, side.Line) : checker(side.Line, cell)))
        {
            return false;
        }

        _bestDistance = distance;
        _bestPoint = isRow ? new Vector2d(coordinate, side.Edge) : new Vector2d(side.Edge, coordinate);
        return true;
    }

    private readonly int CellOn(int axis) => start[axis].FixToInt();

    private readonly int LengthOf(int axis) => axis == AxisX ? map.Width : map.Height;

    /// <summary>A row or a column, and its edge that faces the start.</summary>
    private readonly record struct Side(int Across, int Line, long Edge);
}
