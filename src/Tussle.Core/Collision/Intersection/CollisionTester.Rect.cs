/*
 * Tests a rectangle against circles, rings, points, arcs and other rectangles. For round shapes
 * and points, the other centre is taken into the rectangle's own axes and compared with the half
 * sizes, and PushRectOffCircle turns the result into a move along one axis. Rectangle pairs run a
 * separating axis search, and arcs are tested by sample points. Offsets are the rectangle's,
 * except in TestCollisionRect, which negates them for the circle.
 */
using Tussle.Core.Numerics;

namespace Tussle.Core.Collision;

public static partial class CollisionTester
{
    /// <summary>Writes the circle's offset, but no contact point.</summary>
    public static bool TestCollisionRect(Vector2d pos, long radius, ShapeRect c1, ref CollisionOutput output)
    {
        Vector2d local = c1.ToLocal(pos);
        if (!ShapeGeometry.CircleReachesRect(local.Abs() - c1.HalfSize, radius))
        {
            return false;
        }

        output.CollisionOffset = -PushRectOffCircle(c1, local, radius);
        return true;
    }

    private static bool TestCollisionRectCircle(CollisionShape c1, CollisionShape c2, ref CollisionOutput output)
    {
        var rect = (ShapeRect)c1;
        long radius = rect.OnlyTestCenter ? 0 : ((ShapeCircle)c2).Radius;
        Vector2d local = rect.ToLocal(c2.Pos);
        // Per axis, how far the circle's centre lies beyond the rectangle's side; negative means
        // within it.
        Vector2d excess = local.Abs() - rect.HalfSize;
        if (!ShapeGeometry.CircleReachesRect(excess, radius))
        {
            return false;
        }

        output.CollisionOffset = PushRectOffCircle(rect, local, radius);
        if (IsPastCorner(excess))
        {
            var corner = new Vector2d(FixedMath.SignBy(rect.HalfSize.x, local.x), FixedMath.SignBy(rect.HalfSize.y, local.y));
            output.CollisionPos = rect.ToWorld(corner);
        }
        else
        {
            // The push points from the circle to the rectangle, so this is the rim point that lies
            // deepest.
            output.CollisionPos = c2.Pos + output.CollisionOffset.Normalized.FixMul(radius);
        }

        return true;
    }

    private static bool TestCollisionRectAnnulus(CollisionShape c1, CollisionShape c2, ref CollisionOutput output)
    {
        var rect = (ShapeRect)c1;
        var ring = (ShapeAnnulus)c2;
        Vector2d local = rect.ToLocal(ring.Pos);
        Vector2d excess = local.Abs() - rect.HalfSize;
        if (excess.x >= ring.OutterRadius || excess.y >= ring.OutterRadius)
        {
            return false;
        }

        // Within the hole the rectangle counts as the circle through its corners.
        Vector2d toRing = ring.Pos - rect.Pos;
        long rectRadius = rect.BoundRaidus;
        long gap = ring.InnerRadius - rectRadius;
        // The sign is checked before squaring, because a negative gap would square to a positive
        // limit and a rectangle too large for the hole would pass as inside it. With inner radius
        // 10 and corner radius 4, centres up to 6 apart are free.
        if (gap >= 0 && toRing.SqrMagnitude() <= gap.FixSquare())
        {
            return false;
        }

        bool atInnerEdge = gap >= 0 && toRing.SqrMagnitude() <= ring.MiddleRadius.FixSquare();
        if (!atInnerEdge && !ShapeGeometry.CircleReachesRect(excess, ring.OutterRadius))
        {
            return false;
        }

        // At the inner edge the rectangle moves towards the ring's centre until the distance
        // equals the gap: by 1 for centres 7 apart and a gap of 6.
        output.CollisionOffset = atInnerEdge ? MoveToDistance(toRing, gap) : PushRectOffCircle(rect, local, ring.OutterRadius);
        output.CollisionPos = WeightedContact(rect.Pos, rectRadius, ring);
        return true;
    }

