using Tussle.Core.Numerics;

namespace Tussle.Core.Collision;

/// <summary>The settings of a <see cref="ShapeRect"/>.</summary>
public sealed class ShapeRectDefine : IShapeDefine
{
    /// <summary>The full width and height.</summary>
    public Vector2d Size = Vector2d.One;

    public long ShapeRadius => Math.Max(Size.x, Size.y) / 2;

    public long ShapeWidth => Size.x;

    public long ShapeHeight => Size.y;
}
