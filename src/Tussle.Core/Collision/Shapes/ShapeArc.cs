/*
 * Holds a band as a middle radius, half a thickness, an opening angle and a facing. InitShape or
 * DuplicateShape supplies the unscaled values, and UpdateTransform then derives the size and
 * facing that the queries read. RayCast takes the crossings with the middle circle from
 * ShapeGeometry and accepts one only if it falls within the opening.
 */
using Tussle.Core.Numerics;

namespace Tussle.Core.Collision;

/// <summary>A piece of a circular band around its position. Rays find its middle line; circle and sector queries miss it.</summary>
public sealed class ShapeArc : CollisionShape
{
    public long BaseRadius = FixedMath.Half;
    public long BaseHalfExt;
    public bool ExtNoScale;

    /// <summary>The full opening angle.</summary>
    public long Rad;
    public long CosHalfRad;
    public long SinHalfRad;
    public long Radius;
    public long HalfExt;
    public long Angle;
    public Vector2d Rot = Vector2d.Right;

    public override ShapeType ShapeType => ShapeType.Arc;

    public override long BoundRaidus => Radius + HalfExt;

    public static ShapeArc Alloc() => ShapeFreeList<ShapeArc>.Alloc();

    public override void RecycleSelf() => ShapeFreeList<ShapeArc>.Recycle(this);

    public override void InitShape(ShapeDefine sd)
    {
        ShapeArcDefine define = sd.Settings<ShapeArcDefine>();
        BaseRadius = define.Radius;
        BaseHalfExt = define.HalfExt;
        ExtNoScale = define.ExtNoScale;
        Rad = define.Rad;
        // Neither scale nor rotation changes the opening, so these are worked out once here and
        // merely copied by DuplicateShape.
        CosHalfRad = FixedMath.FixCos(Rad / 2);
        SinHalfRad = FixedMath.FixSin(Rad / 2);
    }

    public override void DuplicateShape(CollisionShape cs)
    {
        var other = (ShapeArc)cs;
        BaseRadius = other.BaseRadius;
        BaseHalfExt = other.BaseHalfExt;
        ExtNoScale = other.ExtNoScale;
        Rad = other.Rad;
        CosHalfRad = other.CosHalfRad;
        SinHalfRad = other.SinHalfRad;
    }

    public override void UpdateTransform(Vector2d pos, long scale, long angle)
    {
        Radius = BaseRadius.FixMul(scale);
        HalfExt = ExtNoScale ? BaseHalfExt : BaseHalfExt.FixMul(scale);
        // Angle and Rot change only together, also across recycling, so an unchanged angle means
        // Rot is still right and the rotation need not be computed again.
        if (angle != Angle)
        {
            Angle = angle;
            Rot = Vector2d.CreateRotation(angle);
        }

        base.UpdateTransform(pos, scale, angle);
    }

    public override bool RayCast(in RayCastInput input, out RayCastOutput output)
    {
        output = default;
        if (!ShapeGeometry.CrossCircle(input, Pos, Radius, out long enter, out long leave))
        {
            return false;
        }

        if (IsWithinOpening(input.PointAt(enter)))
        {
            output.Distance = enter;
            return true;
        }

        // CrossCircle cuts leave off at MaxDistance, so equality means the ray may end inside the
        // circle without reaching its far side. With radius 5, a ray aimed at the centre from 10
        // away with MaxDistance 12 gets leave 12 instead of 15.
        if (leave < input.MaxDistance && IsWithinOpening(input.PointAt(leave)))
        {
            output.Distance = leave;
            return true;
        }

        return false;
    }

    public override bool RectTest(Vector2d pos, Vector2d halfSize, Vector2d axisX, Vector2d axisY) => true;

    /// <summary>The cosine between the arc's facing and an offset of the given length; 0 at the centre itself.</summary>
    internal long FacingCosine(Vector2d offset, long length) => length == 0 ? 0 : offset.Dot(Rot).FixDiv(length);

    /// <summary>
    /// The wrapped difference keeps this right across the turn of the angle: facing 350 degrees, a
    /// point at 20 degrees is 30 away, inside a 90 degree opening.
    /// </summary>
    private bool IsWithinOpening(Vector2d point) => FixedMath.Abs(ShapeGeometry.RelativeAngle(point - Pos, Angle)) <= Rad / 2;
}
