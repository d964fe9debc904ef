namespace Tussle.Core.Collision;

/// <summary>An entry of a collider's contact list: a pair it belongs to, and the collider on the other side.</summary>
public sealed class CollisionInfo(CollisionPair pair) : LinkNode<CollisionInfo>
{
    public readonly CollisionPair Pair = pair;

    /// <summary>Always set while the entry is in a list.</summary>
    public SimCollider Other = null!;
}
