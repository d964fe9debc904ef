using Tussle.Core.Numerics;

namespace Tussle.Core.Collision;

// Queries see the grid as the latest update left it. Typed ones consider only colliders whose UserData is a T, and return that.
// A returned list comes from ObjectPool<List<T>>.Default, and the caller gives it back. Filters can have side effects, so the
// order of each query's tests must stay as it is.
public sealed partial class CollisionManager
{
    public bool CircleTest(
        Vector2d pos, long radius, uint campId, CampCheckType cct, uint mask, Func<SimCollider, bool>? filter = null)
    {
        foreach (SimCollider collider in ScanCircle(pos, radius, mask))
        {
            if (Matches(collider, campId, cct, mask) && filter.Accepts(collider) && collider.Shape!.CircleTest(pos, radius))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Calls back for every overlapping collider, whatever the callback answers.</summary>
    public void QueryCircle(
        Vector2d pos, long radius, uint campId, CampCheckType cct, uint mask,
        Func<SimCollider, bool>? filter, Func<SimCollider, bool> callback)
    {
        foreach (SimCollider collider in ScanCircle(pos, radius, mask))
        {
            if (Matches(collider, campId, cct, mask) && filter.Accepts(collider) && collider.Shape!.CircleTest(pos, radius))
            {
                callback(collider);
            }
        }
    }

    /// <summary>Of the overlapping colliders, the one whose centre is nearest; the first met among equals.</summary>
    public SimCollider? FindNearestInCircle(
        Vector2d pos, long radius, uint campId, CampCheckType cct, uint mask, Func<SimCollider, bool>? filter = null)
    {
        SimCollider? nearest = null;
        long nearestDistance = long.MaxValue;
        foreach (SimCollider collider in ScanCircle(pos, radius, mask))
        {
            if (!Matches(collider, campId, cct, mask) || !filter.Accepts(collider))
            {
                continue;
            }

            long distance = pos.FastDistance(collider.Pos);
            if (distance < nearestDistance && collider.Shape!.CircleTest(pos, radius))
            {
                nearest = collider;
                nearestDistance = distance;
            }
        }

        return nearest;
    }

    public T? FindNearestInCircle<T>(
        Vector2d pos, long radius, uint campId, CampCheckType cct, uint mask, Func<T, bool>? filter = null)
        where T : class
    {
        T? nearest = null;
        long nearestDistance = long.MaxValue;
        foreach (SimCollider collider in ScanCircle(pos, radius, mask))
        {
            long distance = pos.FastDistance(collider.Pos);
            if (MatchOwner<T>(collider, campId, cct, mask) is { } owner
                && distance < nearestDistance
                && filter.Accepts(owner)
                && collider.Shape!.CircleTest(pos, radius))
            {
                nearest = owner;
                nearestDistance = distance;
            }
        }

        return nearest;
    }

    /// <summary>The colliders whose bounding circles reach into the circle.</summary>
    public List<SimCollider> GetCollidersIncircle(
        Vector2d pos, long radius, uint campId, CampCheckType cct, uint mask, Func<SimCollider, bool>? filter = null)
    {
        List<SimCollider> found = AllocList<SimCollider>();
        foreach (SimCollider collider in ScanCircle(pos, radius, mask))
        {
            if (Matches(collider, campId, cct, mask) && IsBoundWithin(collider, pos, radius) && filter.Accepts(collider))
            {
                found.Add(collider);
            }
        }

        return found;
    }

    /// <summary>The owners of the colliders whose bounding circles reach into the circle.</summary>
    public List<T> GetObjectsIncircle<T>(
        Vector2d pos, long radius, uint campId, CampCheckType cct, uint mask, Func<T, bool>? filter = null)
        where T : class
    {
        List<T> found = AllocList<T>();
        foreach (SimCollider collider in ScanCircle(pos, radius, mask))
        {
            if (MatchOwner<T>(collider, campId, cct, mask) is { } owner
                && IsBoundWithin(collider, pos, radius)
                && filter.Accepts(owner))
            {
                found.Add(owner);
            }
        }

        return found;
    }

    /// <summary>The owners of the colliders whose centres lie inside the circle.</summary>
    public List<T> GetObjectsPosIncircle<T>(
        Vector2d pos, long radius, uint campId, CampCheckType cct, uint mask, Func<T, bool>? filter = null)
        where T : class
    {
        List<T> found = AllocList<T>();
        foreach (SimCollider collider in ScanCircle(pos, radius, mask))
        {
            if (MatchOwner<T>(collider, campId, cct, mask) is { } owner
                && IsCenterWithin(collider, pos, radius)
                && filter.Accepts(owner))
            {
                found.Add(owner);
            }
        }

        return found;
    }

    public bool CheckObjectsPosIncircle<T>(
        Vector2d pos, long radius, uint campId, CampCheckType cct, uint mask, Func<T, bool>? filter = null)
        where T : class
    {
        foreach (SimCollider collider in ScanCircle(pos, radius, mask))
        {
            if (MatchOwner<T>(collider, campId, cct, mask) is { } owner
                && IsCenterWithin(collider, pos, radius)
                && filter.Accepts(owner))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The nearest owner among the colliders whose centres lie inside the circle.</summary>
    public T? FindNearestObjectsIncircle<T>(
        Vector2d pos, long radius, uint campId, CampCheckType cct, uint mask, Func<T, bool>? filter = null)
        where T : class
    {
        T? nearest = null;
        long nearestDistance = radius.FixSquare();
        foreach (SimCollider collider in ScanCircle(pos, radius, mask))
        {
            long distance = collider.Pos.SqrDistance(pos);
            if (MatchOwner<T>(collider, campId, cct, mask) is { } owner && distance < nearestDistance && filter.Accepts(owner))
            {
                nearest = owner;
                nearestDistance = distance;
            }
        }

        return nearest;
    }

    /// <summary>
    /// The nearest owner of the highest priority that no collider on <paramref name="blockMask"/> hides. The radius only bounds
    /// the cells that are scanned, so the result may lie a little outside the circle.
    /// </summary>
    public T? FindNearestObjectsIncircle<T>(
        Vector2d pos, long radius, uint campId, CampCheckType cct, uint mask,
        Func<T, bool>? filter, Func<T, int>? priorityChecker, uint blockMask)
        where T : class
    {
        T? best = null;
        int bestPriority = -1;
        long bestDistance = radius.FixSquare();
        foreach (SimCollider collider in ScanCircle(pos, radius, mask))
        {
            if (MatchOwner<T>(collider, campId, cct, mask) is not { } owner)
            {
                continue;
            }

            int priority = priorityChecker?.Invoke(owner) ?? 0;
            long distance = collider.Pos.SqrDistance(pos);
            bool isBetter = priority > bestPriority || (priority == bestPriority && distance < bestDistance);
            if (isBetter && filter.Accepts(owner) && !IsSightBlocked(pos, collider, blockMask))
            {
                best = owner;
                bestPriority = priority;
                bestDistance = distance;
            }
        }

        return best;
    }

    /// <summary>The first owner in scan order that no collider on <paramref name="blockMask"/> hides.</summary>
    public T? FindObjectInCircle<T>(
        Vector2d pos, long radius, uint campId, CampCheckType cct, uint mask, Func<T, bool>? filter = null, uint blockMask = 0)
        where T : class
    {
        foreach (SimCollider collider in ScanCircle(pos, radius, mask))
        {
            if (MatchOwner<T>(collider, campId, cct, mask) is { } owner
                && IsBoundWithin(collider, pos, radius)
                && filter.Accepts(owner)
                && !IsSightBlocked(pos, collider, blockMask))
            {
                return owner;
            }
        }

        return null;
    }

    /// <summary>
    /// How a circle on the layers <paramref name="mask"/>, pushed by <paramref name="cmask"/>, would be pushed back here: the
    /// strongest pushes toward each side, from everything and from static colliders and the map edge alone.
    /// </summary>
    public void TestCollision(
        Vector2d pos, long radius, out Vector2d offsetMin, out Vector2d offsetMax, out Vector2d staticMin, out Vector2d staticMax,
        uint campId, CampCheckType cct, uint mask, uint cmask, Func<SimCollider, bool>? filter = null)
    {
        AABB2d staticPushes = default;
        AABB2d dynamicPushes = default;
        CollisionOutput output = default;
        foreach (SimCollider collider in ScanCircle(pos, radius, cmask))
        {
            bool pushes = !collider.Has(ColliderFlag.Trigger) && collider.CanCollision(campId, cct, mask, cmask);
            if (!pushes || !filter.Accepts(collider) || !CollisionTester.TestCollision(pos, radius, collider.Shape!, ref output))
            {
                continue;
            }

            if (collider.Has(ColliderFlag.Static))
            {
                Include(ref staticPushes, output.CollisionOffset);
            }
            else
            {
                Include(ref dynamicPushes, output.CollisionOffset / CollisionPair.DivisorAgainstDynamic);
            }
        }

        if ((cmask & _edgeMask) != 0 && ReachesMapEdge(BoxAround(pos, radius), out Vector2d moveBack))
        {
            Include(ref staticPushes, moveBack);
        }

        staticMin = staticPushes.Min;
        staticMax = staticPushes.Max;
        offsetMin = Vector2d.Min(staticMin, dynamicPushes.Min);
        offsetMax = Vector2d.Max(staticMax, dynamicPushes.Max);
    }

    private static void Include(ref AABB2d range, Vector2d push) =>
        range = new AABB2d(Vector2d.Min(range.Min, push), Vector2d.Max(range.Max, push));

    private static bool IsCenterWithin(SimCollider collider, Vector2d pos, long radius) =>
        collider.Pos.SqrDistance(pos) < radius.FixSquare();

    private static bool IsBoundWithin(SimCollider collider, Vector2d pos, long radius) =>
        IsCenterWithin(collider, pos, radius + collider.Shape!.BoundRaidus);
}
