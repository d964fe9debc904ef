using System.Diagnostics.CodeAnalysis;
using Tussle.Core.Numerics;

namespace Tussle.Core.Collision;

public sealed partial class CollisionManager
{
    public bool RayCast(
        Vector2d start, Vector2d end, bool ignoreStart, uint campId, CampCheckType cct, uint mask,
        Func<SimCollider, bool>? filter = null)
    {
        var ray = RayCastInput.FromSegment(start, end, ignoreStart);
        if (ray.MaxDistance == 0)
        {
            return false;
        }

        foreach (SimCollider collider in ScanSegment(start, end, mask))
        {
            if (Matches(collider, campId, cct, mask) && filter.Accepts(collider) && collider.Shape!.RayCast(ray, out _))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The nearest hit among the colliders met up to the first cell that holds a hit one. Without a hit,
    /// <paramref name="dist"/> is the segment's length.
    /// </summary>
    public bool RayCast(
        Vector2d start, Vector2d end, bool ignoreStart, uint campId, CampCheckType cct, uint mask,
        Func<SimCollider, bool>? filter, [NotNullWhen(true)] out SimCollider? hitCollider, out long dist)
    {
        var ray = RayCastInput.FromSegment(start, end, ignoreStart);
        hitCollider = ray.MaxDistance == 0 ? null : ShortenToFirstHit(ref ray, end, campId, cct, mask, filter);
        dist = ray.MaxDistance;
        return hitCollider is not null;
    }

    /// <summary>Calls back for every collider hit, cell by cell from the start.</summary>
    public void RayCastAll(
        Vector2d start, Vector2d end, bool ignoreStart, uint campId, CampCheckType cct, uint mask,
        Func<SimCollider, bool>? filter, Action<SimCollider> callback)
    {
        var ray = RayCastInput.FromSegment(start, end, ignoreStart);
        if (ray.MaxDistance == 0)
        {
            return;
        }

        foreach (SimCollider collider in ScanSegment(start, end, mask))
        {
            if (Matches(collider, campId, cct, mask) && filter.Accepts(collider) && collider.Shape!.RayCast(ray, out _))
            {
                callback(collider);
            }
        }
    }

    /// <summary>The owners that the segment hits, row by row rather than in order along it.</summary>
    public List<T> GetObjectsInRay<T>(Vector2d start, Vector2d end, uint campId, CampCheckType cct, uint mask)
        where T : class
    {
        var ray = RayCastInput.FromSegment(start, end);

        // One raw unit wider, or a segment that runs exactly along a grid line would cover no cell.
        var bounds = new AABB2d(Vector2d.Min(start, end), Vector2d.Max(start, end) + new Vector2d(1L, 1L));
        List<T> found = AllocList<T>();
        foreach (SimCollider collider in ScanCells(CellsCoveredBy(bounds), mask))
        {
            if (MatchOwner<T>(collider, campId, cct, mask) is { } owner && collider.Shape!.RayCast(ray, out _))
            {
                found.Add(owner);
            }
        }

        return found;
    }

    private static long NearFace(long viewer, long center, long min, long max)
    {
        if (center == viewer)
        {
            return center;
        }

        return center > viewer ? min : max;
    }

    private SimCollider? ShortenToFirstHit(
        ref RayCastInput ray, Vector2d end, uint campId, CampCheckType cct, uint mask, Func<SimCollider, bool>? filter)
    {
        SimCollider? hit = null;
        int hitCell = 0;
        using Scan scan = ScanSegment(ray.StartPos, end, mask);
        while (scan.MoveNext() && (hit is null || scan.Cell == hitCell))
        {
            SimCollider collider = scan.Current;
            if (Matches(collider, campId, cct, mask)
                && filter.Accepts(collider)
                && collider.Shape!.RayCast(ray, out RayCastOutput output))
            {
                hit = collider;
                hitCell = scan.Cell;
                ray.MaxDistance = output.Distance;
            }
        }

        return hit;
    }

    /// <summary>Looks at the near corner of the target's box. Camps do not matter, and the target can hide itself.</summary>
    private bool IsSightBlocked(Vector2d pos, SimCollider target, uint blockMask)
    {
        if (blockMask == 0)
        {
            return false;
        }

        AABB2d box = target.Aabb;
        var end = new Vector2d(
            NearFace(pos.x, target.Pos.x, box.Min.x, box.Max.x),
            NearFace(pos.y, target.Pos.y, box.Min.y, box.Max.y));
        var ray = RayCastInput.FromSegment(pos, end);

        // No outside code runs during this walk, so it can test as it goes and stop at the first wall.
        _searchVersion2++;
        var walk = new Rasterizer(pos, end, _gridCountX, _gridCountY);
        for (int cell = walk.GetNext(); cell != Rasterizer.Finished; cell = walk.GetNext())
        {
            if ((_gridMasks[cell] & blockMask) != 0 && CellBlocks(cell, ray, blockMask))
            {
                return true;
            }
        }

        return false;
    }

    private bool CellBlocks(int cell, in RayCastInput ray, uint blockMask)
    {
        for (GridNode? node = _gridNodes[cell]; node is not null; node = node.Next)
        {
            SimCollider collider = node.Collider;
            if (collider.SearchVersion2 == _searchVersion2)
            {
                continue;
            }

            collider.SearchVersion2 = _searchVersion2;
            if ((collider.Mask & blockMask) != 0 && collider.Shape!.RayCast(ray, out _))
            {
                return true;
            }
        }

        return false;
    }
}
