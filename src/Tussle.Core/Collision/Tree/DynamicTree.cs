using Tussle.Core.Numerics;

namespace Tussle.Core.Collision;

/// <summary>
/// A hierarchy of boxes for finding what overlaps a box or a ray: a broad phase for worlds that a grid does not suit. A proxy's
/// box is stored fattened, so small moves cost nothing. Proxy ids are reused once destroyed.
/// </summary>
public sealed partial class DynamicTree<T>
{
    public const int NullNodeId = -1;
    public const long AabbExtension = FixedMath.One;

    /// <summary>A moved proxy's box is stretched ahead by this many times its displacement.</summary>
    public const long AabbMultiplier = FixedMath.Two;

    private const int InitialCapacity = 16;

    private static readonly Vector2d AabbExtensionVec = new(AabbExtension, AabbExtension);
    private static readonly ObjectPool<FastStack<int>> _stackPool = new();

    private int _root = NullNodeId;
    private DynamicTreeNode<T>[] _nodes = [];
    private int _nodeCount;
    private int _freeList;

    public DynamicTree()
    {
        Grow(InitialCapacity);
    }

    public int CreateProxy(AABB2d aabb, T userData)
    {
        int proxyId = AllocateNode();
        _nodes[proxyId].Aabb = Fatten(aabb);
        _nodes[proxyId].UserData = userData;
        InsertLeaf(proxyId);
        return proxyId;
    }

    public void DestroyProxy(int proxyId)
    {
        RemoveLeaf(proxyId);
        FreeNode(proxyId);
    }

    /// <summary>False when the stored box still contains the new one, and nothing had to change.</summary>
    public bool MoveProxy(int proxyId, AABB2d aabb, Vector2d displacement)
    {
        if (_nodes[proxyId].Aabb.Contains(ref aabb))
        {
            return false;
        }

        RemoveLeaf(proxyId);

        AABB2d box = Fatten(aabb);
        Vector2d ahead = displacement.FixMul(AabbMultiplier);
        box.Min += Vector2d.Min(ahead, Vector2d.Zero);
        box.Max += Vector2d.Max(ahead, Vector2d.Zero);
        _nodes[proxyId].Aabb = box;

        InsertLeaf(proxyId);
        return true;
    }

    public T GetUserData(int proxyId) => _nodes[proxyId].UserData!;

    public AABB2d GetFatAABB(int proxyId) => _nodes[proxyId].Aabb;

    /// <summary>Calls back with each proxy whose stored box overlaps the given one, until the callback answers false.</summary>
    public void Query(Func<int, bool> callback, AABB2d aabb)
    {
        FastStack<int> stack = BeginWalk();
        while (stack.Count > 0)
        {
            int index = stack.Pop();
            if (_nodes[index].Aabb.TestOverlap(ref aabb) && !Descend(index, stack) && !callback(index))
            {
                break;
            }
        }

        _stackPool.Recycle(stack);
    }

    public void RayCast(IDynmicTreeRayCastHandler handler, RayCastInput input)
    {
        input.IgnoreStart = false;
        FastStack<int> stack = BeginWalk();
        while (stack.Count > 0)
        {
            int index = stack.Pop();
            if (!MayHit(input, _nodes[index].Aabb) || Descend(index, stack))
            {
                continue;
            }

            long length = handler.OnHitTreeNode(input, index);
            if (length == 0)
            {
                break;
            }

            if (length > 0)
            {
                input.MaxDistance = length;
            }
        }

        _stackPool.Recycle(stack);
    }

    public void ShiftOrigin(Vector2d newOrigin)
    {
        foreach (DynamicTreeNode<T> node in _nodes)
        {
            node.Aabb.Min -= newOrigin;
            node.Aabb.Max -= newOrigin;
        }
    }

    private static AABB2d Fatten(AABB2d box) => new(box.Min - AabbExtensionVec, box.Max + AabbExtensionVec);

    private static bool MayHit(in RayCastInput ray, AABB2d box)
    {
        Vector2d end = ray.PointAt(ray.MaxDistance);
        var segmentBox = new AABB2d(Vector2d.Min(ray.StartPos, end), Vector2d.Max(ray.StartPos, end));
        Vector2d normal = ray.Direction.rotatedLeft;
        return box.TestOverlap(ref segmentBox) && normal.AbsDot(ray.StartPos - box.Center) <= normal.Abs().Dot(box.Extents);
    }

    // The stack is borrowed, so a callback may start another walk.
    private FastStack<int> BeginWalk()
    {
        FastStack<int> stack = _stackPool.Alloc();
        stack.FastClear();
        if (_root != NullNodeId)
        {
            stack.Push(_root);
        }

        return stack;
    }

    /// <summary>Pushes an inner node's children; false for a leaf.</summary>
    private bool Descend(int index, FastStack<int> stack)
    {
        DynamicTreeNode<T> node = _nodes[index];
        if (node.IsLeaf())
        {
            return false;
        }

        stack.Push(node.Child1);
        stack.Push(node.Child2);
        return true;
    }

    private void Grow(int capacity)
    {
        _freeList = _nodes.Length;
        Array.Resize(ref _nodes, capacity);
        for (int index = _freeList; index < capacity; index++)
        {
            _nodes[index] = new DynamicTreeNode<T> { Parent = index + 1 };
        }

        _nodes[^1].Parent = NullNodeId;
    }

    private int AllocateNode()
    {
        if (_freeList == NullNodeId)
        {
            Grow(_nodes.Length * 2);
        }

        int index = _freeList;
        DynamicTreeNode<T> node = _nodes[index];
        _freeList = node.Parent;
        node.Parent = NullNodeId;
        node.Child1 = NullNodeId;
        node.Child2 = NullNodeId;
        node.Height = 0;
        node.UserData = default;
        _nodeCount++;
        return index;
    }

    private void FreeNode(int index)
    {
        _nodes[index].Parent = _freeList;
        _nodes[index].Height = DynamicTreeNode<T>.FreeHeight;
        _freeList = index;
        _nodeCount--;
    }
}
