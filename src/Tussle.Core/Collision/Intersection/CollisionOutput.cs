using Tussle.Core.Numerics;

namespace Tussle.Core.Collision;

/// <summary>How two shapes overlap. A test leaves the fields that it has no answer for as they were.</summary>
public struct CollisionOutput
{
    /// <summary>The move that takes the first shape out of the second.</summary>
    public Vector2d CollisionOffset;

    /// <summary>A contact point in the world.</summary>
    public Vector2d CollisionPos;
}
