namespace Tussle.Client.World;

/// <summary>Switches of an <see cref="EntityPerformer"/>.</summary>
[Flags]
public enum PerformerFlag
{
    None = 0,

    /// <summary>The model keeps its size whatever the entity's scale.</summary>
    NoScale = 1,
    ItplWithOwner = 2,
    HideWhenOffScreen = 4,
}

/// <summary>The shadow on the ground under a model.</summary>
public enum ShadowType
{
    None,
    Circle,
    Ellipse,
}

/// <summary>How a model follows its entity's facing.</summary>
public enum DirectionMode
{
    None,
    Rotate,
    FlipX,

    /// <summary>Turns with the host's aim while that aims a skill, if the entity is the host's.</summary>
    RotWithSkill,
}
