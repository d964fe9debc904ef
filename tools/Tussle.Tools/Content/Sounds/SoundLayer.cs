namespace Tussle.Tools.Content;

/// <summary>The raw tone of a layer.</summary>
public enum Waveform
{
    Sine,
    Triangle,
    Square,
    Saw,
    Noise,
}

/// <summary>One voice of a recipe: what it plays and how it sounds. docs/sounds.md explains each field.</summary>
public sealed record SoundLayer
{
    // What is played. These times are in beats.
    public string Notes { get; init; } = "x";
    public string Pitch { get; init; } = "A4";
    public double Step { get; init; } = 0.25;
    public double At { get; init; }
    public int Repeat { get; init; } = 1;
    public double[] Transpose { get; init; } = [];
    public double Gate { get; init; } = 1;

    // The tone. From here on times are in seconds and intervals in semitones.
    public Waveform Wave { get; init; }
    public double Duty { get; init; } = 0.5;
    public double Detune { get; init; }
    public double Noise { get; init; }
    public double Fm { get; init; }
    public double FmRatio { get; init; } = 1;
    public double FmDecay { get; init; }

    // Loudness over a note.
    public double Attack { get; init; } = 0.003;
    public double Decay { get; init; }
    public double Sustain { get; init; }
    public double Release { get; init; } = 0.05;
    public double Tremolo { get; init; }
    public double TremoloRate { get; init; } = 8;

    // Pitch over a note.
    public double Slide { get; init; }
    public double Drop { get; init; }
    public double DropTime { get; init; } = 0.1;
    public double Vibrato { get; init; }
    public double VibratoRate { get; init; } = 5.5;

    // Filters, in hertz.
    public double Lowpass { get; init; }
    public double LowpassTo { get; init; }
    public double SweepTime { get; init; }
    public double Resonance { get; init; } = 0.7;
    public double Highpass { get; init; }
    public double Drive { get; init; }

    // Its place in the mix. The echo's distance is in beats.
    public float Gain { get; init; } = 1;
    public float Pan { get; init; }
    public double Echo { get; init; }
    public float EchoGain { get; init; } = 0.3f;
    public float Reverb { get; init; }
}
