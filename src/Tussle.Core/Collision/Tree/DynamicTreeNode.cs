using Tussle.Core.Numerics;

namespace Tussle.Core.Collision;

/// <summary>A slot of a <see cref="DynamicTree{T}"/>: a leaf, an inner node or a free one.</summary>
internal sealed class DynamicTreeNode<T>
{
    public const int FreeHeight = -1;

    /// <summary>A leaf's fattened box, or the union of an inner node's children.</summary>
    public AABB2d Aabb;

    /// <summary>In a free node, the next free one.</summary>
    public int Parent;
    public int Child1;
    public int Child2;
    public int Height = FreeHeight;
    public T? UserData;

    public bool IsLeaf() => Child1 == DynamicTree<T>.NullNodeId;
}
