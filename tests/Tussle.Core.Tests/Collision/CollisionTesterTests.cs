/*
 * Checks the test between two shapes directly, without a world or grid. AssertOverlap expects
 * GetCollisionOffset to return true with an exact offset, which applies to the first shape, and an
 * exact contact point; AssertApart expects false. Several cases sit right on the border: circles,
 * rings, rectangles and polygons that merely touch count as apart, while a circle touching the
 * sector's rim counts as a hit.
 */
using Tussle.Core.Collision;
using Tussle.Core.Numerics;
using static Tussle.Core.Tests.Collision.Shapes;
using static Tussle.Core.Tests.Units;

namespace Tussle.Core.Tests.Collision;

public class CollisionTesterTests
{
    [Fact]
    public void Circles()
    {
        CollisionShape circle = Circle(1).Placed();

        AssertApart(circle, Circle(1).Placed(2, 0));
        // The overlap is 0.000001, yet the push is 0.001.
        AssertOverlap(circle, Circle(1).Placed(1.999999, 0), offset: At(-0.001, 0), contact: At(0.999999, 0));
        // Equal centers give no direction to push in, so x is used, with the sum of the radii.
        AssertOverlap(circle, Circle(1).Placed(), offset: At(2, 0), contact: At(0, 0));
        // Radii 1 and 3 put the contact a quarter of the way along the 2 between the centers, at
        // 0.5.
        AssertOverlap(circle, Circle(3).Placed(0, 2), offset: At(0, -2), contact: At(0, 0.5));
        AssertOverlap(Point().Placed(0.5, 0), circle, offset: At(0.5, 0), contact: At(0.5, 0));
    }

    [Fact]
    public void OnlyTestCenterShrinksTheOtherCircleToItsCenter()
    {
        CollisionShape zone = Circle(1, onlyCenter: true).Placed();

        // The push takes the other circle as a point, 1 - 0.8 = 0.2, but the contact still weighs
        // both radii and lands halfway.
        AssertOverlap(zone, Circle(1).Placed(0.8, 0), offset: At(-0.2, 0), contact: At(0.4, 0));
        AssertApart(zone, Circle(1).Placed(1.2, 0));
        AssertOverlap(Rect(2, 2, onlyCenter: true).Placed(), Circle(1).Placed(0.8, 0), offset: At(-0.2, 0), contact: At(0.8, 0));
        AssertApart(Rect(2, 2, onlyCenter: true).Placed(), Circle(1).Placed(1, 0));
        // The flag works from second place too: the circle shrinks to its center, 0.5 from the
        // point.
        AssertApart(Circle(1).Placed(), Point(onlyCenter: true).Placed(0.5, 0));
    }

    [Fact]
    public void RingsHaveAHole()
    {
        CollisionShape ring = Ring(3, 0.5).Placed();

        // The ring reaches from 2.5 to 3.5. A circle in the hole just touches at 2 + 0.5; one at
        // 2.2 goes 0.2 too far and is pushed back in.
        AssertApart(Circle(0.5).Placed(2, 0), ring);
        AssertOverlap(Circle(0.5).Placed(2.2, 0), ring, offset: At(-0.2, 0), contact: At(3.5, 0));
        AssertOverlap(Circle(0.5).Placed(3.6, 0), ring, offset: At(0.4, 0), contact: At(3.15, 0));
        AssertApart(ring, Ring(0.4, 0.1).Placed(2, 0));
        AssertOverlap(ring, Ring(0.4, 0.1).Placed(2.4, 0), offset: At(0.4, 0), contact: At(2.1, 0));
        AssertApart(Rect(0.6, 0.8).Placed(2, 0), ring);
        // From inside, the rectangle counts as the circle through its corners: half sizes 0.3 and
        // 0.4 give 0.5, so it reaches 2.9, 0.4 past the inner edge. From outside its near side
        // counts: 3.3 is 0.2 within 3.5.
        AssertOverlap(Rect(0.6, 0.8).Placed(2.4, 0), ring, offset: At(-0.4, 0), contact: At(2.1, 0));
        AssertOverlap(Rect(0.6, 0.8).Placed(3.6, 0), ring, offset: At(0.2, 0), contact: At(3.15, 0));
    }

