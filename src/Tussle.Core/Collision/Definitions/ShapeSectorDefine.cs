using Tussle.Core.Numerics;

namespace Tussle.Core.Collision;

/// <summary>The settings of a <see cref="ShapeSector"/>.</summary>
public sealed class ShapeSectorDefine : IShapeDefine
{
    [Fixed] public long Radius = FixedMath.Half;

    /// <summary>The full opening angle in radians.</summary>
    [Fixed] public long Rad = FixedMath.Pi;

    public long ShapeRadius => Radius;

    public long ShapeWidth => ShapeRadius * 2;

    public long ShapeHeight => ShapeRadius * 2;
}
