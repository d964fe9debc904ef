/*
 * Keeps the links, boxes and heights of a binary tree in step while leaves come and go. InsertLeaf
 * pairs the leaf with a sibling under a new parent, and RemoveLeaf puts the sibling in its
 * parent's place; both then climb to the root through RebalanceUpFrom. An inner node has two
 * children, a box that encloses theirs and a height one above the taller. RebuildBottomUp discards
 * the inner nodes and joins the leaves afresh by perimeter, without balancing.
 */
using Tussle.Core.Numerics;

namespace Tussle.Core.Collision;

public sealed partial class DynamicTree<T>
{
    /// <summary>Rebuilds the hierarchy by always joining the closest two subtrees. Cubic in the number of proxies.</summary>
    public void RebuildBottomUp()
    {
        List<int> subtrees = DetachLeaves();
        while (subtrees.Count > 1)
        {
            (int first, int second) = FindClosestPair(subtrees);
            subtrees[first] = Join(subtrees[first], subtrees[second]);
            // The second position is always the higher one, so filling it with the last entry and
            // dropping the end leaves the joined subtree at the first untouched.
            subtrees[second] = subtrees[^1];
            subtrees.RemoveAt(subtrees.Count - 1);
        }

        _root = subtrees.Count == 0 ? NullNodeId : subtrees[0];
    }

    private List<int> DetachLeaves()
    {
        var leaves = new List<int>(_nodeCount);
        for (int index = 0; index < _nodes.Length; index++)
        {
            DynamicTreeNode<T> node = _nodes[index];
            // Height tells the entries apart: 0 is a leaf, which is kept, and more is an inner
            // node, which is freed. Negative heights are passed over.
            if (node.Height == 0)
            {
                node.Parent = NullNodeId;
                leaves.Add(index);
            }
            else if (node.Height > 0)
            {
                FreeNode(index);
            }
        }

        return leaves;
    }

    /// <summary>
    /// Needs at least two subtrees, which the caller's loop ensures. On equal cost the earlier pair
    /// stays, so the result depends only on the order of the list.
    /// </summary>
    private (int First, int Second) FindClosestPair(List<int> subtrees)
    {
        (int First, int Second) closest = (0, 1);
        long lowestCost = long.MaxValue;
        for (int i = 0; i < subtrees.Count; i++)
        {
            for (int j = i + 1; j < subtrees.Count; j++)
            {
                long cost = Union(subtrees[i], subtrees[j]).GetPerimeter();
                if (cost < lowestCost)
                {
                    closest = (i, j);
                    lowestCost = cost;
                }
            }
        }

        return closest;
    }

    private void InsertLeaf(int leaf)
    {
        if (_root == NullNodeId)
        {
            ReplaceChild(NullNodeId, NullNodeId, leaf);
            return;
        }

        int sibling = ChooseSibling(leaf);
        // Read before Join, which overwrites the sibling's parent with the new node.
        int oldParent = _nodes[sibling].Parent;
        int newParent = Join(sibling, leaf);
        ReplaceChild(oldParent, sibling, newParent);
        RebalanceUpFrom(newParent);
    }

    private void RemoveLeaf(int leaf)
    {
        if (leaf == _root)
        {
            _root = NullNodeId;
            return;
        }

        // The parent would be left with one child, so it goes and the sibling moves up. The links
        // are read before FreeNode, and the leaf's own node is not freed here.
        int parent = _nodes[leaf].Parent;
        int grandparent = _nodes[parent].Parent;
        int sibling = _nodes[parent].Child1 == leaf ? _nodes[parent].Child2 : _nodes[parent].Child1;
        ReplaceChild(grandparent, parent, sibling);
        FreeNode(parent);
        RebalanceUpFrom(grandparent);
    }

    /// <summary>Goes down for as long as that adds less perimeter to the tree than pairing up with the current node.</summary>
    private int ChooseSibling(int leaf)
    {
        int index = _root;
        while (!_nodes[index].IsLeaf())
        {
            DynamicTreeNode<T> node = _nodes[index];
            long costHere = 2 * Union(index, leaf).GetPerimeter();
            // Going further down still enlarges this node's box, so both children carry that
            // growth. With perimeter 20, or 24 with the leaf, costHere is 48 and inherited 8;
            // children costing 12 and 14 come to 20 and 22, so the first is taken.
            long inherited = costHere - 2 * node.Aabb.GetPerimeter();
            long cost1 = CostOfDescending(node.Child1, leaf) + inherited;
            long cost2 = CostOfDescending(node.Child2, leaf) + inherited;
            if (costHere < cost1 && costHere < cost2)
            {
                break;
            }

            index = cost1 < cost2 ? node.Child1 : node.Child2;
        }

        return index;
    }

