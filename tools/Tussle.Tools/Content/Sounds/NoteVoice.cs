/*
 * Renders one note sample by sample: `Tone` makes the raw wave, `Shape` drives and filters it, and
 * `Loudness` scales it. The oscillators, filters and noise source keep state from one sample to
 * the next, so samples must be computed in order. An instance therefore serves a single `Render`;
 * a second call would start from where the first one ended.
 */
namespace Tussle.Tools.Content;

/// <summary>Synthesises one note of a layer: oscillators and noise, then drive, filters and the loudness envelope.</summary>
internal sealed class NoteVoice(SoundLayer layer, double key, double heldSeconds)
{
    private const double KeyOfA4 = 69;
    private const double HertzOfA4 = 440;
    private const double FlatResonance = 0.7;
    private const double ShortestFade = 0.001;

    /// <summary>A decay has lost 99 % after its stated time.</summary>
    private const double DecayRate = 4.6;

    private readonly Oscillator _lower = new(layer, startPhase: 0);
    private readonly Oscillator _upper = new(layer, startPhase: 0.3);
    private readonly SoundFilter _lowpass = new(layer.Resonance);
    private readonly SoundFilter _highpass = new(FlatResonance);

    // Seeded, so that a recipe always builds the same file.
    private readonly Random _noise = new(1);

    /// <summary>
    /// The floor of a millisecond lets a note with no release end without a click, and keeps the
    /// division in `Loudness` away from zero.
    /// </summary>
    private double ReleaseSeconds => Math.Max(layer.Release, ShortestFade);

    public float[] Render()
    {
        var samples = new float[(int)((heldSeconds + ReleaseSeconds) * Synthesizer.SampleRate)];
        for (var i = 0; i < samples.Length; i++)
        {
            var time = (double)i / Synthesizer.SampleRate;
            samples[i] = (float)(Shape(Tone(time), time) * Loudness(time));
        }

        return samples;
    }

    /// <summary>Falls from 1 towards 0; without a duration it stays 1.</summary>
    private static double Fall(double time, double duration) => duration > 0 ? Math.Exp(-DecayRate * time / duration) : 1;

    /// <summary>
    /// Frequency factor of an interval: 12 semitones give 2, and -12 give 0.5.
    /// </summary>
    private static double Ratio(double semitones) => Math.Pow(2, semitones / 12);

    private double Tone(double time)
    {
        if (layer.Wave == Waveform.Noise)
        {
            return NextNoise();
        }

        // Cycles per sample. Key 81 is 12 semitones above A4, so it gives 880 Hz divided by the
        // sample rate.
        var step = HertzOfA4 * Ratio(KeyAt(time) - KeyOfA4) / Synthesizer.SampleRate;
        var modulation = layer.Fm * Fall(time, layer.FmDecay);
        // One oscillator is tuned down and the other up by `Detune`, so they lie twice that far
        // apart. Halving the sum keeps the level of a single one.
        var tone = layer.Detune == 0
            ? _lower.Next(step, modulation)
            : (_lower.Next(step / Ratio(layer.Detune), modulation) + _upper.Next(step * Ratio(layer.Detune), modulation)) / 2;
        return double.Lerp(tone, NextNoise(), layer.Noise);
    }

    private double NextNoise() => (2 * _noise.NextDouble()) - 1;

    /// <summary>
    /// In semitones, fractions included. The slide is complete when the key is let go, while the
    /// drop starts at its full offset and dies away.
    /// </summary>
    private double KeyAt(double time) => key
        + (layer.Slide * Math.Min(1, time / heldSeconds))
        + (layer.Drop * Fall(time, layer.DropTime))
        + (layer.Vibrato * Math.Sin(Math.Tau * layer.VibratoRate * time));

    private double Shape(double sample, double time)
    {
        if (layer.Drive > 0)
        {
            // Dividing by the tanh of the drive maps a full-scale 1 back to 1, so more drive adds
            // distortion without raising the peak.
            sample = Math.Tanh(sample * layer.Drive) / Math.Tanh(layer.Drive);
        }

        if (layer.Lowpass > 0)
        {
            sample = _lowpass.Next(sample, CutoffAt(time)).Low;
        }

        return layer.Highpass > 0 ? _highpass.Next(sample, layer.Highpass).High : sample;
    }

    /// <summary>
    /// The sweep is geometric, to sound even to the ear: from 4000 to 1000 Hz it passes 2000 Hz
    /// halfway. Without a sweep time it lasts as long as the key is held.
    /// </summary>
    private double CutoffAt(double time)
    {
        var progress = Math.Min(1, time / (layer.SweepTime > 0 ? layer.SweepTime : heldSeconds));
        return layer.LowpassTo > 0 ? layer.Lowpass * Math.Pow(layer.LowpassTo / layer.Lowpass, progress) : layer.Lowpass;
    }

    private double Loudness(double time)
    {
        var attack = Math.Min(1, time / Math.Max(layer.Attack, ShortestFade));
        // Settles from 1 to the sustain level. With a decay of 0 `Fall` stays 1, so the sustain
        // level has no effect.
        var decay = double.Lerp(layer.Sustain, 1, Fall(Math.Max(0, time - layer.Attack), layer.Decay));
        // Stays 1 while the key is held and reaches 0 at the end of the buffer. It is squared
        // below, so halfway through the release a quarter is left.
        var release = 1 - Math.Clamp((time - heldSeconds) / ReleaseSeconds, 0, 1);
        var tremolo = 1 - (layer.Tremolo * (1 - Math.Cos(Math.Tau * layer.TremoloRate * time)) / 2);
        return attack * decay * release * release * tremolo;
    }
}
