namespace Tussle.Client.World;

/// <summary>A camp's end of the track, which the cart's bomb blows up.</summary>
public sealed class TwoWayEscortEndPerformer : EntityPerformer
{
    public float Height { get; set; } = 2;

    public Node Root { get; set; } = null!;

    public void Shake()
    {
        Root.LocalPosition = Vector3.Zero;
        Root.ShakePosition(seconds: 2, strength: 0.1f);
    }
}
