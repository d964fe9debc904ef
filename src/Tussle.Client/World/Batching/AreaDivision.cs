namespace Tussle.Client.World;

/// <summary>Cuts the map into square cells, each with a root node, and switches off those far from the view.</summary>
public sealed partial class AreaDivision : Component
{
    private int _width;
    private int _height;
    private float _cellSize;
    private long _fixedCellSize;

    // The active cells; the ends are exclusive.
    private int _sx;
    private int _sy;
    private int _ex;
    private int _ey;

    private CellInfo[] _cells = [];

    public float CellSize => _cellSize;

    public float SqrCellSize => _cellSize * _cellSize;

    public void Init(float w, float h, float cellSize)
    {
        _width = FloatMath.CeilToInt(w / cellSize);
        _height = FloatMath.CeilToInt(h / cellSize);
        _cellSize = cellSize;
        _fixedCellSize = FixedMath.FloatToFix(cellSize);
        (_sx, _sy) = (0, 0);
        (_ex, _ey) = (_width, _height);

        _cells = new CellInfo[_width * _height];
        for (var i = 0; i < _cells.Length; i++)
        {
            var root = Node.CreateChild($"{i % _width}_{i / _width}");
            root.Position = Vector3.Zero;
            _cells[i] = new CellInfo(root);
        }
    }

    /// <summary>
    /// Gives every cell room for this many entities' views beyond what it holds, so that a view that moves into a cell where
    /// that many have never stood allocates nothing. Call it once the battle has loaded.
    /// </summary>
    public void ReserveRoom(int entityViews)
    {
        foreach (var cell in _cells)
        {
            cell.Root.ReserveChildren(cell.Root.ChildCount + entityViews);
        }
    }

    /// <summary>A position outside the map belongs to the nearest cell.</summary>
    public CellKey GetKey(Vector2 pos) => Clamp((int)(pos.X / _cellSize), (int)(pos.Y / _cellSize));

    public CellInfo GetCell(Vector2 pos) => CellAt(GetKey(pos));

    public CellInfo GetCell(Vector2d pos) => CellAt(Clamp((int)(pos.x / _fixedCellSize), (int)(pos.y / _fixedCellSize)));

    public Node GetRoot(CellKey key) => CellAt(key).Root;

    public Node GetRoot(Vector2 pos) => GetCell(pos).Root;

    /// <summary>Leaves active exactly the cells that the rectangle touches when it is widened by <paramref name="ext"/>.</summary>
    public void Refresh(Vector2 boundMin, Vector2 boundMax, float ext)
    {
        var low = (boundMin - new Vector2(ext)) / _cellSize;
        var high = (boundMax + new Vector2(ext)) / _cellSize;
        var sx = Math.Max(0, (int)low.X);
        var sy = Math.Max(0, (int)low.Y);
        var ex = Math.Min(_width, (int)high.X + 1);
        var ey = Math.Min(_height, (int)high.Y + 1);
        if (sx == _sx && sy == _sy && ex == _ex && ey == _ey)
        {
            return;
        }

        // Only the cells of the old or the new view can change.
        var (fromX, toX) = (Math.Min(sx, _sx), Math.Max(ex, _ex));
        var (fromY, toY) = (Math.Min(sy, _sy), Math.Max(ey, _ey));
        (_sx, _sy, _ex, _ey) = (sx, sy, ex, ey);
        for (var x = fromX; x < toX; x++)
        {
            for (var y = fromY; y < toY; y++)
            {
                CellAt(new CellKey(x, y)).IsActive = x >= sx && x < ex && y >= sy && y < ey;
            }
        }
    }

    private CellKey Clamp(int x, int y) => new(Math.Clamp(x, 0, _width - 1), Math.Clamp(y, 0, _height - 1));

    private CellInfo CellAt(CellKey key) => _cells[key.X + (key.Y * _width)];

    /// <summary>The column and row of a cell.</summary>
    public readonly record struct CellKey(int X, int Y);
}
