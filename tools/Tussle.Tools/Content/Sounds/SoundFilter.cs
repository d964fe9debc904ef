/*
 * Splits a signal into its low and high parts, one sample per call; the two state fields carry the
 * past, so each signal needs its own instance.
 */
namespace Tussle.Tools.Content;

/// <summary>A two-pole state-variable filter, which stays stable while its cutoff sweeps.</summary>
internal sealed class SoundFilter(double resonance)
{
    private const double HighestCutoff = 0.45 * Synthesizer.SampleRate;

    /// <summary>
    /// More resonance means less damping, and so a stronger peak at the cutoff. The floor of 0.1
    /// prevents division by zero.
    /// </summary>
    private readonly double _damping = 1 / Math.Max(0.1, resonance);
    private double _cutoff;
    private double _gain;
    private double _bandState;
    private double _lowState;

    public (double Low, double High) Next(double input, double cutoff)
    {
        // The tangent is recomputed only when the cutoff moves. The limit on the cutoff keeps it
        // below half the sample rate, where the tangent has its pole.
        if (cutoff != _cutoff)
        {
            _cutoff = cutoff;
            _gain = Math.Tan(Math.PI * Math.Min(cutoff, HighestCutoff) / Synthesizer.SampleRate);
        }

        var high = (input - ((_damping + _gain) * _bandState) - _lowState) / (1 + (_gain * (_gain + _damping)));
        var band = (_gain * high) + _bandState;
        var low = (_gain * band) + _lowState;
        _bandState = (_gain * high) + band;
        _lowState = (_gain * band) + low;
        return (low, high);
    }
}
