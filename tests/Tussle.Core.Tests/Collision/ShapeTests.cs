/*
 * Places shapes from definitions and checks their bounds, ray hits, overlap tests and point
 * helpers against hand-worked geometry. The definitions come from Shapes, whose Placed call turns
 * each into a live shape at a given position, scale and angle. Several cases pin what happens
 * exactly at contact, where the kinds of shape differ from one another, so a change to one
 * comparison operator shows up here.
 */
using Tussle.Core.Collision;
using Tussle.Core.Numerics;
using static Tussle.Core.Tests.Collision.Shapes;
using static Tussle.Core.Tests.Units;

namespace Tussle.Core.Tests.Collision;

public class ShapeTests
{
    /// <summary>
    /// Definitions are shared between tests, but each use places its own shape from them.
    /// </summary>
    private static readonly Dictionary<string, ShapeDefine> RayTargets = new()
    {
        ["rect"] = Rect(2, 2),
        ["circle"] = Circle(1),
        ["ring"] = Ring(1, 0.2),
        ["sector"] = QuarterSector(2),
        ["arc"] = QuarterArc(2, 0.2),
    };

    [Fact]
    public void AStoredDefinitionBecomesAScaledShape()
    {
        // The settings are a JSON string nested in the JSON, with lengths in raw millionths:
        // 1000000 is 1 and 200000 is 0.2.
        ShapeDefine define = Json.Read<ShapeDefine>("""{"Type":2,"_v":"{\"Radius\":1000000,\"HalfExt\":200000}"}""")!;

        var ring = (ShapeAnnulus)define.Placed(5, 5, scale: 2);
        var thinRing = (ShapeAnnulus)Ring(1, 0.2, extNoScale: true).Placed(scale: 2);

        // Scaling covers the half width too: (1 + 0.2) * 2 = 2.4 and (1 - 0.2) * 2 = 1.6, and the
        // box starts at 5 - 2.4 = 2.6.
        Assert.Equal((Fix(2.4), Fix(1.6), At(2.6, 2.6)), (ring.OutterRadius, ring.InnerRadius, ring.Aabb.Min));
        // With ExtNoScale only the radius doubles, giving 2 + 0.2 and 2 - 0.2.
        Assert.Equal((Fix(2.2), Fix(1.8)), (thinRing.OutterRadius, thinRing.InnerRadius));
    }

    [Fact]
    public void ADefinitionWithoutFittingSettingsIsRefused()
    {
        // Settings assigned to Meta directly, without going through From, are refused, and so is a
        // polygon without points.
        Assert.Throws<InvalidOperationException>(() => new ShapeDefine { Meta = new ShapeCircleDefine() }.Placed());
        Assert.Throws<ArgumentException>(() => ShapeDefine.From(new ShapePolygonDefine()).Placed());
    }

    [Fact]
    public void ACopyHasTheSameGeometry()
    {
        foreach (ShapeDefine define in RayTargets.Values.Append(SquarePolygon()))
        {
            CollisionShape original = define.Placed(1, 2, scale: 3, angle: FixedMath.Half);
            var copy = new SimCollider();

            copy.SetShape(original);
            // The copy gets the same transform as the original, so any difference in the boxes
            // must come from the copied geometry.
            copy.UpdateTransform(At(1, 2), Fix(3), FixedMath.Half);

            Assert.Equal(original.Aabb, copy.Aabb);
        }
    }

    [Fact]
    public void ATurnedRectangleHasAWiderBoxAndAReusedOneForgetsTheTurn()
    {
        CollisionShape turned = Rect(2, 2).Placed(angle: FixedMath.Pi / 4);
        // A half side of 1 turned by 45 degrees reaches the square root of 2, about 1.414; the
        // range leaves room for fixed-point error.
        Assert.InRange(turned.Aabb.Max.x, Fix(1.413), Fix(1.415));

        turned.RecycleSelf();
        // The pool hands the recycled object back, so a leftover angle would show as a box other
        // than (1, 2).
        CollisionShape reused = Rect(2, 4).Placed();

        Assert.Same(turned, reused);
        Assert.Equal(At(1, 2), reused.Aabb.Max);
    }

