/*
 * Turns a middle radius and half a thickness into an outer and an inner radius for the current
 * scale. InitShape and DuplicateShape set only the base values, so UpdateTransform has to run
 * before BoundRaidus or CircleTest reflect them. A shape from Alloc may still carry the radii of
 * its last use.
 */
using Tussle.Core.Numerics;

namespace Tussle.Core.Collision;

/// <summary>A ring centred on its position. Its hole counts in pair tests only; queries see the whole outer disc.</summary>
public sealed class ShapeAnnulus : CollisionShape
{
    public long BaseRadius;
    public long BaseHalfExt;
    public bool ExtNoScale;
    public long BaseOutterRadius = FixedMath.Half;
    public long BaseInnerRadius = FixedMath.Half;
    public long OutterRadius = FixedMath.Half;
    public long InnerRadius = FixedMath.Half;

    public override ShapeType ShapeType => ShapeType.Annulus;

    public override long BoundRaidus => OutterRadius;

    internal long MiddleRadius => (InnerRadius + OutterRadius) / 2;

    public static ShapeAnnulus Alloc() => ShapeFreeList<ShapeAnnulus>.Alloc();

    public override void RecycleSelf() => ShapeFreeList<ShapeAnnulus>.Recycle(this);

    public override void InitShape(ShapeDefine sd)
    {
        ShapeAnnulusDefine define = sd.Settings<ShapeAnnulusDefine>();
        BaseRadius = define.Radius;
        BaseHalfExt = define.HalfExt;
        ExtNoScale = define.ExtNoScale;
    }

    public override void DuplicateShape(CollisionShape cs)
    {
        var other = (ShapeAnnulus)cs;
        BaseRadius = other.BaseRadius;
        BaseHalfExt = other.BaseHalfExt;
        ExtNoScale = other.ExtNoScale;
    }

    public override void UpdateTransform(Vector2d pos, long scale, long angle)
    {
        OutterRadius = ScaledRadius(BaseHalfExt, scale);
        InnerRadius = ScaledRadius(-BaseHalfExt, scale);
        base.UpdateTransform(pos, scale, angle);
    }

    public override bool CircleTest(Vector2d pos, long radius) =>
        pos.FastDistance(Pos) < FixedMath.FastSquare(radius + OutterRadius);

    /// <summary>
    /// ExtNoScale keeps the thickness fixed while the middle radius scales. With BaseRadius 4,
    /// BaseHalfExt 1 and scale 2, the radii are 9 and 7 when it is set, and 10 and 6 when it is
    /// not.
    /// </summary>
    private long ScaledRadius(long fromMiddle, long scale) =>
        ExtNoScale ? BaseRadius.FixMul(scale) + fromMiddle : FixedMath.FixMul(BaseRadius + fromMiddle, scale);
}
