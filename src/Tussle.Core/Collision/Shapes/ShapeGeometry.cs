using Tussle.Core.Numerics;

namespace Tussle.Core.Collision;

/// <summary>Steps that the tests of several shape kinds have in common.</summary>
internal static class ShapeGeometry
{
    /// <summary>The stretch of a ray that lies inside a circle. A tangent ray misses.</summary>
    public static bool CrossCircle(in RayCastInput ray, Vector2d center, long radius, out long enter, out long leave)
    {
        Vector2d start = ray.StartPos - center;
        long nearest = -start.Dot(ray.Direction);
        long discriminant = nearest.FixSquare() - start.SqrMagnitude() + radius.FixSquare();

        long halfChord = discriminant.FixSqrt();
        enter = Math.Max(0, nearest - halfChord);
        leave = Math.Min(ray.MaxDistance, nearest + halfChord);
        return discriminant > 0 && enter <= leave;
    }

    /// <summary>The angle of a direction measured from the facing angle, in [-pi, pi).</summary>
    public static long RelativeAngle(Vector2d direction, long facing) =>
        FixedMath.Repeat(direction.ToAngle() - facing, FixedMath.TwoPi, -FixedMath.Pi);

    /// <summary>The coordinates of an offset along a rectangle's axes.</summary>
    public static Vector2d Project(Vector2d offset, Vector2d axisX, Vector2d axisY) => new(offset.Dot(axisX), offset.Dot(axisY));

    /// <summary>Whether a circle overlaps a rectangle, given how far its centre lies beyond the sides on each axis.</summary>
    public static bool CircleReachesRect(Vector2d excess, long radius)
    {
        if (excess.x >= radius || excess.y >= radius)
        {
            return false;
        }

        return excess.x <= 0 || excess.y <= 0 || excess.x.FixSquare() + excess.y.FixSquare() < radius.FixSquare();
    }

    /// <summary>Whether a point lies between the lines from the apex to a sector's two edge ends.</summary>
    public static bool IsWithinOpening(Vector2d point, Vector2d apex, Vector2d firstEnd, Vector2d secondEnd) =>
        MathUtility.EvaluatePointToLine(point, apex, firstEnd) <= 0 && MathUtility.EvaluatePointToLine(point, secondEnd, apex) <= 0;
}
