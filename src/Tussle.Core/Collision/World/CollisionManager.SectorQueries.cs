/*
 * Answers which colliders overlap a sector, as a yes or no, through a callback or as a list of
 * owners. Each query works out the sector's two edges once, scans the grid cells under the box
 * around the full circle, and drops colliders by layer and camp before the exact shape test. The
 * scan's entries are released when its foreach ends, also on an early return.
 */
using Tussle.Core.Numerics;

namespace Tussle.Core.Collision;

// A sector opens by the full angle around the direction dir.
public sealed partial class CollisionManager
{
    public bool SectorTest(
        Vector2d pos, long radius, Vector2d dir, long angle, uint campId, CampCheckType cct, uint mask,
        Func<SimCollider, bool>? filter = null)
    {
        var sector = new QuerySectorArea(pos, radius, dir, angle);
        foreach (SimCollider collider in ScanCircle(pos, radius, mask))
        {
            // The filter runs before the shape test, so it also sees colliders that are near the
            // sector but outside it.
            if (Matches(collider, campId, cct, mask) && filter.Accepts(collider) && sector.Overlaps(collider))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Calls back for every overlapping collider, whatever the callback answers.</summary>
    public void QuerySector(
        Vector2d pos, long radius, Vector2d dir, long angle, uint campId, CampCheckType cct, uint mask,
        Func<SimCollider, bool>? filter, Func<SimCollider, bool> callback)
    {
        var sector = new QuerySectorArea(pos, radius, dir, angle);
        foreach (SimCollider collider in ScanCircle(pos, radius, mask))
        {
            if (Matches(collider, campId, cct, mask) && filter.Accepts(collider) && sector.Overlaps(collider))
            {
                callback(collider);
            }
        }
    }

    /// <summary>
    /// Owners that are not a T are skipped, and an owner with two overlapping colliders is listed
    /// twice.
    /// </summary>
    public List<T> GetObjectsInSector<T>(
        Vector2d pos, long radius, Vector2d dir, long angle, uint campId, CampCheckType cct, uint mask)
        where T : class
    {
        var sector = new QuerySectorArea(pos, radius, dir, angle);
        List<T> found = AllocList<T>();
        foreach (SimCollider collider in ScanCircle(pos, radius, mask))
        {
            if (MatchOwner<T>(collider, campId, cct, mask) is { } owner && sector.Overlaps(collider))
            {
                found.Add(owner);
            }
        }

        return found;
    }

    private readonly struct QuerySectorArea(Vector2d pos, long radius, Vector2d dir, long angle)
    {
        /// <summary>
        /// Half the angle goes to each side of dir by integer division: 7 units give edges at -3
        /// and +3.
        /// </summary>
        private readonly Vector2d _from = dir.Rotated(-(angle / 2)).Normalized;
        private readonly Vector2d _to = dir.Rotated(angle / 2).Normalized;

        public bool Overlaps(SimCollider collider) => collider.Shape!.SectorTest(pos, radius, _from, _to);
    }
}
