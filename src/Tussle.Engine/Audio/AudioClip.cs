namespace Tussle.Engine.Audio;

/// <summary>Sound as interleaved float samples. It can be written while it plays; destroying it silences its sources.</summary>
public sealed class AudioClip : EngineObject
{
    /// <summary>Makes a silent clip of <paramref name="samples"/> samples in each of one or two channels.</summary>
    public AudioClip(string name, int samples, int channels, int frequency)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(channels, 2);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frequency);

        Name = name;
        Samples = samples;
        Channels = channels;
        Frequency = frequency;
        Data = new float[samples * channels];
    }

    public string Name { get; }

    /// <summary>The number of samples in each channel.</summary>
    public int Samples { get; }

    public int Channels { get; }

    /// <summary>Samples per second.</summary>
    public int Frequency { get; }

    /// <summary>The length in seconds.</summary>
    public float Length => (float)Samples / Frequency;

    internal float[] Data { get; }

    /// <summary>Fills a buffer from a sample offset on; what lies beyond the clip's end is silence.</summary>
    public void GetData(Span<float> buffer, int offsetSamples)
    {
        var stretch = Stretch(offsetSamples, buffer.Length);
        stretch.CopyTo(buffer);
        buffer[stretch.Length..].Clear();
    }

    /// <summary>Writes from a sample offset on; what does not fit is dropped.</summary>
    public void SetData(ReadOnlySpan<float> data, int offsetSamples)
    {
        var stretch = Stretch(offsetSamples, data.Length);
        data[..stretch.Length].CopyTo(stretch);
    }

    private Span<float> Stretch(int offsetSamples, int length)
    {
        var rest = Data.AsSpan(Math.Min(offsetSamples, Samples) * Channels);
        return rest[..Math.Min(length, rest.Length)];
    }
}