    /// <summary>
    /// At a leaf child a new parent box would be added in full. An inner child's box already
    /// exists, so only its growth counts.
    /// </summary>
    private long CostOfDescending(int child, int leaf) =>
        Union(child, leaf).GetPerimeter() - (_nodes[child].IsLeaf() ? 0 : _nodes[child].Aabb.GetPerimeter());

    private void RebalanceUpFrom(int index)
    {
        while (index != NullNodeId)
        {
            // Balance may put another node on top, so the refit and the climb go on from the one
            // it returns.
            index = Balance(index);
            Refit(index);
            index = _nodes[index].Parent;
        }
    }

    /// <summary>Lifts a child that is too tall above its parent, and returns the subtree's new top.</summary>
    private int Balance(int index)
    {
        DynamicTreeNode<T> node = _nodes[index];
        if (node.Height < 2 || Math.Abs(Lean(node)) <= 1)
        {
            return index;
        }

        // With child heights 0 and 2 the second child is lifted. It keeps its taller child and
        // hands the shorter to the old top, which evens out the depths.
        int lifted = Lean(node) > 0 ? node.Child2 : node.Child1;
        DynamicTreeNode<T> liftedNode = _nodes[lifted];
        (int taller, int shorter) = Lean(liftedNode) < 0
            ? (liftedNode.Child1, liftedNode.Child2)
            : (liftedNode.Child2, liftedNode.Child1);

        // The order matters: the old parent must be linked to the lifted node before SetChildren
        // overwrites node.Parent, and the old top must be refitted before the lifted node takes
        // its box and height from it.
        ReplaceChild(node.Parent, index, lifted);
        ReplaceChild(index, lifted, shorter);
        Refit(index);
        SetChildren(lifted, index, taller);
        return lifted;
    }

    /// <summary>How much taller the second child is than the first.</summary>
    private int Lean(DynamicTreeNode<T> node) => _nodes[node.Child2].Height - _nodes[node.Child1].Height;

    /// <summary>
    /// The new node is not yet linked from above; the caller makes it a root or a child.
    /// </summary>
    private int Join(int child1, int child2)
    {
        int parent = AllocateNode();
        SetChildren(parent, child1, child2);
        return parent;
    }

    /// <summary>
    /// The children's boxes and heights must already be up to date, since Refit reads them.
    /// </summary>
    private void SetChildren(int parent, int child1, int child2)
    {
        _nodes[parent].Child1 = child1;
        _nodes[parent].Child2 = child2;
        _nodes[child1].Parent = parent;
        _nodes[child2].Parent = parent;
        Refit(parent);
    }

    /// <summary>Without a parent, the new child becomes the root.</summary>
    private void ReplaceChild(int parent, int oldChild, int newChild)
    {
        // The old child keeps its parent link, so callers must relink or free it.
        _nodes[newChild].Parent = parent;
        if (parent == NullNodeId)
        {
            _root = newChild;
        }
        else if (_nodes[parent].Child1 == oldChild)
        {
            _nodes[parent].Child1 = newChild;
        }
        else
        {
            _nodes[parent].Child2 = newChild;
        }
    }

    /// <summary>
    /// For inner nodes only, and from the bottom up, because it trusts the values stored in the
    /// children.
    /// </summary>
    private void Refit(int index)
    {
        DynamicTreeNode<T> node = _nodes[index];
        node.Aabb = Union(node.Child1, node.Child2);
        node.Height = HeightAboveChildren(node);
    }

    private int HeightAboveChildren(DynamicTreeNode<T> node) =>
        1 + Math.Max(_nodes[node.Child1].Height, _nodes[node.Child2].Height);

    private AABB2d Union(int a, int b) => AABB2d.CombineFrom(ref _nodes[a].Aabb, ref _nodes[b].Aabb);
}
