using Tussle.Core.Numerics;

namespace Tussle.Core.Collision;

/// <summary>A test of two shapes whose kinds are those it was registered for, in that order.</summary>
public delegate bool CollsionTestDelegate(CollisionShape c1, CollisionShape c2, ref CollisionOutput output);

/// <summary>
/// The overlap tests between two shapes. Kinds without a registered test never overlap. Battles depend on every rounding step
/// and on whether each comparison is strict.
/// </summary>
public static partial class CollisionTester
{
    /// <summary>The push direction when two centres coincide.</summary>
    public static readonly Vector2d DefaultCollisionDir = Vector2d.Right;

    private const int KindCount = (int)ShapeType.Count;

    private static readonly CollsionTestDelegate?[,] TestCollisionDelg = new CollsionTestDelegate?[KindCount, KindCount];

    static CollisionTester()
    {
        SetTestCollisionDelg(ShapeType.Rect, ShapeType.Rect, TestCollisionRectRect);
        SetTestCollisionDelg(ShapeType.Rect, ShapeType.Circle, TestCollisionRectCircle);
        SetTestCollisionDelg(ShapeType.Rect, ShapeType.Annulus, TestCollisionRectAnnulus);
        SetTestCollisionDelg(ShapeType.Rect, ShapeType.Point, TestCollisionRectPoint);
        SetTestCollisionDelg(ShapeType.Rect, ShapeType.Arc, TestCollisionRectArc);
        SetTestCollisionDelg(ShapeType.Circle, ShapeType.Circle, TestCollisionCircleCircle);
        SetTestCollisionDelg(ShapeType.Circle, ShapeType.Annulus, TestCollisionCircleAnnulus);
        SetTestCollisionDelg(ShapeType.Circle, ShapeType.Polygon, TestCollisionCirclePolygon);
        SetTestCollisionDelg(ShapeType.Circle, ShapeType.Sector, TestCollisionCircleSector);
        SetTestCollisionDelg(ShapeType.Circle, ShapeType.Point, TestCollisionCirclePoint);
        SetTestCollisionDelg(ShapeType.Circle, ShapeType.Arc, TestCollisionCircleArc);
        SetTestCollisionDelg(ShapeType.Annulus, ShapeType.Annulus, TestCollisionAnnulusAnnulus);
    }

    /// <summary>Tests two shapes of any kinds; the offset is always the one for <paramref name="s1"/>.</summary>
    public static bool GetCollisionOffset(CollisionShape s1, CollisionShape s2, ref CollisionOutput output)
    {
        uint first = (uint)s1.ShapeType;
        uint second = (uint)s2.ShapeType;
        if (first >= KindCount || second >= KindCount || TestCollisionDelg[first, second] is not { } test)
        {
            return false;
        }

        if (first <= second)
        {
            return test(s1, s2, ref output);
        }

        if (!test(s2, s1, ref output))
        {
            return false;
        }

        output.CollisionOffset = -output.CollisionOffset;
        return true;
    }

    /// <summary>Tests a circle against a rectangle, circle or ring; the offset is the circle's.</summary>
    public static bool TestCollision(Vector2d pos, long radius, CollisionShape c2, ref CollisionOutput output)
    {
        long testedRadius = c2.OnlyTestCenter ? 0 : radius;
        return c2 switch
        {
            ShapeRect rect => TestCollisionRect(pos, testedRadius, rect, ref output),
            ShapeCircle circle => TestCollisionCircle(pos, testedRadius, circle, ref output),
            ShapeAnnulus ring => TestCollisionAnnulus(pos, testedRadius, ring, ref output),
            _ => false,
        };
    }

    private static void SetTestCollisionDelg(ShapeType st1, ShapeType st2, CollsionTestDelegate delg)
    {
        TestCollisionDelg[(int)st1, (int)st2] = delg;
        TestCollisionDelg[(int)st2, (int)st1] = delg;
    }

    /// <summary>Circles that only touch do not overlap.</summary>
    private static bool IsCloserThan(Vector2d toSecond, long reach) => toSecond.SqrMagnitude() < reach.FixSquare();

    /// <summary>The move of the first centre that leaves it at the wanted distance from the second.</summary>
    private static Vector2d MoveToDistance(Vector2d toSecond, long distance) =>
        toSecond.GetNormalizeTo(toSecond.Magnitude() - distance);

    private static Vector2d PushApart(Vector2d toSecond, long reach) =>
        toSecond.IsZero() ? DefaultCollisionDir.FixMul(reach) : MoveToDistance(toSecond, reach);

    /// <summary>The point between two centres that divides their distance in the ratio of their bounding radii.</summary>
    private static Vector2d WeightedContact(Vector2d pos, long radius, CollisionShape other) =>
        pos.Lerped(other.Pos, radius.FixDiv(radius + other.BoundRaidus));
}
