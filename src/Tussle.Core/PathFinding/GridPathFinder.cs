using Tussle.Core.Numerics;

namespace Tussle.Core.PathFinding;

/// <summary>
/// A* over the eight neighbours of a grid cell. Where the goal is out of reach or the budget runs out, the path leads to the
/// explored cell nearest to it. A path leaves out the start cell, so it is none when there is no step to take.
/// </summary>
public class GridPathFinder
{
    // A diagonal step costs the same as a straight one; only the estimate tells them apart.
    private const int StepCost = 10;
    private const int DiagonalEstimateExtra = 4;

    private static readonly short[] XOffset = [-1, 0, 1, 0, -1, -1, 1, 1];
    private static readonly short[] YOffset = [0, -1, 0, 1, -1, 1, -1, 1];

    private readonly List<SearchNode> _allocedNodes = [];
    private int _allocNodeIdx;
    private int _countX;
    private int _countY;
    private OpenList<SearchNode> _openList = new();
    private SearchNode?[,] _nodeTable = EmptyArray2D<SearchNode?>.Get;

    /// <summary>The estimated cost from one cell to another.</summary>
    public static int GetDistance(int sx, int sy, int ex, int ey)
    {
        int dx = Math.Abs(ex - sx);
        int dy = Math.Abs(ey - sy);
        return StepCost * Math.Max(dx, dy) + DiagonalEstimateExtra * Math.Min(dx, dy);
    }

    public virtual void Initialize(int countX, int countY)
    {
        _countX = countX;
        _countY = countY;
        _openList = new OpenList<SearchNode>(countX * countY);
        _nodeTable = new SearchNode?[countX, countY];
        while (_allocedNodes.Count < Math.Max(countX, countY))
        {
            _allocedNodes.Add(new SearchNode());
        }
    }

    /// <summary>The checker tells whether cell (x, y) is walkable. Merging keeps only the last cell of each straight run.</summary>
    public GridPath? FindPath(
        Func<int, int, bool> nodeChecker, ShortVec2 startPos, ShortVec2 endPos, bool mergePath, int maxIter = int.MaxValue) =>
        BuildPath(Search(new Ground(nodeChecker, null), startPos, endPos, maxIter), mergePath);

    /// <summary>The table is true at [x, y] where the cell is walkable.</summary>
    public GridPath? FindPath(
        bool[,] pathTable, ShortVec2 startPos, ShortVec2 endPos, bool mergePath, int maxIter = int.MaxValue) =>
        BuildPath(Search(new Ground(null, pathTable), startPos, endPos, maxIter), mergePath);

    private static GridPath? BuildPath(SearchNode end, bool mergePath)
    {
        GridPath? path = null;
        (int X, int Y) keptStep = default;
        for (SearchNode node = end; node.LastNode is { } previous; node = previous)
        {
            (int X, int Y) step = (node.X - previous.X, node.Y - previous.Y);
            if (mergePath && step == keptStep)
            {
                continue;
            }

            keptStep = step;
            GridPath cell = ObjectPool<GridPath>.DefaultAlloc();
            cell.Pos = new ShortVec2((short)node.X, (short)node.Y);
            cell.Prev = null;
            cell.Next = null;
            cell.AddToList(ref path);
        }

        return path;
    }

    private SearchNode Search(Ground ground, ShortVec2 start, ShortVec2 goal, int maxIter)
    {
        ForgetLastSearch();
        SearchNode nearest = AllocNode(start.x, start.y);
        int nearestEstimate = GetDistance(start.x, start.y, goal.x, goal.y);
        _openList.PushToOpenTable(nearest, predecessor: null, cost: 0, nearestEstimate);

        for (int iteration = 1; _openList.Pop() is { } node; iteration++)
        {
            int estimate = GetDistance(node.X, node.Y, goal.x, goal.y);
            if (estimate < nearestEstimate)
            {
                nearest = node;
                nearestEstimate = estimate;
            }

            if (estimate == 0 || iteration >= maxIter)
            {
                break;
            }

            Expand(node, ground, goal);
        }

        return nearest;
    }

    private void ForgetLastSearch()
    {
        _openList.Clear();
        Array.Clear(_nodeTable);
        _allocNodeIdx = 0;
    }

    private void Expand(SearchNode node, Ground ground, ShortVec2 goal)
    {
        for (int direction = 0; direction < XOffset.Length; direction++)
        {
            int x = node.X + XOffset[direction];
            int y = node.Y + YOffset[direction];
            if (CanStep(node, x, y, ground))
            {
                ProcessNode(node, x, y, GetDistance(x, y, goal.x, goal.y));
            }
        }
    }

    private bool CanStep(SearchNode from, int x, int y, Ground ground)
    {
        if (x == from.X || y == from.Y)
        {
            return x >= 0 && x < _countX && y >= 0 && y < _countY && ground.IsWalkable(x, y);
        }

        // A diagonal step neither enters a border cell nor cuts a corner.
        bool isInnerCell = x >= 1 && x < _countX - 1 && y >= 1 && y < _countY - 1;
        return isInnerCell && ground.IsWalkable(x, y) && ground.IsWalkable(from.X, y) && ground.IsWalkable(x, from.Y);
    }

    private void ProcessNode(SearchNode from, int x, int y, int estimate)
    {
        long cost = from.AlreadyCost + StepCost;
        if (_nodeTable[x, y] is not { } known)
        {
            _openList.PushToOpenTable(AllocNode(x, y), from, cost, estimate);
        }
        else if (cost < known.AlreadyCost)
        {
            _openList.UpdateOpenTable(known, from, cost, estimate);
        }
    }

    private SearchNode AllocNode(int x, int y)
    {
        if (_allocNodeIdx == _allocedNodes.Count)
        {
            _allocedNodes.Add(new SearchNode());
        }

        SearchNode node = _allocedNodes[_allocNodeIdx++];
        node.X = x;
        node.Y = y;
        _nodeTable[x, y] = node;
        return node;
    }

    /// <summary>Either way of telling walkable cells, without the closure that wrapping the table would allocate.</summary>
    private readonly struct Ground(Func<int, int, bool>? checker, bool[,]? table)
    {
        public bool IsWalkable(int x, int y) => checker?.Invoke(x, y) ?? table![x, y];
    }

    private sealed class SearchNode : SearchNodeBase<SearchNode>
    {
        public int X;
        public int Y;
    }
}
