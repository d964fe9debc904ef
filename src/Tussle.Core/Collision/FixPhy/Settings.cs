using Tussle.Core.Numerics;

namespace Tussle.Core.Collision.FixPhy;

/// <summary>The constants of the rigid-body library. Battles do not run it; they use <see cref="CollisionManager"/>.</summary>
public static class Settings
{
    public const long Epsilon = FixedMath.Epsilon;
}
