/*
 * Tests a circle against circles, points, polygons, sectors and arcs and, for all but sectors,
 * reports the move that frees the circle. GetCollisionOffset reaches the private tests through its
 * table, with the circle as c1, while TestCollision calls TestCollisionCircle directly. Circles
 * and points share TestCenters. The output is written only on success, so a false result leaves
 * the caller's values intact.
 */
using Tussle.Core.Numerics;

namespace Tussle.Core.Collision;

public static partial class CollisionTester
{
    /// <summary>Writes the circle's offset, but no contact point.</summary>
    public static bool TestCollisionCircle(Vector2d pos, long radius, ShapeCircle c2, ref CollisionOutput output) =>
        TestCenters(c2.Pos - pos, radius + c2.Radius, ref output);

    private static bool TestCenters(Vector2d toSecond, long reach, ref CollisionOutput output)
    {
        // Strict: radii 2 and 3 with centres 5 apart do not overlap, and 4 apart they give a push
        // of 1 away from the second centre.
        if (!IsCloserThan(toSecond, reach))
        {
            return false;
        }

        output.CollisionOffset = PushApart(toSecond, reach);
        return true;
    }

    private static bool TestCollisionCircleCircle(CollisionShape c1, CollisionShape c2, ref CollisionOutput output)
    {
        long radius = ((ShapeCircle)c1).Radius;
        long otherRadius = c1.OnlyTestCenter ? 0 : ((ShapeCircle)c2).Radius;
        if (!TestCenters(c2.Pos - c1.Pos, radius + otherRadius, ref output))
        {
            return false;
        }

        output.CollisionPos = WeightedContact(c1.Pos, radius, c2);
        return true;
    }

    private static bool TestCollisionCirclePoint(CollisionShape c1, CollisionShape c2, ref CollisionOutput output)
    {
        // The flag shrinks the circle to its centre, and two points never overlap.
        if (c2.OnlyTestCenter || !TestCenters(c2.Pos - c1.Pos, ((ShapeCircle)c1).Radius, ref output))
        {
            return false;
        }

        // When both centres coincide, the push takes the default direction and the earlier
        // CollisionPos stays.
        if (c2.Pos != c1.Pos)
        {
            output.CollisionPos = c2.Pos;
        }

        return true;
    }

    /// <summary>Separating axes over the edge normals alone, so the polygon's corners act as if mitred.</summary>
    private static bool TestCollisionCirclePolygon(CollisionShape c1, CollisionShape c2, ref CollisionOutput output)
    {
        long radius = ((ShapeCircle)c1).Radius;
        var polygon = (ShapePolygon)c2;
        long smallestDepth = long.MaxValue;
        CollisionOutput shallowest = default;

        // One axis without overlap proves the shapes apart, so the loop can stop there; otherwise
        // the smallest depth wins, the earlier edge on a tie.
        foreach (ShapePolygon.EdgeInfo edge in polygon.EdgeInfos.AsSpan(0, polygon.BasePoints.Length))
        {
            Vector2d normal = edge.Normal.Rotated(polygon.Rot);
            long center = normal.Dot(c1.Pos - polygon.Pos);
            // The depths are the moves that clear the circle along the normal and against it. For
            // a polygon from -2 to 2, a centre at 2.5 and radius 1, they are 2 - 1.5 = 0.5 and 3.5
            // + 2 = 5.5.
            long frontDepth = edge.ProjMax.FixMul(polygon.Scale) - (center - radius);
            long backDepth = center + radius - edge.ProjMin.FixMul(polygon.Scale);
            if (frontDepth <= 0 || backDepth <= 0)
            {
                return false;
            }

            (Vector2d outward, long depth) = frontDepth <= backDepth ? (normal, frontDepth) : (-normal, backDepth);
            if (depth < smallestDepth)
            {
                smallestDepth = depth;
                shallowest.CollisionOffset = outward.FixMul(depth);
                // The length is negative, so the point lies inward, halfway between the polygon's
                // side and the circle's deepest point: 2.5 - 0.75 = 1.75 for centre 2.5, radius 1
                // and depth 0.5.
                shallowest.CollisionPos = c1.Pos + outward.GetNormalizeTo(depth / 2 - radius);
            }
        }

        output = shallowest;
        return true;
    }

    /// <summary>Only detects: a sector never pushes.</summary>
    private static bool TestCollisionCircleSector(CollisionShape c1, CollisionShape c2, ref CollisionOutput output)
    {
        var circle = (ShapeCircle)c1;
        var sector = (ShapeSector)c2;
        // Touching counts as overlap here, unlike in TestCenters.
        if (circle.Pos.Distance(sector.Pos) > circle.Radius + sector.Radius)
        {
            return false;
        }

        if (ShapeGeometry.IsWithinOpening(circle.Pos, sector.Pos, sector.P1, sector.P2))
        {
            output.CollisionPos = (circle.Pos + sector.Pos) / 2;
        }
        else if (MathUtility.IsCircleIntersectLineSeg(circle.Pos, circle.Radius, sector.Pos, sector.P1))
        {
            output.CollisionPos = (circle.Pos + sector.Pos + sector.P1) / 3;
        }
        else if (MathUtility.IsCircleIntersectLineSeg(circle.Pos, circle.Radius, sector.Pos, sector.P2))
        {
            output.CollisionPos = (circle.Pos + sector.Pos + sector.P2) / 3;
        }
        else
        {
            return false;
        }

        output.CollisionOffset = Vector2d.Zero;
        return true;
    }

    /// <summary>The circle is always pushed past the band's outer edge, also when it touches from within.</summary>
    private static bool TestCollisionCircleArc(CollisionShape c1, CollisionShape c2, ref CollisionOutput output)
    {
        var arc = (ShapeArc)c2;
        Vector2d toCircle = c1.Pos - arc.Pos;
        long distance = toCircle.Magnitude();
        long reach = arc.HalfExt + ((ShapeCircle)c1).Radius;
        // The circle's radius widens the band but not the opening, which is compared with the
        // direction of the centre alone.
        if (FixedMath.Abs(distance - arc.Radius) > reach || arc.FacingCosine(toCircle, distance) < arc.CosHalfRad)
        {
            return false;
        }

        long touchedEdge = distance <= arc.Radius ? arc.Radius - arc.HalfExt : arc.Radius + arc.HalfExt;
        output.CollisionPos = arc.Pos + toCircle.GetNormalizeTo(touchedEdge);
        // With arc radius 10, half extent 1, circle radius 2 and distance 9, the move is 10 + 3 -
        // 9 = 4, which leaves the centre at 13, just outside the band.
        output.CollisionOffset = toCircle.GetNormalizeTo(arc.Radius + reach - distance);
        return true;
    }
}
