namespace Tussle.Engine.Audio;

/// <summary>
/// Sound as interleaved samples. It can be written while it plays; destroying it silences its sources. A clip made empty, for
/// recording or synthesis, keeps floats; one read from a sound file keeps the file's 16-bit samples, at half the memory; a
/// long one, such as the music, reads them from its file as it plays, and cannot be written.
/// </summary>
public sealed class AudioClip : EngineObject
{
    /// <summary>A 16-bit sample of this value is a float of 1, as the sound files are written.</summary>
    private const float FullScale = short.MaxValue;

    private readonly float[]? _floats;
    private readonly short[]? _shorts;
    private readonly StreamedWave? _wave;

    /// <summary>Makes a silent clip of <paramref name="samples"/> samples in each of one or two channels.</summary>
    public AudioClip(string name, int samples, int channels, int frequency)
        : this(name, samples, channels, frequency, shorts: null, wave: null)
    {
    }

    /// <param name="shorts">The 16-bit samples that it keeps.</param>
    /// <param name="wave">The file that it reads its samples from. Without this or <paramref name="shorts"/> it keeps silent floats.</param>
    private AudioClip(string name, int samples, int channels, int frequency, short[]? shorts, StreamedWave? wave)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(channels, 2);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frequency);

        Name = name;
        Samples = samples;
        Channels = channels;
        Frequency = frequency;
        _shorts = shorts;
        _wave = wave;
        _floats = shorts is null && wave is null ? new float[samples * channels] : null;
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
        new(name, interleaved.Length / channels, channels, frequency, interleaved, wave: null);

    /// <summary>A clip that reads the 16-bit samples of a sound file as it plays.</summary>
    internal static AudioClip FromStream(string name, StreamedWave wave) =>
        new(name, wave.SampleCount / wave.Channels, wave.Channels, wave.Frequency, shorts: null, wave);

    /// <summary>The file that a streamed clip reads its samples from; a playback reads through a window of its own.</summary>
    internal StreamedWave? Wave => _wave;

    /// <summary>The samples in each channel that can be played: fewer than <see cref="Samples"/> once its file ended early.</summary>
    internal int PlayableSamples => _wave is { } wave ? wave.ReadableCount / Channels : Samples;

    /// <summary>One sample of one channel, by its place among the interleaved samples.</summary>
    internal float SampleAt(int index)
    {
        if (_floats is not null)
        {
            return _floats[index];
        }

        if (_shorts is not null)
        {
            return ToFloat(_shorts[index]);
        }

        Span<short> one = stackalloc short[1];
        return _wave!.Read(one, index) == 1 ? ToFloat(one[0]) : 0;
    }

    /// <summary>A 16-bit sample as the mixer sums it.</summary>
    internal static float ToFloat(short sample) => sample / FullScale;

    /// <summary>
    /// The float samples from a sample offset on, for a device to write into directly. Only a clip that was made empty has them.
    /// </summary>
    internal Span<float> FloatsFrom(int offsetSamples) =>
        (_floats ?? throw new InvalidOperationException($"The clip {Name} keeps 16-bit samples.")).AsSpan(offsetSamples * Channels);

    /// <summary>Fills a buffer from a sample offset on; what lies beyond the clip's end is silence.</summary>
    public void GetData(Span<float> buffer, int offsetSamples)
    {
        var (start, count) = Stretch(offsetSamples, buffer.Length);
        if (_wave is not null)
        {
            ReadStreamed(buffer[..count], start);
        }
        else
        {
            for (var i = 0; i < count; i++)
            {
                buffer[i] = SampleAt(start + i);
            }
        }

        buffer[count..].Clear();
    }

    /// <summary>Writes from a sample offset on; what does not fit is dropped.</summary>
    /// <exception cref="InvalidOperationException">The clip plays from its file.</exception>
    public void SetData(ReadOnlySpan<float> data, int offsetSamples)
    {
        if (_wave is not null)
        {
            throw new InvalidOperationException($"The clip {Name} plays from its file and cannot be written.");
        }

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

    private void ReadStreamed(Span<float> buffer, int start)
    {
        Span<short> chunk = stackalloc short[1024];
        for (var done = 0; done < buffer.Length;)
        {
            var count = _wave!.Read(chunk[..Math.Min(chunk.Length, buffer.Length - done)], start + done);
            if (count == 0)
            {
                buffer[done..].Clear();
                return;
            }

            for (var i = 0; i < count; i++)
            {
                buffer[done + i] = ToFloat(chunk[i]);
            }

            done += count;
        }
    }

    /// <summary>The first interleaved index from a sample offset on, and how many of a length fit before the clip's end.</summary>
    private (int Start, int Count) Stretch(int offsetSamples, int length)
    {
        var start = Math.Min(offsetSamples, Samples) * Channels;
        return (start, Math.Min(length, (Samples * Channels) - start));
    }
}
