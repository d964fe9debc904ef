namespace Tussle.Core.Collision;

/// <summary>One collider's place in the chain of one grid cell.</summary>
public sealed class GridNode : SingleLinkNode<GridNode>
{
    /// <summary>Always set while the node is in a cell.</summary>
    public SimCollider Collider = null!;
}
