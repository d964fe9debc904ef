namespace Tussle.Battle.Entities;

/// <summary>What changed an entity's position.</summary>
public enum TransformType
{
    /// <summary>A teleport; it does not count as movement of the frame.</summary>
    Warp,
    Move,
    Collision,
    Effect,
    Lock,
}
