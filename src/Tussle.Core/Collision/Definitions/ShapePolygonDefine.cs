using Tussle.Core.Numerics;

namespace Tussle.Core.Collision;

/// <summary>The settings of a <see cref="ShapePolygon"/>. Its nominal size is one unit, whatever the points.</summary>
public sealed class ShapePolygonDefine : IShapeDefine
{
    /// <summary>The outline in the shape's own frame.</summary>
    public Vector2d[]? Points;

    public long ShapeRadius => FixedMath.Half;

    public long ShapeWidth => ShapeRadius * 2;

    public long ShapeHeight => ShapeRadius * 2;
}
