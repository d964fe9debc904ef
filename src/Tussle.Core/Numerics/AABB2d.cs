namespace Tussle.Core.Numerics;

/// <summary>An axis-aligned box, given by its two corners.</summary>
public struct AABB2d(Vector2d min, Vector2d max)
{
    public Vector2d Min = min;
    public Vector2d Max = max;

    public readonly Vector2d Size => Max - Min;

    public readonly Vector2d Center => (Min + Max) / 2;

    /// <summary>The full size, not half of it; the map's grid marks rely on that.</summary>
    public readonly Vector2d Extents => Size;

    public static AABB2d FromCenterSize(Vector2d center, Vector2d size) => new(center - size / 2, center + size / 2);

    public static AABB2d CombineFrom(ref AABB2d a, ref AABB2d b) => new(Vector2d.Min(a.Min, b.Min), Vector2d.Max(a.Max, b.Max));

    public void Combine(ref AABB2d a, ref AABB2d b) => this = CombineFrom(ref a, ref b);

    public void Combine(ref AABB2d other) => this = CombineFrom(ref this, ref other);

    /// <summary>Boxes that only touch do not overlap.</summary>
    public readonly bool TestOverlap(ref AABB2d other) =>
        other.Min.x - Max.x < 0 && other.Min.y - Max.y < 0 && Min.x - other.Max.x < 0 && Min.y - other.Max.y < 0;

    public readonly bool Contains(ref AABB2d other) =>
        Min.x <= other.Min.x && Min.y <= other.Min.y && Max.x >= other.Max.x && Max.y >= other.Max.y;

    public readonly long GetPerimeter() => 2 * (Size.x + Size.y);
}
