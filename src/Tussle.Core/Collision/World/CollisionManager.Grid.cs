using Tussle.Core.Numerics;

namespace Tussle.Core.Collision;

public sealed partial class CollisionManager
{
    public const long GridSize = FixedMath.One;

    private int _gridCountX;
    private int _gridCountY;
    private GridNode?[] _gridNodes = [];

    // Per cell, the layers of all colliders in it, so that a query can skip the cell without walking its chain.
    private uint[] _gridMasks = [];
    private GridNode? _freeGridNodes;

    /// <summary>The newest node of a cell's chain; none outside the grid.</summary>
    public GridNode? GetGridNode(int x, int y) =>
        x < 0 || y < 0 || x >= _gridCountX || y >= _gridCountY ? null : _gridNodes[CellIndex(x, y)];

    public GridNode? GetGridNode(Vector2d pos) => GetGridNode((int)(pos.x / GridSize), (int)(pos.y / GridSize));

    private static int CellOf(long coordinate, int min, int max) => (int)FixedMath.Clamp(coordinate / GridSize, min, max);

    // A coordinate exactly on a cell boundary does not reach into the next cell.
    private static int CellAfter(long coordinate, int min, int max) => CellOf(coordinate + GridSize - 1, min, max);

    private static long? MoveBackInside(long min, long max, long mapSize)
    {
        if (min < 0)
        {
            return -min;
        }

        return max >= mapSize ? mapSize - max : null;
    }

    private int CellIndex(int x, int y) => x + y * _gridCountX;

    private void CreateGrid(int countX, int countY)
    {
        _gridCountX = countX;
        _gridCountY = countY;
        _gridNodes = new GridNode?[countX * countY];
        _gridMasks = new uint[countX * countY];
        _freeGridNodes = null;
    }

    private bool ReachesMapEdge(AABB2d box, out Vector2d moveBack)
    {
        long? x = MoveBackInside(box.Min.x, box.Max.x, _gridCountX * GridSize);
        long? y = MoveBackInside(box.Min.y, box.Max.y, _gridCountY * GridSize);
        moveBack = new Vector2d(x ?? 0, y ?? 0);
        return x.HasValue || y.HasValue;
    }

    /// <summary>The cells that hold a collider's box; one outside the grid lands in the border cells.</summary>
    private CellRect CellsHolding(AABB2d box) => new(
        CellOf(box.Min.x, 0, _gridCountX - 1),
        CellOf(box.Min.y, 0, _gridCountY - 1),
        CellAfter(box.Max.x, 1, _gridCountX),
        CellAfter(box.Max.y, 1, _gridCountY));

    /// <summary>The cells that a query's box covers; one outside the grid covers none.</summary>
    private CellRect CellsCoveredBy(AABB2d box) => new(
        CellOf(box.Min.x, 0, _gridCountX),
        CellOf(box.Min.y, 0, _gridCountY),
        CellAfter(box.Max.x, 0, _gridCountX),
        CellAfter(box.Max.y, 0, _gridCountY));

    private void Rasterize(SimCollider collider)
    {
        CellRect cells = collider.IsEnable ? CellsHolding(collider.Aabb) : default;
        if (cells == collider.Cells)
        {
            return;
        }

        UnlinkFromGrid(collider);
        for (int y = cells.MinY; y < cells.MaxY; y++)
        {
            for (int x = cells.MinX; x < cells.MaxX; x++)
            {
                LinkIntoCell(collider, CellIndex(x, y));
            }
        }

        collider.Cells = cells;
    }

    private void UnlinkFromGrid(SimCollider collider)
    {
        for (int y = collider.GridMinY; y < collider.GridMaxY; y++)
        {
            for (int x = collider.GridMinX; x < collider.GridMaxX; x++)
            {
                UnlinkFromCell(collider, CellIndex(x, y));
            }
        }

        collider.Cells = default;
    }

    private void LinkIntoCell(SimCollider collider, int cell)
    {
        // Taken from the pool, so that the next battle has as many made while it loads.
        GridNode node = _freeGridNodes ?? ObjectPool<GridNode>.DefaultAlloc();
        _freeGridNodes = node.Next;

        node.Collider = collider;
        node.AddToListS(ref _gridNodes[cell]);
        _gridMasks[cell] |= collider.Mask;
    }

    private void UnlinkFromCell(SimCollider collider, int cell)
    {
        uint remainingLayers = 0;
        ref GridNode? link = ref _gridNodes[cell];
        while (link is { } node)
        {
            if (node.Collider == collider)
            {
                link = node.Next;
                node.AddToListS(ref _freeGridNodes);
            }
            else
            {
                remainingLayers |= node.Collider.Mask;
                link = ref node.Next;
            }
        }

        _gridMasks[cell] = remainingLayers;
    }
}
