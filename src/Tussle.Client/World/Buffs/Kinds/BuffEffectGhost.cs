/*
 * Points the ghost at the model's animator while the buff is bound, and detaches it with null on
 * release.
 */
namespace Tussle.Client.World;

/// <summary>Leaves after-images behind a rigged model.</summary>
public sealed class BuffEffectGhost : BuffEffect
{
    public SkeletonGhostDynamic? Ghost { get; set; }

    public override void Initialize(EntityPerformerCtrl performer, Buff buff)
    {
        base.Initialize(performer, buff);
        // A model without a RigAnimator passes null, just as on release.
        Ghost?.SetRenderer(performer.ModelObj?.GetComponent<RigAnimator>());
    }

    public override void Uninitialize()
    {
        Ghost?.SetRenderer(null);
        base.Uninitialize();
    }
}
