using System.Diagnostics;
using Tussle.Core.Numerics;

namespace Tussle.Core.Collision;

public sealed partial class DynamicTree<T>
{
    public int GetHeight() => _root == NullNodeId ? 0 : _nodes[_root].Height;

    /// <summary>The largest difference in height between two siblings.</summary>
    public int GetMaxBalance() => _nodes.Max(node => node.Height > 1 ? Math.Abs(Lean(node)) : 0);

    /// <summary>The perimeters of all nodes relative to the root's; the lower, the tighter the tree.</summary>
    public long GetAreaRatio()
    {
        if (_root == NullNodeId)
        {
            return 0;
        }

        long total = _nodes.Where(node => node.Height >= 0).Sum(node => node.Aabb.GetPerimeter());
        return total.FixDiv(_nodes[_root].Aabb.GetPerimeter());
    }

    /// <summary>The height found by walking the tree, which must not be empty.</summary>
    public int ComputeHeight() => ComputeHeight(_root);

    public int ComputeHeight(int nodeId)
    {
        DynamicTreeNode<T> node = _nodes[nodeId];
        return node.IsLeaf() ? 0 : 1 + Math.Max(ComputeHeight(node.Child1), ComputeHeight(node.Child2));
    }

    /// <summary>Asserts the tree's invariants in a debug build; a release build checks nothing.</summary>
    public void Validate()
    {
        ValidateStructure(_root);
        ValidateMetrics(_root);
    }

    public void ValidateStructure(int index)
    {
        if (index == NullNodeId || _nodes[index].IsLeaf())
        {
            return;
        }

        DynamicTreeNode<T> node = _nodes[index];
        Debug.Assert(_nodes[node.Child1].Parent == index && _nodes[node.Child2].Parent == index);
        ValidateStructure(node.Child1);
        ValidateStructure(node.Child2);
    }

    public void ValidateMetrics(int index)
    {
        if (index == NullNodeId || _nodes[index].IsLeaf())
        {
            return;
        }

        DynamicTreeNode<T> node = _nodes[index];
        Debug.Assert(node.Height == HeightAboveChildren(node) && node.Aabb.Equals(Union(node.Child1, node.Child2)));
        ValidateMetrics(node.Child1);
        ValidateMetrics(node.Child2);
    }
}
