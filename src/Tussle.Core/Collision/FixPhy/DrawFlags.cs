namespace Tussle.Core.Collision.FixPhy;

/// <summary>What a <see cref="DebugDraw"/> is asked to show.</summary>
[Flags]
public enum DrawFlags
{
    Shape = 1,
    Joint = 2,
    CoreShape = 4,
    Aabb = 8,
    Obb = 16,
    Pair = 32,
    CenterOfMass = 64,
    Controller = 128,
}
