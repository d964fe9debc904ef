namespace Tussle.Engine.Audio;

/// <summary>
/// Sound as interleaved samples. It can be written while it plays; destroying it silences its sources. A clip made empty, for
/// recording or synthesis, keeps floats; one read from a sound file keeps the file's 16-bit samples, at half the memory.
/// </summary>
public sealed class AudioClip : EngineObject
{
    /// <summary>A 16-bit sample of this value is a float of 1, as the sound files are written.</summary>
    private const float FullScale = short.MaxValue;

    private readonly float[]? _floats;
    private readonly short[]? _shorts;

    /// <summary>Makes a silent clip of <paramref name="samples"/> samples in each of one or two channels.</summary>
    public AudioClip(string name, int samples, int channels, int frequency)
        : this(name, samples, channels, frequency, shorts: null)
    {
    }

    /// <param name="shorts">The 16-bit samples that it keeps; without them it keeps silent floats.</param>
    private AudioClip(string name, int samples, int channels, int frequency, short[]? shorts)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(channels, 2);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frequency);

        Name = name;
        Samples = samples;
        Channels = channels;
        Frequency = frequency;
        _shorts = shorts;
        _floats = shorts is null ? new float[samples * channels] : null;
    }

    public string Name { get; }

    /// <summary>The number of samples in each channel.</summary>
    public int Samples { get; }

    public int Channels { get; }

    /// <summary>Samples per second.</summary>
    public int Frequency { get; }

    /// <summary>The length in seconds.</summary>
    public float Length => (float)Samples / Frequency;

    /// <summary>A clip of 16-bit samples, interleaved by channel, which it keeps as they are.</summary>
    internal static AudioClip FromPcm16(string name, short[] interleaved, int channels, int frequency) =>
        new(name, interleaved.Length / channels, channels, frequency, interleaved);

    /// <summary>One sample of one channel, by its place among the interleaved samples.</summary>
    internal float SampleAt(int index) => _floats is null ? _shorts![index] / FullScale : _floats[index];

    /// <summary>
    /// The float samples from a sample offset on, for a device to write into directly. Only a clip that was made empty has them.
    /// </summary>
    internal Span<float> FloatsFrom(int offsetSamples) =>
        (_floats ?? throw new InvalidOperationException($"The clip {Name} keeps 16-bit samples.")).AsSpan(offsetSamples * Channels);

    /// <summary>Fills a buffer from a sample offset on; what lies beyond the clip's end is silence.</summary>
    public void GetData(Span<float> buffer, int offsetSamples)
    {
        var (start, count) = Stretch(offsetSamples, buffer.Length);
        for (var i = 0; i < count; i++)
        {
            buffer[i] = SampleAt(start + i);
        }

        buffer[count..].Clear();
    }

    /// <summary>Writes from a sample offset on; what does not fit is dropped.</summary>
    public void SetData(ReadOnlySpan<float> data, int offsetSamples)
    {
        var (start, count) = Stretch(offsetSamples, data.Length);
        if (_floats is not null)
        {
            data[..count].CopyTo(_floats.AsSpan(start));
            return;
        }

        for (var i = 0; i < count; i++)
        {
            _shorts![start + i] = ToShort(data[i]);
        }
    }

    /// <summary>A float sample as a sound file holds it.</summary>
    internal static short ToShort(float sample) => (short)MathF.Round(Math.Clamp(sample, -1, 1) * FullScale);

    /// <summary>The first interleaved index from a sample offset on, and how many of a length fit before the clip's end.</summary>
    private (int Start, int Count) Stretch(int offsetSamples, int length)
    {
        var start = Math.Min(offsetSamples, Samples) * Channels;
        return (start, Math.Min(length, (Samples * Channels) - start));
    }
}
