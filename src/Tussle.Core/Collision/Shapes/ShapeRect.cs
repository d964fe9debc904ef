/*
 * Answers queries against a turned rectangle, mostly by moving the other figure into the
 * rectangle's own frame, where each axis can be checked alone. InitShape or DuplicateShape sets
 * BaseHalfSize, and UpdateTransform derives from it the HalfSize, axes and box that the rest
 * relies on. ToLocal and ToWorld convert between the frames and are each other's inverse apart
 * from rounding.
 */
using Tussle.Core.Numerics;

namespace Tussle.Core.Collision;

/// <summary>An oriented rectangle centred on its position.</summary>
public sealed class ShapeRect : CollisionShape
{
    public Vector2d BaseHalfSize = Vector2d.Half;
    public Vector2d HalfSize;
    public long Angle;
    public Vector2d AxisX = Vector2d.Right;
    public Vector2d AxisY = Vector2d.Up;

    public override ShapeType ShapeType => ShapeType.Rect;

    /// <summary>
    /// The half diagonal reaches the corners at any rotation: half sizes 3 and 4 give 5.
    /// </summary>
    public override long BoundRaidus => HalfSize.Magnitude();

    /// <summary>From the centre to the middle of the right side.</summary>
    internal Vector2d HalfExtentX => AxisX.FixMul(HalfSize.x);

    /// <summary>From the centre to the middle of the upper side.</summary>
    internal Vector2d HalfExtentY => AxisY.FixMul(HalfSize.y);

    public static ShapeRect Alloc() => ShapeFreeList<ShapeRect>.Alloc();

    /// <summary>Half the length of a rectangle's shadow on a unit axis.</summary>
    public static long GetProjectionRadius(Vector2d axis, Vector2d axisX, Vector2d axisY, Vector2d halfSize) =>
        axisX.AbsDot(axis).FixMul(halfSize.x) + axisY.AbsDot(axis).FixMul(halfSize.y);

    public long GetProjectionRadius(Vector2d axis) => GetProjectionRadius(axis, AxisX, AxisY, HalfSize);

    public override void RecycleSelf() => ShapeFreeList<ShapeRect>.Recycle(this);

    public override void InitShape(ShapeDefine sd) => BaseHalfSize = sd.Settings<ShapeRectDefine>().Size / 2;

    public override void DuplicateShape(CollisionShape cs) => BaseHalfSize = ((ShapeRect)cs).BaseHalfSize;

    public override void UpdateTransform(Vector2d pos, long scale, long angle)
    {
        Pos = pos;
        HalfSize = BaseHalfSize.FixMul(scale);
        // The axes depend on the angle alone and are stored with it, so they stay valid while it
        // is unchanged.
        if (angle != Angle)
        {
            Angle = angle;
            AxisX = Vector2d.CreateRotation(angle);
            AxisY = AxisX.rotatedLeft;
        }

        // Needs the new HalfSize and axes, so it comes after both. The box fits the turned
        // rectangle: half sizes 2 and 1 after a quarter turn give extents 1 and 2.
        var extent = new Vector2d(GetProjectionRadius(Vector2d.Right), GetProjectionRadius(Vector2d.Up));
        Aabb = AABB2d.FromCenterSize(pos, extent * 2);
    }

    public override bool RayCast(in RayCastInput input, out RayCastOutput output)
    {
        output = default;
        Vector2d start = Unrotated(input.StartPos - Pos);

        // Turning the direction itself would round differently.
        Vector2d direction = Unrotated(input.StartPos + input.Direction - Pos) - start;

        // The ray is cut down to the stretch between each pair of opposite sides in turn, and what
        // remains lies inside the rectangle. With half sizes of 1, a ray from (-3, 0) pointing
        // right keeps 2 to 4 and hits at 2.
        long enter = 0;
        long leave = input.MaxDistance;
        bool enteredBeforeStart = true;
        for (int axis = 0; axis < 2; axis++)
        {
            // A ray parallel to these sides never crosses them, and dividing by its direction
            // would fail or overflow. Only the start decides: outside this pair it misses, and
            // inside both pairs it is a contained start.
            if (FixedMath.Abs(direction[axis]) < FixedMath.Epsilon)
            {
                bool withinOtherSlab = FixedMath.Abs(start[1 - axis]) < HalfSize[1 - axis];
                if (FixedMath.Abs(start[axis]) > HalfSize[axis] || (input.IgnoreStart && withinOtherSlab))
                {
                    return false;
                }

                enteredBeforeStart = false;
                continue;
            }

            long atLowSide = FixedMath.FixDiv(-(HalfSize[axis] + start[axis]), direction[axis]);
            long atHighSide = FixedMath.FixDiv(HalfSize[axis] - start[axis], direction[axis]);
            // The sign of the direction decides which side comes first, hence the minimum and
            // maximum.
            long near = Math.Min(atLowSide, atHighSide);
            enter = Math.Max(enter, near);
            leave = Math.Min(leave, Math.Max(atLowSide, atHighSide));
            enteredBeforeStart &= near < 0;
            if (enter > leave)
            {
                return false;
            }
        }

        // Having passed both near sides before distance 0, with the stretch not empty, means the
        // start is inside. A start exactly on a near side has 0 there and is not ignored.
        if (input.IgnoreStart && enteredBeforeStart)
        {
            return false;
        }

        output.Distance = enter;
        return true;
    }

