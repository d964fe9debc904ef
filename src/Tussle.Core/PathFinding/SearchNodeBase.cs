namespace Tussle.Core.PathFinding;

/// <summary>What a best-first search knows about a place that it has reached.</summary>
internal abstract class SearchNodeBase<TNode>
    where TNode : SearchNodeBase<TNode>
{
    /// <summary>The cost from the start.</summary>
    public long AlreadyCost;

    /// <summary>The cost from the start plus the estimate to the goal.</summary>
    public long EstimiateTotalCost;
    public TNode? LastNode;
    public bool Closed;
}
