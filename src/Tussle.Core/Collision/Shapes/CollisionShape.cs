using Tussle.Core.Numerics;

namespace Tussle.Core.Collision;

/// <summary>
/// The geometry of a collider. Fields named Base… hold the unscaled sizes; <see cref="UpdateTransform"/> derives the rest, and
/// must have run before any test. Sectors span counter-clockwise from the unit direction dirFrom to dirTo.
/// </summary>
public abstract class CollisionShape
{
    public Vector2d Pos;
    public AABB2d Aabb;

    /// <summary>A circle tested against this shape counts as its centre alone.</summary>
    public bool OnlyTestCenter;

    public abstract ShapeType ShapeType { get; }

    /// <summary>The radius of a circle around <see cref="Pos"/> that contains the scaled shape.</summary>
    public abstract long BoundRaidus { get; }

    public static bool IsPointInSector(Vector2d point, Vector2d pos, long radius, Vector2d dirFrom, Vector2d dirTo)
    {
        Vector2d offset = point - pos;
        return offset.SqrMagnitude() <= radius.FixSquare() && offset.Cross(dirFrom) <= 0 && offset.Cross(dirTo) >= 0;
    }

    public abstract void RecycleSelf();

    public virtual void InitShape(ShapeDefine sd)
    {
    }

    public virtual void DuplicateShape(CollisionShape cs)
    {
    }

    /// <summary>Places the shape. Overrides that keep the square bounding box call this after scaling their sizes.</summary>
    public virtual void UpdateTransform(Vector2d pos, long scale, long angle)
    {
        Pos = pos;
        long diameter = BoundRaidus * 2;
        Aabb = AABB2d.FromCenterSize(pos, new Vector2d(diameter, diameter));
    }

    public virtual bool RayCast(in RayCastInput input, out RayCastOutput output)
    {
        output = default;
        return false;
    }

    public virtual bool RectTest(Vector2d pos, Vector2d halfSize, Vector2d axisX, Vector2d axisY) => false;

    public virtual bool PointTest(Vector2d pos) => CircleTest(pos, 0);

    /// <summary>Pulls a circle's centre in until the circle lies inside the shape; false when it already did.</summary>
    public virtual bool KeepPointInShape(ref Vector2d pos, long radius) => true;

    public virtual bool CircleTest(Vector2d pos, long radius) => false;

    public virtual bool SectorTest(Vector2d pos, long radius, Vector2d dirFrom, Vector2d dirTo) => false;

    /// <summary>The outward direction at a point. Despite the name it is not always a unit vector.</summary>
    public virtual Vector2d GetNormalizeDir(Vector2d pos) => pos - Pos;
}