    /// <summary>
    /// Two rectangles are apart exactly when one of their four axes separates them, so all four
    /// must show an overlap. Touching is a miss: aligned half widths 1 and 2 with centres 3 apart
    /// compare 2 with 2.
    /// </summary>
    public override bool RectTest(Vector2d pos, Vector2d halfSize, Vector2d axisX, Vector2d axisY)
    {
        Vector2d beyondThis = ToLocal(pos).Abs() - HalfSize;
        Vector2d beyondOther = ShapeGeometry.Project(pos - Pos, axisX, axisY).Abs() - halfSize;

        return beyondThis.x < GetProjectionRadius(AxisX, axisX, axisY, halfSize)
            && beyondThis.y < GetProjectionRadius(AxisY, axisX, axisY, halfSize)
            && beyondOther.x < GetProjectionRadius(axisX)
            && beyondOther.y < GetProjectionRadius(axisY);
    }

    public override bool KeepPointInShape(ref Vector2d pos, long radius)
    {
        Vector2d local = ToLocal(pos);
        // Assumes radius is no larger than either half size, so that the clamp range is not
        // reversed. Half sizes (4, 2) and radius 1 give (3, 1), and a local (5, 0) moves to (3,
        // 0).
        var limit = new Vector2d(HalfSize.x - radius, HalfSize.y - radius);
        if (FixedMath.Abs(local.x) <= limit.x && FixedMath.Abs(local.y) <= limit.y)
        {
            return false;
        }

        pos = ToWorld(local.Clamp(-limit, limit));
        return true;
    }

    public override bool CircleTest(Vector2d pos, long radius) =>
        ShapeGeometry.CircleReachesRect(ToLocal(pos).Abs() - HalfSize, radius);

    /// <summary>Samples the centre, the corners, the apex and the edge ends; an arc that only crosses a side is a miss.</summary>
    public override bool SectorTest(Vector2d pos, long radius, Vector2d dirFrom, Vector2d dirTo)
    {
        Vector2d diagonal = HalfSize.Rotated(AxisX);
        Vector2d antiDiagonal = new Vector2d(HalfSize.x, -HalfSize.y).Rotated(AxisX);
        foreach (Vector2d sample in (ReadOnlySpan<Vector2d>)[Vector2d.Zero, diagonal, -diagonal, antiDiagonal, -antiDiagonal])
        {
            if (IsPointInSector(Pos + sample, pos, radius, dirFrom, dirTo))
            {
                return true;
            }
        }

        // Catches the opposite case, such as a small sector that lies inside the rectangle away
        // from its centre and corners.
        return Covers(pos) || Covers(pos + dirFrom.FixMul(radius)) || Covers(pos + dirTo.FixMul(radius));
    }

    /// <summary>
    /// Beyond a corner the result is the plain offset from the centre, whose length varies;
    /// elsewhere it is a unit axis.
    /// </summary>
    public override Vector2d GetNormalizeDir(Vector2d pos)
    {
        Vector2d local = ToLocal(pos);
        Vector2d excess = local.Abs() - HalfSize;
        if (excess.x > 0 && excess.y > 0)
        {
            return pos - Pos;
        }

        // The larger excess marks the nearest side for a point inside. Half sizes (4, 2) and local
        // (3, 0) give -1 and -2, so AxisX wins.
        if (excess.x >= excess.y)
        {
            return local.x >= 0 ? AxisX : -AxisX;
        }

        return local.y >= 0 ? AxisY : -AxisY;
    }

    internal Vector2d ToLocal(Vector2d point) => ShapeGeometry.Project(point - Pos, AxisX, AxisY);

    internal Vector2d ToWorld(Vector2d local) => Pos + AxisX.FixMul(local.x) + AxisY.FixMul(local.y);

    /// <summary>
    /// AxisX holds the cosine and sine of the angle, so negating its y turns the offset back.
    /// </summary>
    private Vector2d Unrotated(Vector2d offset) => offset.Rotated(AxisX.x, -AxisX.y);

    private bool Covers(Vector2d point)
    {
        Vector2d distance = Unrotated(Pos - point).Abs();
        return distance.x <= HalfSize.x && distance.y <= HalfSize.y;
    }
}
