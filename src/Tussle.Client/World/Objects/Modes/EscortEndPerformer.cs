namespace Tussle.Client.World;

/// <summary>Where the escorted cart is going.</summary>
public sealed class EscortEndPerformer : EntityPerformer
{
    /// <summary>Played by the end scenario when the cart has arrived.</summary>
    public ParticleSystem ActivePs { get; set; } = null!;
}
