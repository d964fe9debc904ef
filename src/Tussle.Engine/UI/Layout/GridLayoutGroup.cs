namespace Tussle.Engine.UI;

/// <summary>Puts its children in cells of one size, row by row; with <see cref="Rows"/> set, column by column.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private const float RoundingSlack = 0.01f;

    public Vector2 CellSize { get; set => SetLayoutProperty(ref field, value); } = new(100);

    public Vector2 Spacing { get; set => SetLayoutProperty(ref field, value); }

    /// <summary>The number of columns; 0 for as many as fit.</summary>
    public int Columns { get; set => SetLayoutProperty(ref field, value); }

    /// <summary>The number of rows of a grid that grows sideways; 0 for one that grows downwards.</summary>
    public int Rows { get; set => SetLayoutProperty(ref field, value); }

    protected override LayoutSize MeasureChildren(int axis)
    {
        if (axis == Axis.X && Columns == 0 && Rows == 0)
        {
            return new LayoutSize(CellSize.X, Math.Max(CellSize.X, Extent(axis, Children.Count)), Flexible: 1);
        }

        float extent = Extent(axis, UsedCells(axis));
        return new LayoutSize(extent, extent);
    }

    protected override void ArrangeChildren(int axis, float start, float room)
    {
        float first = start + ((room - Extent(axis, UsedCells(axis))) * ChildAlignment.Along(axis));
        int perLine = CellsPerLine();
        for (int i = 0; i < Children.Count; i++)
        {
            int cell = axis == FillAxis ? i % perLine : i / perLine;
            Children[i].DriveSpan(axis, first + (cell * (CellSize[axis] + Spacing[axis])), CellSize[axis]);
        }
    }

    private int FillAxis => Rows > 0 ? Axis.Y : Axis.X;

    private int CellsPerLine()
    {
        if (Rows > 0 || Columns > 0)
        {
            return Rows > 0 ? Rows : Columns;
        }

        return Math.Max(1, (int)((InnerSize(Axis.X) + Spacing.X + RoundingSlack) / (CellSize.X + Spacing.X)));
    }

    private int UsedCells(int axis)
    {
        int perLine = CellsPerLine();
        return axis == FillAxis ? Math.Min(perLine, Children.Count) : (int)Math.Ceiling((double)Children.Count / perLine);
    }

    private float Extent(int axis, int cells) => (cells * CellSize[axis]) + (Math.Max(0, cells - 1) * Spacing[axis]);
}
