namespace Tussle.Client.World;

/// <summary>Cuts the map into square cells, each with a root node, and switches off those far from the view.</summary>
public sealed partial class AreaDivision : Component
{
    private int _width;
    private int _height;
    private long _fixedCellSize;
    private CellInfo[] _cells = [];

    // The active cells; the ends are exclusive.
    private (int X, int Y) _start;
    private (int X, int Y) _end;

    public float CellSize { get; private set; }

    public float SqrCellSize => CellSize * CellSize;

    public void Init(float w, float h, float cellSize)
    {
        _width = FloatMath.CeilToInt(w / cellSize);
        _height = FloatMath.CeilToInt(h / cellSize);
        CellSize = cellSize;
        _fixedCellSize = FixedMath.FloatToFix(cellSize);
        _start = (0, 0);
        _end = (_width, _height);

        _cells = new CellInfo[_width * _height];
        for (var i = 0; i < _cells.Length; i++)
        {
            var root = Node.CreateChild($"{i % _width}_{i / _width}");
            root.Position = Vector3.Zero;
            _cells[i] = new CellInfo(root);
        }
    }

    /// <summary>A position outside the map belongs to the nearest cell.</summary>
    public CellKey GetKey(Vector2 pos) => Clamp((int)(pos.X / CellSize), (int)(pos.Y / CellSize));

    public CellInfo GetCell(Vector2 pos) => CellAt(GetKey(pos));

    public CellInfo GetCell(Vector2d pos) => CellAt(Clamp((int)(pos.x / _fixedCellSize), (int)(pos.y / _fixedCellSize)));

    public Node GetRoot(CellKey key) => CellAt(key).Root;

    public Node GetRoot(Vector2 pos) => GetCell(pos).Root;

    /// <summary>Leaves active exactly the cells that the rectangle touches when it is widened by <paramref name="ext"/>.</summary>
    public void Refresh(Vector2 boundMin, Vector2 boundMax, float ext)
    {
        var low = (boundMin - new Vector2(ext)) / CellSize;
        var high = (boundMax + new Vector2(ext)) / CellSize;
        var (oldStart, oldEnd) = (_start, _end);
        _start = (Math.Max(0, (int)low.X), Math.Max(0, (int)low.Y));
        _end = (Math.Min(_width, (int)high.X + 1), Math.Min(_height, (int)high.Y + 1));
        if (_start == oldStart && _end == oldEnd)
        {
            return;
        }

        for (var x = Math.Min(_start.X, oldStart.X); x < Math.Max(_end.X, oldEnd.X); x++)
        {
            for (var y = Math.Min(_start.Y, oldStart.Y); y < Math.Max(_end.Y, oldEnd.Y); y++)
            {
                CellAt(new CellKey(x, y)).IsActive = x >= _start.X && x < _end.X && y >= _start.Y && y < _end.Y;
            }
        }
    }

    private CellKey Clamp(int x, int y) => new(Math.Clamp(x, 0, _width - 1), Math.Clamp(y, 0, _height - 1));

    private CellInfo CellAt(CellKey key) => _cells[key.X + (key.Y * _width)];

    /// <summary>The column and row of a cell.</summary>
    public readonly record struct CellKey(int X, int Y);
}
