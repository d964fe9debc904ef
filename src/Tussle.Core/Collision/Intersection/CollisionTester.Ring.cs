/*
 * Tests rings against circles and other rings. ClassifyContact first decides whether the round
 * shape is free in the hole, meets the inner edge or meets the outer one; the inner edge then
 * pulls the centres together, the outer pushes them apart. A ring that fits into another's hole is
 * treated as a circle of its outer radius.
 */
using Tussle.Core.Numerics;

namespace Tussle.Core.Collision;

public static partial class CollisionTester
{
    private enum RingContact
    {
        InsideHole,
        InnerEdge,
        OuterEdge,
    }

    /// <summary>Tests a circle against a ring; the offset is the circle's.</summary>
    public static bool TestCollisionAnnulus(Vector2d pos, long radius, ShapeAnnulus c2, ref CollisionOutput output)
    {
        Vector2d toRing = c2.Pos - pos;
        long reach = c2.OutterRadius + radius;
        RingContact contact = ClassifyContact(c2, radius, toRing);
        if (!IsCloserThan(toRing, reach) || contact == RingContact.InsideHole)
        {
            return false;
        }

        if (contact == RingContact.InnerEdge)
        {
            // The circle moves towards the ring's centre until it fits the hole: with inner radius
            // 5, circle radius 2 and distance 4, by 4 - 3 = 1.
            output.CollisionOffset = MoveToDistance(toRing, c2.InnerRadius - radius);
            output.CollisionPos = c2.Pos - output.CollisionOffset.Normalized.FixMul(c2.OutterRadius);
        }
        else
        {
            output.CollisionOffset = PushApart(toRing, reach);
            output.CollisionPos = WeightedContact(pos, radius, c2);
        }

        return true;
    }

    private static bool TestCollisionCircleAnnulus(CollisionShape c1, CollisionShape c2, ref CollisionOutput output) =>
        TestCollisionAnnulus(c1.Pos, ((ShapeCircle)c1).Radius, (ShapeAnnulus)c2, ref output);

    private static bool TestCollisionAnnulusAnnulus(CollisionShape c1, CollisionShape c2, ref CollisionOutput output)
    {
        var first = (ShapeAnnulus)c1;
        var second = (ShapeAnnulus)c2;
        Vector2d toSecond = second.Pos - first.Pos;
        long reach = first.OutterRadius + second.OutterRadius;

        (ShapeAnnulus host, ShapeAnnulus guest) = second.OutterRadius <= first.InnerRadius ? (first, second) : (second, first);
        // If neither ring fits into the other's hole, the guest is too large for the host and the
        // contact is the outer edge. The vector still runs from first to second, since the offset
        // is the first ring's.
        RingContact contact = ClassifyContact(host, guest.OutterRadius, toSecond);
        if (!IsCloserThan(toSecond, reach) || contact == RingContact.InsideHole)
        {
            return false;
        }

        output.CollisionOffset = contact == RingContact.InnerEdge
            ? MoveToDistance(toSecond, host.InnerRadius - guest.OutterRadius)
            : PushApart(toSecond, reach);
        output.CollisionPos = WeightedContact(first.Pos, first.OutterRadius, second);
        return true;
    }

    /// <summary>Which edge of a ring a round shape has to do with. One too large for the hole always meets the outer.</summary>
    private static RingContact ClassifyContact(ShapeAnnulus ring, long radius, Vector2d betweenCenters)
    {
        // This must come before the square below, which would hide a negative difference.
        if (radius > ring.InnerRadius)
        {
            return RingContact.OuterEdge;
        }

        if (betweenCenters.SqrMagnitude() <= FixedMath.FixSquare(ring.InnerRadius - radius))
        {
            return RingContact.InsideHole;
        }

        // A centre exactly on the middle radius goes to the outer edge.
        return IsCloserThan(betweenCenters, ring.MiddleRadius) ? RingContact.InnerEdge : RingContact.OuterEdge;
    }
}
