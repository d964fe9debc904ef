/*
 * Keeps one mixer in the character's mixer list from Initialize to Uninitialize.
 */
namespace Tussle.Client.World;

/// <summary>Tints the character and limits its opacity.</summary>
public sealed class BuffEffectColor : BuffEffect
{
    private readonly ColorMixer _mixer = new();

    public Color MixColor { get; set; } = Color.White;

    public float Alpha { get; set; } = 1;

    public override void Initialize(EntityPerformerCtrl performer, Buff buff)
    {
        base.Initialize(performer, buff);
        // Copied at each binding, so a change to MixColor or Alpha while bound shows only after
        // the next Initialize.
        _mixer.MixColor = MixColor;
        _mixer.Alpha = Alpha;
        _mixer.AddTo(ref performer.Cache.ColorMixerList);
    }

    public override void Uninitialize()
    {
        // Needs Performer, which the base call sets to null.
        _mixer.RemoveFrom(ref Performer.Cache.ColorMixerList);
        base.Uninitialize();
    }

    public override void UpdatePresentation()
    {
    }
}
