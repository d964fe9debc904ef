namespace Tussle.Engine.Effects;

/// <summary>The kinds of <see cref="Light"/>. Only a directional one casts shadows.</summary>
public enum LightKind
{
    Directional,
    Point,
    Spot,
}

/// <summary>A light that shines along its node's +z. The art is unlit, so it matters only to shadows.</summary>
public sealed class Light : Component
{
    public LightKind Kind { get; set; }
}
