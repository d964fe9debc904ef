/*
 * Tests a bare position against query areas, with no size to scale, so it needs no settings and
 * inherits the handling of its transform.
 */
using Tussle.Core.Numerics;

namespace Tussle.Core.Collision;

/// <summary>A shape that is its position and nothing more.</summary>
public sealed class ShapePoint : CollisionShape
{
    public override ShapeType ShapeType => ShapeType.Point;

    public override long BoundRaidus => 0;

    public static ShapePoint Alloc() => ShapeFreeList<ShapePoint>.Alloc();

    public override void RecycleSelf() => ShapeFreeList<ShapePoint>.Recycle(this);

    public override bool RectTest(Vector2d pos, Vector2d halfSize, Vector2d axisX, Vector2d axisY)
    {
        Vector2d distance = ShapeGeometry.Project(Pos - pos, axisX, axisY).Abs();
        // A point exactly on a side is outside, whereas CircleTest counts one exactly on the rim
        // as inside.
        return distance.x < halfSize.x && distance.y < halfSize.y;
    }

    public override bool CircleTest(Vector2d pos, long radius) => pos.SqrDistance(Pos) <= radius.FixSquare();

    /// <summary>
    /// The radius check bounds the opening, whose two edge lines would otherwise run on without
    /// end.
    /// </summary>
    public override bool SectorTest(Vector2d pos, long radius, Vector2d dirFrom, Vector2d dirTo) =>
        CircleTest(pos, radius)
        && ShapeGeometry.IsWithinOpening(Pos, pos, pos + dirFrom.FixMul(radius), pos + dirTo.FixMul(radius));
}
