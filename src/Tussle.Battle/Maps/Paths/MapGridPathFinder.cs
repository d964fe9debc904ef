/*
 * Searches the grid from a start cell towards a goal, always expanding the open node with the
 * lowest estimate. Initialize must come first; then FindPath runs a search to its end, or Start
 * begins one that Continue carries on in slices until State is Finish. Expanding a node passes its
 * linked neighbours to Reach, which records cheaper ways and keeps the open list sorted, and
 * Finish follows the LastNode links back to build Result. Nodes, table and open list are shared by
 * all searches of an instance, so it handles one at a time.
 */
using Tussle.Core.PathFinding;

namespace Tussle.Battle.Maps;

/// <summary>How far a search has come.</summary>
public enum GpfState
{
    None,
    Finding,
    Finish,
}

/// <summary>
/// A weighted A* over the cells' path links that shuns dangerous cells and can be spread over several frames.
/// The result is the turning points up to the goal, or up to the cell nearest to a goal that is out of reach.
/// </summary>
public class MapGridPathFinder
{
    public const int MaxFrameItorCnt = 150;

    /// <summary>
    /// 10 to 14 stands close to 1 to the square root of 2, in whole numbers.
    /// </summary>
    private const int StraightCost = 10;
    private const int DiagonalCost = 14;
    private const int DangerCost = 100;
    /// <summary>
    /// Weighting the estimate above the cost so far pulls the search towards the goal, but the way
    /// found need not be the cheapest.
    /// </summary>
    private const int EstimateWeight = 2;
    private const int MinPoolSize = 128;

    private readonly List<SearchNode> _nodePool = [];

    // Sorted by estimate, the lowest first.
    private readonly LinkedList<SearchNode> _openList = new();
    /// <summary>
    /// Nodes below this index belong to the current search; setting it to 0 takes them all back.
    /// </summary>
    private int _nextFreeNode;
    private int _countX;
    private int _countY;
    private MapGrid[] _grids = [];
    /// <summary>
    /// The node of each cell reached in this search, by x and y; null for a cell not reached yet.
    /// </summary>
    private SearchNode?[,] _nodeTable = new SearchNode?[0, 0];
    private MapGrid _endGrid = null!;
    private SearchNode? _bestNode;
    private int _bestDistance;

    public GpfState State { get; private set; }

    /// <summary>Pooled records, which the caller gives back.</summary>
    public GridPath? Result { get; private set; }

    public virtual void Initialize(int countX, int countY, MapGrid[] grids)
    {
        _countX = countX;
        _countY = countY;
        _grids = grids;
        _nodeTable = new SearchNode?[countX, countY];
        _openList.Clear();

        // The pool grows to 128 and then doubles: for a longest side of 300 it goes 128, 256, 512.
        while (_nodePool.Count < Math.Max(countX, countY))
        {
            GrowPool();
        }
    }

    public GridPath? FindPath(ShortVec2 start, ShortVec2 end)
    {
        Start(start, end);
        while (State == GpfState.Finding)
        {
            Continue();
        }

        return Result;
    }

    public void Start(ShortVec2 start, ShortVec2 end)
    {
        // Emptying the list also detaches the nodes' links. The nodes are about to be reused, and
        // one still linked would pass for open in Reach.
        _openList.Clear();
        Array.Clear(_nodeTable);
        _nextFreeNode = 0;
        _bestNode = null;
        _bestDistance = int.MaxValue;
        _endGrid = GetClampedGrid(end);
        Result = null;
        State = GpfState.Finding;

        var node = AllocNode(GetClampedGrid(start));
        node.AlreadyCost = 0;
        node.EstimiateTotalCost = Estimate(node.Grid);
        node.LastNode = null;
        Open(node);
    }

    /// <summary>Searches for a slice; true when the search has finished.</summary>
    public bool Continue()
    {
        // Counting starts at 1, so a slice expands at most 149 nodes.
        for (var i = 1; i < MaxFrameItorCnt && State == GpfState.Finding; i++)
        {
            if (!ExpandNextNode())
            {
                Finish();
            }
        }

        return State == GpfState.Finish;
    }

    /// <summary>
    /// A cell outside the map becomes the nearest one on its border. The map needs at least one
    /// cell each way, or Clamp throws.
    /// </summary>
    private MapGrid GetClampedGrid(ShortVec2 cell) =>
        _grids[Math.Clamp(cell.x, 0, _countX - 1) + (Math.Clamp(cell.y, 0, _countY - 1) * _countX)];

    private int Estimate(MapGrid grid) => GridPathFinder.GetDistance(grid.X, grid.Y, _endGrid.X, _endGrid.Y);

