using Tussle.Core.Numerics;

namespace Tussle.Core.Collision;

/// <summary>The settings of a <see cref="ShapeArc"/>.</summary>
public sealed class ShapeArcDefine : IShapeDefine
{
    /// <summary>The radius of the middle of the band.</summary>
    [Fixed] public long Radius = FixedMath.Half;

    /// <summary>Half the band's thickness.</summary>
    [Fixed] public long HalfExt;

    /// <summary>The thickness stays as it is when the collider is scaled.</summary>
    public bool ExtNoScale;

    /// <summary>The full opening angle in radians.</summary>
    [Fixed] public long Rad = FixedMath.Pi;

    public long ShapeRadius => Radius + HalfExt;

    public long ShapeWidth => ShapeRadius * 2;

    public long ShapeHeight => ShapeRadius * 2;
}
