namespace Tussle.Engine.Audio;

/// <summary>
/// One clip as the mixer plays it. Its source sets volume, pitch and loop; the mixer's thread moves the position.
/// </summary>
internal sealed class Playback
{
    /// <summary>Volume changes and stops are spread over this time, because a jump would click.</summary>
    private const float RampSeconds = 0.01f;

    private const float GainStep = 1 / (RampSeconds * AudioMixer.SampleRate);

    private AudioClip? _clip;

    /// <summary>Made for the first streamed clip that this plays, and kept for the next.</summary>
    private SampleWindow? _window;
    private double _position;
    private float _gain;

    public float Volume { get; set; }

    public float Pitch { get; set; }

    public bool Loop { get; set; }

    /// <summary>Its source has let go of it: it fades out and can then be used again.</summary>
    public bool IsReleased { get; set; }

    public bool IsFinished => !_clip.IsAlive();

    public float Seconds => _clip is { } clip ? (float)(_position / clip.Frequency) : 0;

    private double StepPerFrame => Math.Max(0, Pitch) * (double)_clip!.Frequency / AudioMixer.SampleRate;

    public void Start(AudioClip clip, float volume, float pitch, bool loop)
    {
        _clip = clip.Samples > 0 ? clip : null;
        if (clip.Wave is not null)
        {
            _window ??= new SampleWindow();
            _window.Forget();
        }

        _position = 0;
        _gain = volume;
        Volume = volume;
        Pitch = pitch;
        Loop = loop;
        IsReleased = false;
    }

    /// <summary>Adds its next stretch to interleaved stereo output.</summary>
    public void MixInto(Span<float> output)
    {
        if (IsFinished)
        {
            return;
        }

        var step = StepPerFrame;
        var target = IsReleased ? 0 : Math.Max(0, Volume);
        for (var i = 0; i < output.Length && _clip is { } clip; i += AudioMixer.Channels)
        {
            _gain = FloatMath.MoveTowards(_gain, target, GainStep);
            output[i] += SampleAt(clip, channel: 0) * _gain;
            output[i + 1] += SampleAt(clip, clip.Channels - 1) * _gain;
            Advance(step);
        }

        if (IsReleased && _gain == 0)
        {
            _clip = null;
        }
    }

    /// <summary>Moves on as if it had been mixed for this long.</summary>
    public void Skip(float seconds)
    {
        if (IsReleased || IsFinished)
        {
            _clip = null;
            return;
        }

        Advance(StepPerFrame * seconds * AudioMixer.SampleRate);
    }

    private float SampleAt(AudioClip clip, int channel)
    {
        var index = (int)_position;
        var next = index + 1 < clip.PlayableSamples ? index + 1 : Loop ? 0 : index;
        var from = ReadSample(clip, (index * clip.Channels) + channel);
        var to = ReadSample(clip, (next * clip.Channels) + channel);
        return FloatMath.LerpUnclamped(from, to, (float)(_position - index));
    }

    private float ReadSample(AudioClip clip, int index) =>
        clip.Wave is { } wave ? AudioClip.ToFloat(_window!.SampleAt(wave, index)) : clip.SampleAt(index);

    // A streamed clip whose file turned out shorter ends, or loops, where the file does.
    private void Advance(double samples)
    {
        _position += samples;
        var end = _clip!.PlayableSamples;
        if (_position < end)
        {
            return;
        }

        _position = end > 0 ? _position % end : 0;
        if (!Loop || end == 0)
        {
            _clip = null;
        }
    }
}
