namespace Tussle.Battle.Modes;

/// <summary>The smallest even grid over a map that has a place for each of a number of monsters.</summary>
internal readonly struct SpawnGrid
{
    private readonly int _count;
    private readonly int _width;
    private readonly int _height;
    private readonly int _columns;
    private readonly int _rows;

    public SpawnGrid(int count, int width, int height)
    {
        var columns = FixedMath.Create(count * width, height).FixSqrt().FixCeilToInt();
        var rows = FixedMath.Create(count * height, width).FixSqrt().FixCeilToInt();
        while (columns * rows < count)
        {
            if (columns >= rows)
            {
                rows++;
            }
            else
            {
                columns++;
            }
        }

        _count = count;
        _width = width;
        _height = height;
        _columns = DivideRoundingUp(count, rows);
        _rows = DivideRoundingUp(count, _columns);
    }

    /// <summary>The middle of a slot. Slots are whole cells wide, and wider in a last row that is not full.</summary>
    public Vector2d GetPos(int slot)
    {
        var (row, column) = Math.DivRem(slot, _columns);
        var columnsInRow = Math.Min(_columns, _count - (row * _columns));
        return new Vector2d(GetMiddle(column, _width / columnsInRow), GetMiddle(row, _height / _rows));
    }

    private static long GetMiddle(int index, int size) => ((index * FixedMath.One) + FixedMath.Half) * size;

    private static int DivideRoundingUp(int dividend, int divisor) => (dividend + divisor - 1) / divisor;
}
