namespace Tussle.Client.World;

/// <summary>An offset that a template's author notes on a node.</summary>
public sealed class SceneZJust : Component
{
    public Vector2 Offset { get; set; }
}

/// <summary>Marks a node of a template, and does nothing else.</summary>
public sealed class Fc : Component;
