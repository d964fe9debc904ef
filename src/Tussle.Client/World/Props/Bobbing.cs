namespace Tussle.Client.World;

/// <summary>Keeps a still picture alive: it floats up and down, or squashes and stretches on the spot.</summary>
public sealed class Bobbing : Component
{
    public float RadiansPerSecond { get; set; } = 4;

    public float Lift { get; set; }

    public float Squash { get; set; }

    protected override void OnUpdate()
    {
        // The instance id puts neighbours out of step.
        var wave = MathF.Sin(Node.InstanceId + (Clock.Time * RadiansPerSecond));
        Node.LocalPosition = new Vector3(0, Lift * (1 + wave), 0);
        Node.LocalScale = new Vector3(1 - (Squash * wave), 1 + (Squash * wave), 1);
    }
}
