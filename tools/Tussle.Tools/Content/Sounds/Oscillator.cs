namespace Tussle.Tools.Content;

/// <summary>A running waveform. The jumps of square and saw are rounded off, or high notes would carry false tones.</summary>
internal sealed class Oscillator(SoundLayer layer, double startPhase)
{
    private double _phase = startPhase;
    private double _modulatorPhase;

    /// <param name="step">Cycles per sample.</param>
    /// <param name="modulation">How far the second, modulating tone bends this one, in radians.</param>
    public double Next(double step, double modulation)
    {
        var phase = modulation == 0 ? _phase : Wrap(_phase + (modulation * Math.Sin(Math.Tau * _modulatorPhase) / Math.Tau));
        _phase = Wrap(_phase + step);
        _modulatorPhase = Wrap(_modulatorPhase + (step * layer.FmRatio));

        return layer.Wave switch
        {
            Waveform.Sine => Math.Sin(Math.Tau * phase),
            Waveform.Triangle => 1 - (4 * Math.Abs(Wrap(phase + 0.25) - 0.5)),
            Waveform.Saw => Saw(phase, step),
            Waveform.Square => Saw(Wrap(phase - layer.Duty), step) - Saw(phase, step),
            _ => 0,
        };
    }

    private static double Wrap(double phase) => phase - Math.Floor(phase);

    private static double Saw(double phase, double step)
    {
        var afterJump = Math.Max(0, 1 - (phase / step));
        var beforeJump = Math.Max(0, 1 - ((1 - phase) / step));
        return (2 * phase) - 1 + (afterJump * afterJump) - (beforeJump * beforeJump);
    }
}
