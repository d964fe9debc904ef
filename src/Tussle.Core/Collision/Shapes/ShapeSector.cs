using Tussle.Core.Numerics;

namespace Tussle.Core.Collision;

/// <summary>A pie slice with its apex at its position. Rays find it; circle and sector queries do not.</summary>
public sealed class ShapeSector : CollisionShape
{
    public long BaseRadius = FixedMath.Half;

    /// <summary>The full opening angle.</summary>
    public long Rad;
    public long Radius;
    public long Angle;

    /// <summary>The end of the edge on the clockwise side of the middle line.</summary>
    public Vector2d P1;

    /// <summary>The end of the edge on the counter-clockwise side of the middle line.</summary>
    public Vector2d P2;

    public override ShapeType ShapeType => ShapeType.Sector;

    public override long BoundRaidus => Radius;

    private long HalfRad => Rad / 2;

    public static ShapeSector Alloc() => ShapeFreeList<ShapeSector>.Alloc();

    public override void RecycleSelf() => ShapeFreeList<ShapeSector>.Recycle(this);

    public override void InitShape(ShapeDefine sd)
    {
        ShapeSectorDefine define = sd.Settings<ShapeSectorDefine>();
        BaseRadius = define.Radius;
        Rad = define.Rad;
    }

    public override void DuplicateShape(CollisionShape cs)
    {
        var other = (ShapeSector)cs;
        BaseRadius = other.BaseRadius;
        Rad = other.Rad;
    }

    public override void UpdateTransform(Vector2d pos, long scale, long angle)
    {
        Radius = BaseRadius.FixMul(scale);
        Angle = angle;
        P1 = pos + Vector2d.CreateRotation(angle - HalfRad).FixMul(Radius);
        P2 = pos + Vector2d.CreateRotation(angle + HalfRad).FixMul(Radius);
        base.UpdateTransform(pos, scale, angle);
    }

    public override bool RayCast(in RayCastInput input, out RayCastOutput output)
    {
        output = default;
        if (!ShapeGeometry.CrossCircle(input, Pos, Radius, out long enter, out long leave))
        {
            return false;
        }

        long enterAngle = ShapeGeometry.RelativeAngle(input.PointAt(enter) - Pos, Angle);
        if (FixedMath.Abs(enterAngle) <= HalfRad)
        {
            output.Distance = enter;
            return true;
        }

        long leaveAngle = ShapeGeometry.RelativeAngle(input.PointAt(leave) - Pos, Angle);
        if (FindCrossedEdge(enterAngle, leaveAngle) is not Vector2d edgeEnd)
        {
            return false;
        }

        Vector2d edge = edgeEnd - Pos;
        long slant = edge.Cross(input.Direction);
        if (slant == 0)
        {
            return false;
        }

        output.Distance = FixedMath.FixDiv((input.StartPos - Pos).Cross(edge), slant);
        return true;
    }

    public override bool RectTest(Vector2d pos, Vector2d halfSize, Vector2d axisX, Vector2d axisY) => true;

    /// <summary>The end of the edge that a chord starting outside the opening crosses first, if it crosses one.</summary>
    private Vector2d? FindCrossedEdge(long enterAngle, long leaveAngle)
    {
        // Mirrored so that the chord always starts on the clockwise side.
        bool mirrored = enterAngle > 0;
        (long from, long to) = mirrored ? (-enterAngle, -leaveAngle) : (enterAngle, leaveAngle);
        (Vector2d nearEnd, Vector2d farEnd) = mirrored ? (P2, P1) : (P1, P2);

        bool passesBehindApex = to > from + FixedMath.Pi;
        if (passesBehindApex)
        {
            return to > HalfRad ? null : farEnd;
        }

        return to < -HalfRad ? null : nearEnd;
    }
}