    [Fact]
    public void RectanglesPushAlongOneAxisAndTiesGoToX()
    {
        CollisionShape rect = Rect(2, 2).Placed();

        AssertOverlap(rect, Circle(0.5).Placed(0, -1.2), offset: At(0, 0.3), contact: At(0, -0.7));
        // The circle's center is 0.3 above the corner, so its radius of 0.5 reaches 0.4 along x at
        // that height. The corner is 0.3 away, which leaves a push of 0.1.
        AssertOverlap(rect, Circle(0.5).Placed(1.3, 1.3), offset: At(-0.1, 0), contact: At(1, 1));
        AssertApart(rect, Circle(0.5).Placed(1.3, 1.4));
        AssertOverlap(rect, Point().Placed(0.7, 0.7), offset: At(-0.3, 0), contact: At(0.7, 0.7));
        AssertApart(rect, Point().Placed(1, 0));
        AssertOverlap(rect, Rect(2, 2).Placed(1.5, 1.5), offset: At(-0.5, 0), contact: At(0.5, 2.5));
        AssertOverlap(rect, Rect(2, 2).Placed(0.5, -1.5), offset: At(0, 0.5), contact: At(1.5, -2.5));
        AssertApart(rect, Rect(2, 2).Placed(2, 0));
        // The upright boxes around the two overlap, but along the diagonal the first ends at 1.41
        // and the second begins at 1.55.
        AssertApart(rect, Rect(2, 2).Placed(1.8, 1.8, angle: FixedMath.Pi / 4));
    }

    [Fact]
    public void PolygonsMeetOnlyCircles()
    {
        CollisionShape polygon = SquarePolygon().Placed(scale: 2);

        AssertOverlap(Circle(1).Placed(2.6, 0), polygon, offset: At(0.4, 0), contact: At(1.8, 0));
        AssertOverlap(Circle(1).Placed(0, 2.6), polygon, offset: At(0, 0.4), contact: At(0, 1.8));
        AssertApart(Circle(1).Placed(3, 0), polygon);
        // These overlap in space, yet a rectangle and a polygon give no hit.
        AssertApart(Rect(1, 1).Placed(), polygon);
    }

    [Fact]
    public void SectorsDetectWithoutPushing()
    {
        CollisionShape sector = QuarterSector(2).Placed();

        AssertOverlap(Circle(0.5).Placed(2.5, 0), sector, offset: Vector2d.Zero, contact: At(1.25, 0));
        AssertApart(Circle(0.5).Placed(0, 1), sector);
        // The sector's side runs at 45 degrees, about 0.71 from (0, 1), so a radius of 0.5 misses
        // it and 0.8 reaches it.
        AssertOverlap(Circle(0.8).Placed(0, 1), sector, Vector2d.Zero, contact: (At(0, 1) + ((ShapeSector)sector).P2) / 3);
    }

    [Fact]
    public void ArcsPushCirclesOutwardAndCatchRectanglesThatStraddleThem()
    {
        CollisionShape arc = QuarterArc(3, 0.1).Placed();

        // The arc reaches from 2.9 to 3.1. Even a circle on the inside is pushed out past it: 2.4
        // + 1.2 = 3.1 + 0.5.
        AssertOverlap(Circle(0.5).Placed(2.4, 0), arc, offset: At(1.2, 0), contact: At(2.9, 0));
        AssertApart(Circle(0.5).Placed(2.3, 0), arc);
        AssertApart(Circle(0.5).Placed(-3, 0), arc);
        // The near corner (2.7, 0.6) is 2.77 from the center, inside the arc, while the far side
        // lies beyond it.
        AssertOverlap(Rect(1.6, 1.2).Placed(3.5, 0), arc, offset: At(-1, 0), contact: At(2.7, 0.6));
        AssertApart(Rect(1.6, 1.2).Placed(5, 0), arc);
    }

    private static void AssertOverlap(CollisionShape first, CollisionShape second, Vector2d offset, Vector2d contact)
    {
        CollisionOutput output = default;
        Assert.True(CollisionTester.GetCollisionOffset(first, second, ref output));
        Assert.Equal((offset.x, offset.y), (output.CollisionOffset.x, output.CollisionOffset.y));
        Assert.Equal((contact.x, contact.y), (output.CollisionPos.x, output.CollisionPos.y));
    }

    private static void AssertApart(CollisionShape first, CollisionShape second)
    {
        CollisionOutput output = default;
        Assert.False(CollisionTester.GetCollisionOffset(first, second, ref output));
    }
}