    private static bool TestCollisionRectPoint(CollisionShape c1, CollisionShape c2, ref CollisionOutput output)
    {
        var rect = (ShapeRect)c1;
        if (!rect.PointTest(c2.Pos))
        {
            return false;
        }

        output.CollisionOffset = PushRectOffCircle(rect, rect.ToLocal(c2.Pos), radius: 0);
        output.CollisionPos = c2.Pos;
        return true;
    }

    private static bool TestCollisionRectRect(CollisionShape c1, CollisionShape c2, ref CollisionOutput output)
    {
        var a = (ShapeRect)c1;
        var b = (ShapeRect)c2;
        // Overlaps writes CollisionPos for the best axis so far, even if a later axis then
        // separates the two, so the output counts only after a true result.
        var search = new SeparatingAxisSearch(b.Pos - a.Pos);

        // The last axis measures the shadow in another way, which rounds differently.
        bool overlaps = search.Overlaps(a.AxisX, a.HalfSize.x + HalfShadow(b, a.AxisX), b, ref output)
            && search.Overlaps(a.AxisY, a.HalfSize.y + HalfShadow(b, a.AxisY), b, ref output)
            && search.Overlaps(b.AxisX, b.HalfSize.x + HalfShadow(a, b.AxisX), a, ref output)
            && search.Overlaps(b.AxisY, b.HalfSize.y + a.GetProjectionRadius(b.AxisY), a, ref output);
        if (overlaps)
        {
            output.CollisionOffset = search.Offset;
        }

        return overlaps;
    }

    /// <summary>Samples the rectangle's centre and corners against the band.</summary>
    private static bool TestCollisionRectArc(CollisionShape cs1, CollisionShape cs2, ref CollisionOutput output)
    {
        var rect = (ShapeRect)cs1;
        var arc = (ShapeArc)cs2;
        Vector2d center = rect.Pos - arc.Pos;
        Vector2d halfX = rect.HalfExtentX;
        Vector2d halfY = rect.HalfExtentY;

        var samples = new ArcSamples(arc, center);
        samples.AddCorner(center + halfX + halfY);
        samples.AddCorner(center + halfX - halfY);
        samples.AddCorner(center - halfX + halfY);
        samples.AddCorner(center - halfX - halfY);
        if (!samples.MeetBand)
        {
            return false;
        }

        output.CollisionPos = arc.Pos + samples.Nearest;
        // The move has the length of the bounding radius whatever the depth, and the minus sign
        // turns it towards the arc's centre.
        output.CollisionOffset = center.GetNormalizeTo(-rect.BoundRaidus);
        return true;
    }

    private static bool IsPastCorner(Vector2d excess) => excess.x > 0 && excess.y > 0;

    /// <summary>The rectangle's move along one of its axes that clears an overlapping circle. Ties go to the x axis.</summary>
    private static Vector2d PushRectOffCircle(ShapeRect rect, Vector2d localCenter, long radius)
    {
        Vector2d excess = localCenter.Abs() - rect.HalfSize;
        // The larger excess belongs to the side with the shortest way out, also when the centre is
        // inside.
        long along = Math.Max(excess.x, excess.y);
        long across = Math.Min(excess.x, excess.y);
        // Past a corner the circle reaches less far along the axis: radius 5 and excess (3, 3.5)
        // give a reach of 4 and a move of 0.5 along y. Overlap must be established first, or the
        // root could get a negative value.
        long reach = IsPastCorner(excess) ? FixedMath.FixSqrt(radius.FixSquare() - across.FixSquare()) : radius;

        return excess.x < excess.y
            ? rect.AxisY.FixMul(FixedMath.SignBy(along - reach, localCenter.y))
            : rect.AxisX.FixMul(FixedMath.SignBy(along - reach, localCenter.x));
    }

    /// <summary>
    /// Half the rectangle's width as seen along the axis: half sizes 3 and 1, turned by a quarter,
    /// cover 0 + 1 = 1 on the x axis.
    /// </summary>
    private static long HalfShadow(ShapeRect rect, Vector2d axis) => rect.HalfExtentX.AbsDot(axis) + rect.HalfExtentY.AbsDot(axis);
}
