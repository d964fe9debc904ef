using Tussle.Core.Numerics;

namespace Tussle.Core.Collision.FixPhy;

/// <summary>The settings that a <see cref="Fixture"/> is made from.</summary>
public class FixtureDef
{
    public ShapeType Type = ShapeType.UnknownShape;
    public object? UserData;
    public long Friction = FixedMath.One / 5;
    public long Restitution;
    public long Density;
    public bool IsSensor;
    public FilterData Filter = new(CategoryBits: 1, MaskBits: ushort.MaxValue, GroupIndex: 0);
}
