/*
 * Keeps one mixer in the character's list while bound and swaps its colour at each presentation
 * update.
 */
namespace Tussle.Client.World;

/// <summary>Tints the character with two colours in turn, one rendered frame each.</summary>
public sealed class BuffEffectTwinkleColor : BuffEffect
{
    private readonly ColorMixer _mixer = new() { Alpha = 1 };
    private int _idx;

    public Color MixColor1 { get; set; } = Color.White;

    public Color MixColor2 { get; set; } = Color.Black;

    public override void Initialize(EntityPerformerCtrl performer, Buff buff)
    {
        base.Initialize(performer, buff);
        // A pooled instance may have stopped on either colour; this restarts it at MixColor1.
        _idx = 0;
        _mixer.MixColor = MixColor1;
        _mixer.AddTo(ref performer.Cache.ColorMixerList);
    }

    public override void Uninitialize()
    {
        _mixer.RemoveFrom(ref Performer.Cache.ColorMixerList);
        base.Uninitialize();
    }

    public override void UpdatePresentation()
    {
        // Flips between 0 and 1, so the first update after Initialize shows MixColor2 and the
        // second MixColor1.
        _idx = 1 - _idx;
        _mixer.MixColor = _idx == 1 ? MixColor2 : MixColor1;
        _mixer.ReCompute();
    }
}
