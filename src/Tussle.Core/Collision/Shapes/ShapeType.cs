namespace Tussle.Core.Collision;

/// <summary>The kinds of collision shape. Records store the numbers, and pair tests take the lower kind first.</summary>
public enum ShapeType
{
    Rect,
    Circle,
    Annulus,
    Polygon,
    Sector,
    Point,
    Arc,
    Count,
}
