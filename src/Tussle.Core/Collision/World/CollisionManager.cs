using Tussle.Core.Numerics;

namespace Tussle.Core.Collision;

/// <summary>
/// The collision world of one battle: it hands out colliders, pairs up those that are near each other, pushes them apart and
/// reports their contacts. Every list is filled at its head, and that order is part of the battle's outcome.
/// </summary>
public sealed partial class CollisionManager
{
    private const int MinDirtyCapacity = 64;

    private readonly IdGenerator _idGenerator = new();
    private readonly List<SimCollider> _dirtyColliders = new(MinDirtyCapacity);
    private int _colliderCount;
    private SimCollider? _colliderList;
    private CollisionPair? _pairList;
    private uint _edgeMask;

    /// <summary>Colliders in the world, including removed ones that the next update will take back.</summary>
    public int ColliderCount => _colliderCount;

    /// <summary>Colliders whose <see cref="SimCollider.CMask"/> meets the edge mask are kept inside the grid.</summary>
    public void Initialize(int countX, int countY, uint edgeMask)
    {
        CreateGrid(countX, countY);
        _searchVersion = 0;
        _searchVersion2 = 0;
        _edgeMask = edgeMask;

        // The collider pool has been filled with as many as the last battle on the map held at once.
        int room = ObjectPool<SimCollider>.Default.MadeCount;
        _idGenerator.EnsureRoom(room);
        _dirtyColliders.EnsureCapacity(room);
    }

    /// <summary>
    /// Gives every collider back to its pool. The battle's teardown counts what the pools made before it empties them, so
    /// that the next battle has as many colliders made while it loads.
    /// </summary>
    public void Uninitialize()
    {
        Clear();
        _edgeMask = 0;
    }

    public void Clear()
    {
        while (_colliderList is { } collider)
        {
            collider.Finish();
            TakeOutOfWorld(collider);
            collider.PoolVersion++;
            ObjectPool<SimCollider>.DefaultRecycle(collider);
        }

        _idGenerator.Reset();
    }

    /// <summary>The collider is invalid and disabled; one that is not made ready before the next update is taken back.</summary>
    public SimCollider AddCollider()
    {
        SimCollider collider = ObjectPool<SimCollider>.DefaultAlloc();
        collider.AddToList(ref _colliderList);
        _colliderCount++;
        collider.Prepare(_idGenerator.Get());
        return collider;
    }

    /// <summary>Queries still find the collider until the next update, and its contacts end without an Exit.</summary>
    public void RemoveCollider(SimCollider? collider) => collider?.Finish();

    /// <summary>Runs once per logic frame. Event handlers may add, remove and query colliders, but not call this.</summary>
    public void UpdateFrame()
    {
        DropDeadPairs();
        RecycleRemovedColliders();
        RefreshDirtyColliders();

        foreach (SimCollider collider in _dirtyColliders)
        {
            FindNewPairs(collider);
        }

        for (CollisionPair? pair = _pairList; pair is not null; pair = pair.Next)
        {
            pair.UpdateState();
        }

        for (SimCollider? collider = _colliderList; collider is not null; collider = collider.Next)
        {
            collider.ApplyPush();
            collider.DispatchEvents();
        }
    }

    private void DropDeadPairs()
    {
        ref CollisionPair? link = ref _pairList;
        while (link is { } pair)
        {
            if (pair.IsAlive)
            {
                link = ref pair.Next;
            }
            else
            {
                link = pair.Next;
                pair.Recycle();
            }
        }
    }

    private void RecycleRemovedColliders()
    {
        SimCollider? next = _colliderList;
        while (next is { } collider)
        {
            next = collider.Next;
            if (collider.IsValid)
            {
                continue;
            }

            // Only a collider that was never made ready still has its id.
            if (collider.Id != 0)
            {
                _idGenerator.Return(collider.Id);
            }

            TakeOutOfWorld(collider);
            collider.PoolVersion++;
            ObjectPool<SimCollider>.DefaultRecycle(collider);
        }
    }

    private void TakeOutOfWorld(SimCollider collider)
    {
        UnlinkFromGrid(collider);
        collider.Reset();
        collider.RemoveFromList(ref _colliderList);
        _colliderCount--;
    }

    private void RefreshDirtyColliders()
    {
        _dirtyColliders.Clear();
        for (SimCollider? collider = _colliderList; collider is not null; collider = collider.Next)
        {
            collider.SearchVersion = 0;
            collider.SearchVersion2 = 0;
            if (!collider.Dirty)
            {
                continue;
            }

            collider.Dirty = false;
            _dirtyColliders.Add(collider);
            Rasterize(collider);
            KeepInsideMap(collider);
            for (CollisionInfo? contact = collider.CollisionList; contact is not null; contact = contact.Next)
            {
                contact.Pair.Dirty = true;
            }
        }

        _searchVersion = 0;
        _searchVersion2 = 0;
    }

    private void KeepInsideMap(SimCollider collider)
    {
        bool heldByEdge = (collider.CMask & _edgeMask) != 0 && !collider.Has(ColliderFlag.Trigger | ColliderFlag.Static);
        if (collider.IsEnable && heldByEdge && ReachesMapEdge(collider.Aabb, out Vector2d moveBack))
        {
            collider.Push(moveBack);
        }
    }

    private void FindNewPairs(SimCollider collider)
    {
        if (!collider.IsEnable)
        {
            return;
        }

        // No cell is skipped by its mask: a neighbour may listen to this collider without being on any layer itself.
        foreach (SimCollider other in ScanCells(collider.Cells, cellMask: null))
        {
            if (other != collider && other.IsEnable && collider.NeedCheck(other) && collider.FindPairWith(other) is null)
            {
                CollisionPair.Create(collider, other).AddToListS(ref _pairList);
            }
        }
    }
}
