namespace Tussle.Battle.Maps;

// Reading and marking cells.
public sealed partial class Map
{
    // The cell tests are delegates, so that handing one to a search allocates nothing.
    // Those that end in Safe fail outside the map; the others must only be asked about cells inside it.
    public Func<int, int, bool> CheckGridNoBlock { get; }

    public Func<int, int, bool> CheckGridNoBlockSafe { get; }

    public Func<int, int, bool> CheckGridNoHole { get; }

    public Func<int, int, bool> CheckGridNoHoleSafe { get; }

    public Func<int, int, bool> CheckGridHasGround { get; }

    public Func<int, int, bool> CheckGridHasGroundSafe { get; }

    public Func<int, int, bool> CheckGridHasGroundNoBornPoint { get; }

    public Func<int, int, bool> CheckGridHasGroundNoBornPointSafe { get; }

    /// <summary><see cref="CheckDangerous"/> as a cell test.</summary>
    public Func<int, int, bool> CheckGridDangerous { get; }

    public bool Contains(int x, int y) => (uint)x < (uint)Width && (uint)y < (uint)Height;

    /// <summary>The cell, or <see cref="ErrorGrid"/> outside the map.</summary>
    public MapGrid GetGrid(int x, int y) => Contains(x, y) ? GridAt(x, y) : ErrorGrid;

    /// <inheritdoc cref="GetGrid(int, int)"/>
    public MapGrid GetGrid(Vector2d pos) => GetGrid(pos.x.FixFloorToInt(), pos.y.FixFloorToInt());

    public PhysicsLayer GetTerrainMask(int x, int y) => GetGrid(x, y).Mask;

    public PhysicsLayer GetTerrainMask(Vector2d pos) => GetGrid(pos).Mask;

    public bool HasBlock(int x, int y) => Contains(x, y) && GridAt(x, y).Has(PhysicsLayer.Block);

    public bool CheckDangerous(int x, int y) => Contains(x, y) && GridAt(x, y).DangerousCnt > 0;

    public bool IsGridVisable(MapGrid? grid, uint camp) => grid.IsVisable(camp);

    /// <summary>Marks the cells from (sx, sy) up to, but without, column ex and row ey.</summary>
    public void AddGridMark(int sx, int sy, int ex, int ey, GridMarkType markType)
    {
        foreach (var (x, y) in new CellArea(sx, sy, ex, ey).ClipTo(this))
        {
            GridAt(x, y).AddMark(markType);
        }
    }

    public void RemoveGridMark(int sx, int sy, int ex, int ey, GridMarkType markType)
    {
        foreach (var (x, y) in new CellArea(sx, sy, ex, ey).ClipTo(this))
        {
            GridAt(x, y).RemoveMark(markType);
        }
    }

    private MapGrid GridAt(int x, int y) => Grids[x + (y * Width)];

    private Func<int, int, bool> InsideAnd(Func<int, int, bool> checker) => (x, y) => Contains(x, y) && checker(x, y);
}
