/*
 * Starts the animation when the buff is bound and stops it by the same name on the main layer when
 * it is released.
 */
namespace Tussle.Client.World;

/// <summary>Has the character play a main animation.</summary>
public sealed class BuffEffectAnim : BuffEffect
{
    public string? AnimName { get; set; }

    public AnimMode Mode { get; set; }

    public override void Initialize(EntityPerformerCtrl performer, Buff buff)
    {
        base.Initialize(performer, buff);
        performer.Cache.PlayMainAnim(AnimName, Mode);
    }

    public override void Uninitialize()
    {
        // Must precede the base call, which sets Performer to null.
        Performer.Cache.StopAnim(AnimName, AnimLayer.Main);
        base.Uninitialize();
    }

    public override void UpdatePresentation()
    {
    }
}
