/*
 * Derives a circle's nominal sizes from its radius alone; the default of one half gives a width of
 * one.
 */
using Tussle.Core.Numerics;

namespace Tussle.Core.Collision;

/// <summary>The settings of a <see cref="ShapeCircle"/>.</summary>
public sealed class ShapeCircleDefine : IShapeDefine
{
    [Fixed] public long Radius = FixedMath.Half;

    public long ShapeRadius => Radius;

    public long ShapeWidth => ShapeRadius * 2;

    public long ShapeHeight => ShapeRadius * 2;
}
