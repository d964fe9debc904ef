namespace Tussle.Client.World;

/// <summary>Spins its node about its own axes, in degrees per second of unscaled time.</summary>
public sealed class EffectRotate : Component
{
    private Node? mTransform;

    public float SpeedX { get; set; }

    public float SpeedY { get; set; }

    public float SpeedZ { get; set; }

    protected override void OnCreate() => mTransform = Node;

    protected override void OnUpdate()
    {
        if (!mTransform.IsAlive())
        {
            return;
        }

        var turn = Rotations.Euler(new Vector3(SpeedX, SpeedY, SpeedZ) * Clock.UnscaledDeltaTime);
        mTransform.LocalRotation = Quaternion.Normalize(mTransform.LocalRotation * turn);
    }
}
