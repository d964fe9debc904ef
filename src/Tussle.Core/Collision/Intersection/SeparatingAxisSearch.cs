using Tussle.Core.Numerics;

namespace Tussle.Core.Collision;

/// <summary>Finds the axis on which two rectangles overlap least; of equal ones the earlier stays.</summary>
internal struct SeparatingAxisSearch(Vector2d betweenCenters)
{
    private long _bestSeparation = long.MinValue;
    private Vector2d _bestNormal;

    /// <summary>The move that takes the first rectangle out of the second.</summary>
    public readonly Vector2d Offset => _bestNormal.FixMul(_bestSeparation);

    /// <summary>Tries an axis of one rectangle. If it is the best yet, a corner of the other is the contact point.</summary>
    public bool Overlaps(Vector2d axis, long reach, ShapeRect other, ref CollisionOutput output)
    {
        long distance = betweenCenters.Dot(axis);
        long separation = FixedMath.Abs(distance) - reach;
        if (separation >= 0)
        {
            return false;
        }

        if (separation > _bestSeparation)
        {
            _bestSeparation = separation;
            _bestNormal = distance < 0 ? -axis : axis;
            output.CollisionPos = other.Pos + Against(other.HalfExtentX, axis) + Against(other.HalfExtentY, axis);
        }

        return true;
    }

    private static Vector2d Against(Vector2d halfExtent, Vector2d axis) => halfExtent.Dot(axis) > 0 ? -halfExtent : halfExtent;
}
