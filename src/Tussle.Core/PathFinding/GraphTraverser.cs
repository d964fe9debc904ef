/*
 * Runs best-first searches that differ in when they stop and how they treat a vertex seen before.
 * Begin opens the start and pops it; each round then pops the cheapest open node, asks the caller
 * for its edges and opens their ends. FindPath lowers the cost of a known vertex when a cheaper
 * route turns up, while Traverse and FindValidPath leave it as first discovered. The node table,
 * open list and edge buffer are shared by all searches on one instance, and ReleaseNodes empties
 * the first two after each search.
 */
namespace Tussle.Core.PathFinding;

/// <summary>
/// Searches a graph whose edges the caller appends on demand. A found path is appended to the caller's list, from start to end.
/// Callbacks must not start another search on the same traverser.
/// </summary>
public sealed class GraphTraverser
{
    public static readonly GraphTraverser Default = new();

    private readonly OpenList<SearchNode> _openList = new();
    /// <summary>
    /// Holds every node of the running search, open or closed, by vertex number. It is also the
    /// list from which nodes go back to the pool.
    /// </summary>
    private readonly Dictionary<int, SearchNode> _nodeTable = [];
    private readonly List<GraphEdge> _directPaths = [];

    /// <summary>A*; the estimator is given a vertex and the end vertex.</summary>
    public bool FindPath(
        Action<int, List<GraphEdge>> edgeQuerier, Func<int, int, long> estimator, int startIndex, int endIndex, List<int> result,
        bool pathIncludeStart = true, bool pathIncludeEnd = true)
    {
        SearchNode? node = Begin(startIndex, estimator(startIndex, endIndex));
        // The search ends when the end vertex is popped, not when it is first seen, since a
        // cheaper route may still turn up in between. An estimate above the true remaining cost
        // can therefore end it on a longer path.
        for (; node is not null && node.Id != endIndex; node = _openList.Pop())
        {
            foreach (GraphEdge edge in QueryEdges(edgeQuerier, node))
            {
                long cost = node.AlreadyCost + edge.Length;
                if (!_nodeTable.TryGetValue(edge.EndID, out SearchNode? known))
                {
                    Open(edge.EndID, node, cost, estimator(edge.EndID, endIndex));
                }
                else if (cost < known.AlreadyCost)
                {
                    // The vertex may already have been expanded. Opening it again passes the lower
                    // cost on to its neighbours.
                    _openList.UpdateOpenTable(known, node, cost, estimator(edge.EndID, endIndex));
                }
            }
        }

        // For a route A, B, C, leaving out the end starts the walk back at B. Where start and end
        // are the same, leaving out either one appends nothing, yet the result is still true. The
        // path must be read before the nodes are released.
        AppendPath(pathIncludeEnd ? node : node?.LastNode, pathIncludeStart, result);
        ReleaseNodes();
        return node is not null;
    }

    /// <summary>Visits vertices cheapest first. Each keeps the cost of the route that discovered it.</summary>
    public void Traverse(Action<int, List<GraphEdge>> edgeQuerier, int startIndex, Func<int, long, GraphTraverseState> delg)
    {
        for (SearchNode? node = Begin(startIndex, estimate: 0); node is not null; node = _openList.Pop())
        {
            GraphTraverseState state = delg(node.Id, node.AlreadyCost);
            if (state == GraphTraverseState.Success)
            {
                break;
            }

            if (state == GraphTraverseState.Continue)
            {
                // If A leads to B at 10 and to C at 1, and C to B at 1, B is still visited at cost
                // 10.
                OpenUnseen(node, QueryEdges(edgeQuerier, node));
            }
        }

        ReleaseNodes();
    }

    /// <summary>Finds the way to the nearest vertex that the checker accepts. The distance argument has no effect.</summary>
    public bool FindValidPath(
        Action<int, List<GraphEdge>> edgeQuerier, int startIndex, List<int> result, Func<int, bool> checker,
        long distance = 0, bool pathIncludeStart = true)
    {
        SearchNode? node = Begin(startIndex, estimate: 0);
        for (; node is not null && !checker(node.Id); node = _openList.Pop())
        {
            List<GraphEdge> edges = QueryEdges(edgeQuerier, node);
            // Only the first edge to an unseen vertex opens it, so of two parallel edges the
            // shorter must come first.
            edges.InsertionSort(static (a, b) => a.CompareTo(b));
            OpenUnseen(node, edges);
        }

        AppendPath(node, pathIncludeStart, result);
        ReleaseNodes();
        return node is not null;
    }

    private static void AppendPath(SearchNode? last, bool includeStart, List<int> result)
    {
        // Only the appended part is reversed; what the caller's list held before stays in place.
        int first = result.Count;
        for (SearchNode? node = last; node is not null; node = node.LastNode)
        {
            if (includeStart || node.LastNode is not null)
            {
                result.Add(node.Id);
            }
        }

        result.Reverse(first, result.Count - first);
    }

    private SearchNode? Begin(int startIndex, long estimate)
    {
        // A callback that threw leaves the nodes of its search behind.
        ReleaseNodes();
        Open(startIndex, predecessor: null, cost: 0, estimate);
        return _openList.Pop();
    }

    private List<GraphEdge> QueryEdges(Action<int, List<GraphEdge>> edgeQuerier, SearchNode node)
    {
        // One buffer serves every query, so the returned list is valid only until the next call.
        _directPaths.Clear();
        edgeQuerier(node.Id, _directPaths);
        return _directPaths;
    }

    private void OpenUnseen(SearchNode from, List<GraphEdge> edges)
    {
        foreach (GraphEdge edge in edges)
        {
            if (!_nodeTable.ContainsKey(edge.EndID))
            {
                // With no estimate, nodes are ordered by cost alone.
                Open(edge.EndID, from, from.AlreadyCost + edge.Length, estimate: 0);
            }
        }
    }

    private void Open(int id, SearchNode? predecessor, long cost, long estimate)
    {
        // A pooled node keeps its old values, so Id is set here and PushToOpenTable sets the rest.
        // The id must not be in the table yet, or the node it replaces would never be recycled.
        SearchNode node = ObjectPool<SearchNode>.DefaultAlloc();
        node.Id = id;
        _nodeTable[id] = node;
        _openList.PushToOpenTable(node, predecessor, cost, estimate);
    }

    private void ReleaseNodes()
    {
        foreach (SearchNode node in _nodeTable.Values)
        {
            node.RecycleToObjectPool();
        }

        _nodeTable.Clear();
        // A search that stopped early leaves nodes here that now belong to the pool.
        _openList.Clear();
    }

    private sealed class SearchNode : SearchNodeBase<SearchNode>
    {
        public int Id;
    }
}
