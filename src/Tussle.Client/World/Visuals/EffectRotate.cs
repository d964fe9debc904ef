namespace Tussle.Client.World;

/// <summary>Spins its node about its own axes, in degrees per second of unscaled time.</summary>
public sealed class EffectRotate : Component
{
    public float SpeedX { get; set; }

    public float SpeedY { get; set; }

    public float SpeedZ { get; set; }

    protected override void OnUpdate()
    {
        var turn = Rotations.Euler(new Vector3(SpeedX, SpeedY, SpeedZ) * Clock.UnscaledDeltaTime);
        Node.LocalRotation = Quaternion.Normalize(Node.LocalRotation * turn);
    }
}
