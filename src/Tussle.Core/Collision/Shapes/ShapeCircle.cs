/*
 * Answers queries against a disc whose Radius is BaseRadius times the scale last given to
 * UpdateTransform, which must therefore follow InitShape or DuplicateShape. Most of the geometry
 * is left to ShapeGeometry and MathUtility.
 */
using Tussle.Core.Numerics;

namespace Tussle.Core.Collision;

/// <summary>A disc centred on its position.</summary>
public sealed class ShapeCircle : CollisionShape
{
    public long BaseRadius = FixedMath.Half;
    public long Radius;

    public override ShapeType ShapeType => ShapeType.Circle;

    public override long BoundRaidus => Radius;

    public static ShapeCircle Alloc() => ShapeFreeList<ShapeCircle>.Alloc();

    public override void RecycleSelf() => ShapeFreeList<ShapeCircle>.Recycle(this);

    public override void InitShape(ShapeDefine sd) => BaseRadius = sd.Settings<ShapeCircleDefine>().Radius;

    public override void DuplicateShape(CollisionShape cs) => BaseRadius = ((ShapeCircle)cs).BaseRadius;

    public override void UpdateTransform(Vector2d pos, long scale, long angle)
    {
        Radius = BaseRadius.FixMul(scale);
        base.UpdateTransform(pos, scale, angle);
    }

    /// <summary>
    /// A ray that starts inside the disc hits at distance 0, because CrossCircle does not let enter
    /// go below zero.
    /// </summary>
    public override bool RayCast(in RayCastInput input, out RayCastOutput output)
    {
        bool hit = ShapeGeometry.CrossCircle(input, Pos, Radius, out long enter, out _);
        output.Distance = hit ? enter : 0;
        return hit;
    }

    public override bool RectTest(Vector2d pos, Vector2d halfSize, Vector2d axisX, Vector2d axisY) =>
        ShapeGeometry.CircleReachesRect(ShapeGeometry.Project(Pos - pos, axisX, axisY).Abs() - halfSize, Radius);

    public override bool KeepPointInShape(ref Vector2d pos, long radius)
    {
        Vector2d offset = pos - Pos;
        // A circle of the given radius stays inside while its centre is within this limit, which
        // assumes radius is at most Radius. For 5 and 1 the limit is 4, so an offset of (6, 0) is
        // pulled back to (4, 0).
        long limit = Radius - radius;
        if (offset.SqrMagnitude() <= limit.FixSquare())
        {
            return false;
        }

        pos = Pos + offset.GetNormalizeTo(limit);
        return true;
    }

    /// <summary>
    /// Comparing squares avoids a root. Touching counts as a hit.
    /// </summary>
    public override bool CircleTest(Vector2d pos, long radius) => pos.SqrDistance(Pos) <= FixedMath.FixSquare(radius + Radius);

    public override bool SectorTest(Vector2d pos, long radius, Vector2d dirFrom, Vector2d dirTo)
    {
        if (!CircleTest(pos, radius))
        {
            return false;
        }

        Vector2d firstEnd = pos + dirFrom.FixMul(radius);
        Vector2d secondEnd = pos + dirTo.FixMul(radius);
        // The distance check alone would accept discs beside the sector. A centre outside the
        // opening still counts if the disc reaches one of the two straight edges.
        return ShapeGeometry.IsWithinOpening(Pos, pos, firstEnd, secondEnd)
            || MathUtility.IsCircleIntersectLineSeg(Pos, Radius, pos, firstEnd)
            || MathUtility.IsCircleIntersectLineSeg(Pos, Radius, pos, secondEnd);
    }
}
