namespace Tussle.Client.World;

/// <summary>Lets a wave on the water come and go, out of step with its neighbours.</summary>
public sealed class Ripple : Component
{
    private const float RadiansPerSecond = 1.6f;

    private SpriteRenderer? _wave;

    protected override void OnCreate() => _wave = GetComponent<SpriteRenderer>();

    protected override void OnUpdate()
    {
        var phase = Node.LocalPosition.X * Node.LocalPosition.Y;
        _wave?.Opacity = 0.6f + (0.4f * MathF.Sin(phase + (Clock.Time * RadiansPerSecond)));
    }
}
