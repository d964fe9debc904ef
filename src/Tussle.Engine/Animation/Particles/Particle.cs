namespace Tussle.Engine.Animation;

/// <summary>One live particle, in the space that its system simulates in.</summary>
public struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;

    /// <summary>The part of the motion that drag does not slow.</summary>
    public Vector2 Drift;

    public float Age;
    public float Lifetime;
    public float Size;
    public float Angle;
    public float Spin;
    public float Gravity;
    public Color Color;
}
