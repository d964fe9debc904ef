namespace Tussle.Core.PathFinding;

/// <summary>The nodes that a search has yet to expand. The cheapest comes first, and among equals the one pushed last.</summary>
internal sealed class OpenList<TNode>(int capacity = 0)
    where TNode : SearchNodeBase<TNode>
{
    // Sorted by descending estimate, so that taking the cheapest moves nothing.
    private readonly List<TNode> _nodes = new(capacity);

    public void Clear() => _nodes.Clear();

    /// <summary>Opens a node that is not in the list.</summary>
    public void PushToOpenTable(TNode node, TNode? predecessor, long cost, long estimate)
    {
        node.LastNode = predecessor;
        node.AlreadyCost = cost;
        node.EstimiateTotalCost = cost + estimate;
        node.Closed = false;
        _nodes.Insert(FindFirstCheaper(node.EstimiateTotalCost), node);
    }

    /// <summary>Gives a known node a cheaper route, and opens it again if it was closed.</summary>
    public void UpdateOpenTable(TNode node, TNode predecessor, long cost, long estimate)
    {
        if (!node.Closed)
        {
            _nodes.RemoveAt(_nodes.LastIndexOf(node, FindFirstCheaper(node.EstimiateTotalCost) - 1));
        }

        PushToOpenTable(node, predecessor, cost, estimate);
    }

    /// <summary>Takes out the cheapest node and closes it; none when the list is empty.</summary>
    public TNode? Pop()
    {
        if (_nodes.Count == 0)
        {
            return null;
        }

        TNode node = _nodes[^1];
        _nodes.RemoveAt(_nodes.Count - 1);
        node.Closed = true;
        return node;
    }

    private int FindFirstCheaper(long total)
    {
        int low = 0;
        int high = _nodes.Count;
        while (low < high)
        {
            int middle = (low + high) / 2;
            if (_nodes[middle].EstimiateTotalCost < total)
            {
                high = middle;
            }
            else
            {
                low = middle + 1;
            }
        }

        return low;
    }
}
