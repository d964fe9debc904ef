/*
 * Puts the model named by Res on the entity while the buff is bound, and has the performer reset
 * it on release.
 */
namespace Tussle.Client.World;

/// <summary>Swaps the entity's model.</summary>
public sealed class BuffEffectChangePerformer : BuffEffect
{
    public string? Res { get; set; }

    public override void Warmup(uint skinId) => Warmupper.WarmupArtRes(Res, skinId);

    public override void Initialize(EntityPerformerCtrl performer, Buff buff)
    {
        base.Initialize(performer, buff);
        performer.ChangePerformerRes(Res);
    }

    public override void Uninitialize()
    {
        // Must precede the base call, which sets Performer to null.
        Performer.ResetPerformerRes();
        base.Uninitialize();
    }

    public override void UpdatePresentation()
    {
    }
}
