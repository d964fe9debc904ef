using System.Text.Json.Nodes;

namespace Tussle.Tools.Content;

/// <summary>One cell of a drawing. A twin is a cell that the mirror has filled in.</summary>
internal readonly record struct DrawnCell(int X, int Y, LegendEntry Entry, bool IsTwin);

/// <summary>The character grid of a map source, with its mirrored half. Cell (0, 0) is at the lower left, as in the game.</summary>
internal sealed class MapDrawing
{
    private const string GridKey = "Grid";

    private readonly Dictionary<(int X, int Y), DrawnCell> _cells = [];
    private readonly LegendEntry _outside;

    public MapDrawing(JsonObject source, MapLegend legend)
    {
        string[] rows = source.Take<string[]>(GridKey, []);
        MirrorMode mode = source.Take("Mirror", MirrorMode.None);
        int overlap = source.Take("SharedAxis", false) ? 1 : 0;
        _outside = legend.Get(source.Take("Outside", '~'), "Outside");

        int drawnWidth = rows.FirstOrDefault()?.Length ?? throw new MapSourceException(GridKey, "expected a list of rows");
        Width = mode is MirrorMode.X or MirrorMode.Point ? (2 * drawnWidth) - overlap : drawnWidth;
        Height = mode is MirrorMode.Y ? (2 * rows.Length) - overlap : rows.Length;
        Mirror = new MapMirror(mode, Width, Height);

        foreach ((int index, string row) in rows.Index())
        {
            ReadRow(row, index, drawnWidth, legend);
        }

        foreach (DrawnCell cell in _cells.Values.ToList())
        {
            (int x, int y) = Mirror.MirrorCell(cell.X, cell.Y);
            _cells.TryAdd((x, y), new DrawnCell(x, y, cell.Entry, IsTwin: true));
        }
    }

    public int Width { get; }

    public int Height { get; }

    public MapMirror Mirror { get; }

    /// <summary>The cells of the map and of the margins around it, row by row from the bottom.</summary>
    public IEnumerable<DrawnCell> GetCells(int left, int right, int top, int bottom) =>
        from y in Enumerable.Range(-bottom, Math.Max(0, Height + bottom + top))
        from x in Enumerable.Range(-left, Math.Max(0, Width + left + right))
        select _cells.GetValueOrDefault((x, y), new DrawnCell(x, y, _outside, IsTwin: false));

    private void ReadRow(string row, int index, int drawnWidth, MapLegend legend)
    {
        string field = $"{GridKey}[{index}]";
        if (row.Length != drawnWidth)
        {
            throw new MapSourceException(field, $"has {row.Length} cells, but the first row has {drawnWidth}");
        }

        int y = Height - 1 - index;
        foreach ((int x, char character) in row.Index())
        {
            _cells[(x, y)] = new DrawnCell(x, y, legend.Get(character, field), IsTwin: false);
        }
    }
}