    /// <summary>
    /// A null distance means a miss. The slanted ray moves (0.6, 0.8) per unit and meets x = -1
    /// after 5. Started inside, a rectangle reports 0, or a miss with ignoreStart, whereas the
    /// circle reports 0 even then. The sector spans 45 degrees either side of the x axis, so x = 1
    /// crosses its edges at y = -1 and 1. The arc is hit at its middle radius 2, not at 2.2, and a
    /// ray ending there misses.
    /// </summary>
    [Theory]
    [InlineData("rect", 0, -3, 0, 7, false, 2.0)]
    [InlineData("rect", 2, -3, 2, 7, false, null)]
    [InlineData("rect", -4, -4, 2, 4, false, 5.0)]
    [InlineData("rect", 0, 0, 3, 4, false, 0.0)]
    [InlineData("rect", 0, 0, 3, 4, true, null)]
    [InlineData("rect", 0, 0, 5, 0, true, null)]
    [InlineData("rect", -3, 0, 5, 0, true, 2.0)]
    [InlineData("rect", -3, 0, -2, 0, false, null)]
    [InlineData("circle", -3, 0, 3, 0, false, 2.0)]
    [InlineData("circle", -3, 1, 3, 1, false, null)]
    [InlineData("circle", 0, 0, 3, 0, true, 0.0)]
    [InlineData("ring", -3, 0, 3, 0, false, null)]
    [InlineData("sector", 5, 0, 0, 0, false, 3.0)]
    [InlineData("sector", 1, -3, 1, 7, false, 2.0)]
    [InlineData("sector", 1, 3, 1, -7, false, 2.0)]
    [InlineData("sector", -1, -3, -1, 7, false, null)]
    [InlineData("arc", 5, 0, 0, 0, false, 3.0)]
    [InlineData("arc", -5, 0, 5, 0, false, 7.0)]
    [InlineData("arc", -5, 0, 2, 0, false, null)]
    public void Rays(string target, double fromX, double fromY, double toX, double toY, bool ignoreStart, double? distance)
    {
        var ray = RayCastInput.FromSegment(At(fromX, fromY), At(toX, toY), ignoreStart);

        bool hit = RayTargets[target].Placed().RayCast(ray, out RayCastOutput output);

        Assert.Equal(distance is not null, hit);
        // A miss must leave the distance at 0.
        Assert.Equal(distance ?? 0, output.Distance.FixToDouble(), tolerance: 0.005);
    }

    [Fact]
    public void ARayAlongTheEdgeOfASectorMisses()
    {
        // An angle of 0 folds both straight sides onto the x axis, so the ray runs parallel to
        // them.
        CollisionShape needle = ShapeDefine.From(new ShapeSectorDefine { Radius = Fix(2), Rad = 0 }).Placed();

        Assert.False(needle.RayCast(RayCastInput.FromSegment(At(-5, 0), At(5, 0)), out _));
    }

    [Fact]
    public void TouchingCountsForCirclesAndPointsButNotForRectanglesAndRings()
    {
        Assert.True(Circle(1).Placed().CircleTest(At(2, 0), Fix(1)));
        Assert.True(Point().Placed().CircleTest(At(1, 0), Fix(1)));
        Assert.False(Ring(0.8, 0.2).Placed().CircleTest(At(2, 0), Fix(1)));
        // The nearest corner (1, 1) is (0.6, 0.8) away, which is exactly the radius of 1.
        Assert.False(Rect(2, 2).Placed().CircleTest(At(1.6, 1.8), Fix(1)));
        Assert.False(Rect(2, 2).Placed().RectTest(At(2, 0), Vector2d.One, Vector2d.Right, Vector2d.Up));
        // The extents passed are halves: 1 + 1 = 2 is bare contact, and one millionth less
        // overlaps.
        Assert.True(Rect(2, 2).Placed().RectTest(At(1.999999, 0), Vector2d.One, Vector2d.Right, Vector2d.Up));
        Assert.False(Point().Placed().RectTest(At(1, 0), Vector2d.One, Vector2d.Right, Vector2d.Up));
    }

    /// <summary>
    /// At (1, -0.4) the unit rectangle and the circle of radius 0.5 both reach up to y = 0.1 and so
    /// into the quadrant, while the bare point stays below it.
    /// </summary>
    [Theory]
    [InlineData(1, 1, true, true, true)]
    [InlineData(1, -0.4, true, true, false)]
    [InlineData(-1, -1, false, false, false)]
    [InlineData(3, 3, false, false, false)]
    public void TheFirstQuadrantAsASector(double x, double y, bool holdsRect, bool holdsCircle, bool holdsPoint)
    {
        bool Holds(ShapeDefine define) => define.Placed(x, y).SectorTest(Vector2d.Zero, Fix(2), Vector2d.Right, Vector2d.Up);

        Assert.Equal((holdsRect, holdsCircle, holdsPoint), (Holds(Rect(1, 1)), Holds(Circle(0.5)), Holds(Point())));
    }

    [Fact]
    public void PointsAreKeptInsideByTheirRadius()
    {
        CollisionShape rect = Rect(4, 2).Placed(1, 1);
        Vector2d point = At(9, -9);
        Assert.True(rect.KeepPointInShape(ref point, Fix(0.5)));
        // The result tells whether the point had to be moved, so a second call on the corrected
        // point gives false.
        Assert.False(rect.KeepPointInShape(ref point, Fix(0.5)));
        // The rectangle covers x -1 to 3 and y 0 to 2; pulled in by 0.5, its nearest corner is
        // (2.5, 0.5).
        Assert.Equal(At(2.5, 0.5), point);

        point = At(0, 5);
        Assert.True(Circle(2).Placed().KeepPointInShape(ref point, Fix(0.5)));
        Assert.Equal(At(0, 1.5), point);
    }

    [Fact]
    public void ARectangleFacesAlongItsAxesExceptPastACorner()
    {
        CollisionShape rect = Rect(2, 2).Placed();

        Assert.Equal(Vector2d.Right, rect.GetNormalizeDir(At(3, 0.5)));
        // From inside, the direction is that of the nearest side, here the bottom one, 0.1 away.
        Assert.Equal(Vector2d.Down, rect.GetNormalizeDir(At(0.2, -0.9)));
        // Beyond a corner the offset from the centre comes back unnormalised, with length 5 here.
        Assert.Equal(At(3, 4), rect.GetNormalizeDir(At(3, 4)));
    }
}
