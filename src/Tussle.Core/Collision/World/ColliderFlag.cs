namespace Tussle.Core.Collision;

/// <summary>How a collider takes part in push-out, and what it reads from its transform.</summary>
[Flags]
public enum ColliderFlag
{
    None = 0,

    /// <summary>Reports contacts, but neither pushes nor is pushed.</summary>
    Trigger = 1,

    /// <summary>Pushes others, but is never moved itself.</summary>
    Static = 2,

    /// <summary>A push may turn it as well as move it.</summary>
    Rotatable = 4,
    IgnoreScale = 8,
    IgnoreRotation = 16,
}
