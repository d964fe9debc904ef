using Tussle.Core.Numerics;

namespace Tussle.Core.Collision;

/// <summary>Two nearby colliders of which at least one listens to the other, with their contact history.</summary>
public sealed class CollisionPair : SingleLinkNode<CollisionPair>
{
    // Each frame resolves only a share of an overlap, so crowds settle without jitter.
    internal const int DivisorAgainstDynamic = 3;
    private const int DivisorAgainstStatic = 2;
    private const int NotPushed = 0;

    public uint Key;

    /// <summary>The collider whose scan found the pair. Both are set for as long as the pair is in the world.</summary>
    public SimCollider C1 = null!;
    public SimCollider C2 = null!;
    public CollisionStatus Status;

    /// <summary>The contact point of the latest test that found an overlap.</summary>
    public Vector2d CollisionPos;
    public bool Dirty;

    private readonly CollisionInfo _collision1;
    private readonly CollisionInfo _collision2;
    private int _collisionFactor1;
    private int _collisionFactor2;

    public CollisionPair()
    {
        _collision1 = new CollisionInfo(this);
        _collision2 = new CollisionInfo(this);
    }

    public bool InCollision => Status > CollisionStatus.Exit;

    /// <summary>A pair stays until its last event is out and its colliders no longer share a cell.</summary>
    internal bool IsAlive => C1.IsValid && C2.IsValid && (Status != CollisionStatus.None || C1.TestGridOverlap(C2));

    public static uint GetKey(uint id1, uint id2) => (Math.Min(id1, id2) << 16) + Math.Max(id1, id2);

    internal static CollisionPair Create(SimCollider c1, SimCollider c2)
    {
        CollisionPair pair = ObjectPool<CollisionPair>.DefaultAlloc();
        pair.Initialize(c1, c2);
        return pair;
    }

    internal void Recycle()
    {
        Uninitialize();
        ObjectPool<CollisionPair>.DefaultRecycle(this);
    }

    internal void UpdateState()
    {
        if (!Dirty)
        {
            Status = InCollision ? CollisionStatus.Stay : CollisionStatus.None;
            return;
        }

        Dirty = false;
        Status = InCollision ? CollisionStatus.Exit : CollisionStatus.None;

        CollisionOutput output = default;
        if (C1.IsEnable && C2.IsEnable && C1.NeedCheck(C2) && CollisionTester.GetCollisionOffset(C1.Shape!, C2.Shape!, ref output))
        {
            Status |= CollisionStatus.Enter;
            CollisionPos = output.CollisionPos;
            SolveCollision(output);
        }
    }

    private static int GetPushDivisor(SimCollider pushed, SimCollider other)
    {
        if (pushed.Has(ColliderFlag.Trigger | ColliderFlag.Static) || other.Has(ColliderFlag.Trigger))
        {
            return NotPushed;
        }

        return other.Has(ColliderFlag.Static) ? DivisorAgainstStatic : DivisorAgainstDynamic;
    }

    private void Initialize(SimCollider c1, SimCollider c2)
    {
        Key = GetKey(c1.Id, c2.Id);
        C1 = c1;
        C2 = c2;
        _collision1.Other = c2;
        _collision1.AddToList(ref c1.CollisionList);
        _collision2.Other = c1;
        _collision2.AddToList(ref c2.CollisionList);
        _collisionFactor1 = GetPushDivisor(c1, c2);
        _collisionFactor2 = GetPushDivisor(c2, c1);
        Status = CollisionStatus.None;
        Dirty = true;
        CollisionPos = Vector2d.Zero;
    }

    private void Uninitialize()
    {
        Key = 0;
        _collision1.RemoveFromList(ref C1.CollisionList);
        _collision1.Other = null!;
        _collision2.RemoveFromList(ref C2.CollisionList);
        _collision2.Other = null!;
        C1 = null!;
        C2 = null!;
        Next = null;
    }

    private void SolveCollision(in CollisionOutput output)
    {
        if ((C1.Mask & C2.CMask) == 0 && (C2.Mask & C1.CMask) == 0)
        {
            return;
        }

        if (_collisionFactor1 != NotPushed)
        {
            C1.Push(output.CollisionOffset / _collisionFactor1, output.CollisionPos);
        }

        if (_collisionFactor2 != NotPushed)
        {
            C2.Push(-(output.CollisionOffset / _collisionFactor2), output.CollisionPos);
        }
    }
}