    // False when the search is over.
    private bool ExpandNextNode()
    {
        // An empty list means that the goal cannot be reached; Finish then works from the best
        // node kept so far.
        if (_openList.First?.Value is not { } node)
        {
            return false;
        }

        _openList.RemoveFirst();
        if (node.Grid == _endGrid)
        {
            _bestNode = node;
            return false;
        }

        if (node.EstimiateTotalCost - node.AlreadyCost < _bestDistance)
        {
            _bestNode = node;
            _bestDistance = node.EstimiateTotalCost - node.AlreadyCost;
        }

        // Danger is charged on leaving a cell: a count of 2 adds 200, as much as twenty straight
        // steps. The goal's own danger therefore never counts.
        var leavingCost = node.AlreadyCost + (DangerCost * node.Grid.DangerousCnt);
        for (var k = 0; k < MapGrid.NeighbourCnt; k++)
        {
            if (node.Grid.PathNbs[k] is { } neighbour)
            {
                Reach(neighbour, node, leavingCost + (MapGrid.IsDiagonal(k) ? DiagonalCost : StraightCost));
            }
        }

        return true;
    }

    private void Reach(MapGrid grid, SearchNode from, int cost)
    {
        var node = _nodeTable[grid.X, grid.Y];
        // For a cell without a node the comparison with null is false, so it goes on. At equal
        // cost the earlier way stays.
        if (node?.AlreadyCost <= cost)
        {
            return;
        }

        node ??= AllocNode(grid);
        node.AlreadyCost = cost;
        node.EstimiateTotalCost = cost + (EstimateWeight * Estimate(grid));
        node.LastNode = from;

        // A node fresh from the pool is in no list either, so this covers new cells as well as
        // expanded ones that are opened again. One still in the list has only become cheaper and
        // can only move forward.
        if (node.Closed)
        {
            Open(node);
        }
        else
        {
            Promote(node);
        }
    }

    // A new node goes before those of equal estimate, except the head.
    private void Open(SearchNode node)
    {
        var before = _openList.First;
        if (before is null || node.EstimiateTotalCost < before.Value.EstimiateTotalCost)
        {
            _openList.AddFirst(node.Link);
            return;
        }

        // At the tail the comparison with null is false and ends the loop. A 50 put into 40, 50,
        // 60 lands right after the 40.
        while (before.Next?.Value.EstimiateTotalCost < node.EstimiateTotalCost)
        {
            before = before.Next!;
        }

        _openList.AddAfter(before, node.Link);
    }

    private void Promote(SearchNode node)
    {
        while (node.Link.Previous is { } before && before.Value.EstimiateTotalCost > node.EstimiateTotalCost)
        {
            _openList.Remove(node.Link);
            _openList.AddBefore(before, node.Link);
        }
    }

    private void Finish()
    {
        GridPath? path = null;
        (int X, int Y) stepAfter = default;
        // The loop ends at the node without a predecessor, so the start is left out, and Result is
        // null when the best node is the start.
        for (var node = _bestNode; node?.LastNode is { } previous; node = previous)
        {
            var step = (node.Grid.X - previous.Grid.X, node.Grid.Y - previous.Grid.Y);
            // Only cells where the direction changes are kept. For (1,1), (2,1), (3,1), (3,2)
            // these are (3,2) and (3,1). No step equals the initial (0,0), so the last cell is
            // always among them.
            if (step != stepAfter)
            {
                var point = ObjectPool<GridPath>.DefaultAlloc();
                point.Pos = new ShortVec2((short)node.Grid.X, (short)node.Grid.Y);
                point.Prev = null;
                point.Next = null;
                point.AddToList(ref path);
            }

            stepAfter = step;
        }

        Result = path;
        State = GpfState.Finish;
    }

    /// <summary>
    /// Costs and LastNode still hold values of an earlier search, so the caller has to set them
    /// all.
    /// </summary>
    private SearchNode AllocNode(MapGrid grid)
    {
        if (_nextFreeNode == _nodePool.Count)
        {
            GrowPool();
        }

        var node = _nodePool[_nextFreeNode++];
        node.Grid = grid;
        _nodeTable[grid.X, grid.Y] = node;
        return node;
    }

    private void GrowPool()
    {
        var size = Math.Max(MinPoolSize, 2 * _nodePool.Count);
        while (_nodePool.Count < size)
        {
            _nodePool.Add(new SearchNode());
        }
    }

    private sealed class SearchNode
    {
        public MapGrid Grid = null!;
        public int AlreadyCost;
        public int EstimiateTotalCost;
        public SearchNode? LastNode;

        public SearchNode()
        {
            // Each node owns its list link for good, so opening and moving it allocates nothing.
            Link = new LinkedListNode<SearchNode>(this);
        }

        /// <summary>Its place in the open list.</summary>
        public LinkedListNode<SearchNode> Link { get; }

        public bool Closed => Link.List is null;
    }
}
