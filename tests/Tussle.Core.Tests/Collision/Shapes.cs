/*
 * Builds shape definitions from plain numbers so that tests can read in world units. The factories
 * convert lengths with Fix or At and wrap the settings through ShapeDefine.From; Placed then runs
 * a definition through a SimCollider and returns the resulting shape.
 */
using Tussle.Core.Collision;
using Tussle.Core.Numerics;
using static Tussle.Core.Tests.Units;

namespace Tussle.Core.Tests.Collision;

/// <summary>Shape definitions in world units, and shapes placed from them.</summary>
internal static class Shapes
{
    public static ShapeDefine Circle(double radius, bool onlyCenter = false) =>
        ShapeDefine.From(new ShapeCircleDefine { Radius = Fix(radius) }, onlyCenter);

    public static ShapeDefine Rect(double width, double height, bool onlyCenter = false) =>
        ShapeDefine.From(new ShapeRectDefine { Size = At(width, height) }, onlyCenter);

    /// <summary>
    /// The band reaches halfExt to either side of radius; extNoScale keeps that width fixed when
    /// the shape is scaled.
    /// </summary>
    public static ShapeDefine Ring(double radius, double halfExt, bool extNoScale = false) =>
        ShapeDefine.From(new ShapeAnnulusDefine { Radius = Fix(radius), HalfExt = Fix(halfExt), ExtNoScale = extNoScale });

    public static ShapeDefine QuarterSector(double radius) =>
        ShapeDefine.From(new ShapeSectorDefine { Radius = Fix(radius), Rad = FixedMath.PiOver2 });

    public static ShapeDefine QuarterArc(double radius, double halfExt) =>
        ShapeDefine.From(new ShapeArcDefine { Radius = Fix(radius), HalfExt = Fix(halfExt), Rad = FixedMath.PiOver2 });

    public static ShapeDefine Point(bool onlyCenter = false) => ShapeDefine.From(new ShapePointDefine(), onlyCenter);

    /// <summary>
    /// Corners run counter-clockwise from the lower left and cover the same area as Rect(2, 2).
    /// </summary>
    public static ShapeDefine SquarePolygon() =>
        ShapeDefine.From(new ShapePolygonDefine { Points = [At(-1, -1), At(1, -1), At(1, 1), At(-1, 1)] });

    /// <summary>
    /// The angle is a raw fixed-point value in radians, unlike the other numbers, which are
    /// converted here. The shape must be set before the transform, so that there is one for the
    /// position, scale and angle to act on.
    /// </summary>
    public static CollisionShape Placed(this ShapeDefine define, double x = 0, double y = 0, double scale = 1, long angle = 0)
    {
        var collider = new SimCollider();
        collider.SetShape(define);
        collider.UpdateTransform(At(x, y), Fix(scale), angle);
        return collider.Shape!;
    }
}
