using Tussle.Core.Numerics;

namespace Tussle.Core.Collision;

/// <summary>The settings of a <see cref="ShapeAnnulus"/>.</summary>
public sealed class ShapeAnnulusDefine : IShapeDefine
{
    /// <summary>The radius of the middle of the ring.</summary>
    [Fixed] public long Radius = FixedMath.Half;

    /// <summary>Half the ring's thickness.</summary>
    [Fixed] public long HalfExt = FixedMath.One / 20;

    /// <summary>The thickness stays as it is when the collider is scaled.</summary>
    public bool ExtNoScale;

    public long ShapeRadius => Radius;

    public long ShapeWidth => ShapeRadius * 2;

    public long ShapeHeight => ShapeRadius * 2;
}
