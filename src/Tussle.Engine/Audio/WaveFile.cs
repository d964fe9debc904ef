using System.Runtime.InteropServices;

namespace Tussle.Engine.Audio;

/// <summary>Reads and writes the built sounds: WAV files of 16-bit samples with the plain 44-byte header.</summary>
public static class WaveFile
{
    public const string Suffix = ".wav";

    internal const int HeaderSize = 44;
    private const int FormatChunkSize = 16;
    private const short PcmFormat = 1;
    private const int ChannelsOffset = 22;
    private const int FrequencyOffset = 24;
    private const int DataTagOffset = 36;

    /// <summary>Files longer than this, a few seconds of sound such as the music, are played from the disk, not held in memory.</summary>
    private const int StreamFromBytes = 1024 * 1024;

    public static byte[] Write(AudioClip clip)
    {
        var sampleCount = clip.Samples * clip.Channels;
        var dataSize = sampleCount * sizeof(short);
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);

        writer.Write("RIFF"u8);
        writer.Write(HeaderSize - 8 + dataSize);
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatChunkSize);
        writer.Write(PcmFormat);
        writer.Write((short)clip.Channels);
        writer.Write(clip.Frequency);
        writer.Write(clip.Frequency * clip.Channels * sizeof(short));
        writer.Write((short)(clip.Channels * sizeof(short)));
        writer.Write((short)(sizeof(short) * 8));
        writer.Write("data"u8);
        writer.Write(dataSize);

        for (var i = 0; i < sampleCount; i++)
        {
            writer.Write(AudioClip.ToShort(clip.SampleAt(i)));
        }

        return file.ToArray();
    }

    /// <summary>Null for bytes that are not such a file.</summary>
    public static AudioClip? Read(string name, byte[] file)
    {
        if (file.Length < HeaderSize || !TryReadHeader(file, out var channels, out var frequency))
        {
            return null;
        }

        var sampleCount = WholeSamples(file.Length - HeaderSize, channels);
        var samples = MemoryMarshal.Cast<byte, short>(file.AsSpan(HeaderSize, sampleCount * sizeof(short))).ToArray();
        return AudioClip.FromPcm16(name, samples, channels, frequency);
    }

    /// <summary>
    /// The clip of a sound file: a short one is read whole, a long one reads its samples from the file as it plays. Null for a
    /// missing file or one that is no such file.
    /// </summary>
    public static AudioClip? Open(string name, string path)
    {
        if (!File.Exists(path))
        {
            return null;
        }

        if (new FileInfo(path).Length <= StreamFromBytes)
        {
            return Utility.SafeReadAllBytes(path) is { } file ? Read(name, file) : null;
        }

        return StreamedWave.Open(path) is { } wave ? AudioClip.FromStream(name, wave) : null;
    }

    internal static bool TryReadHeader(ReadOnlySpan<byte> header, out int channels, out int frequency)
    {
        channels = 0;
        frequency = 0;
        if (!header.StartsWith("RIFF"u8) || !header[DataTagOffset..].StartsWith("data"u8))
        {
            return false;
        }

        channels = BitConverter.ToInt16(header[ChannelsOffset..]);
        frequency = BitConverter.ToInt32(header[FrequencyOffset..]);
        return channels is 1 or 2 && frequency > 0;
    }

    /// <summary>
    /// How many samples of all channels the data bytes hold, whole samples of every channel only. The bytes are in the
    /// processor's order, as the game writes them.
    /// </summary>
    internal static int WholeSamples(long dataBytes, int channels) => (int)(dataBytes / sizeof(short) / channels * channels);

    internal static AudioClip? LoadPackaged(string key) => Open(key, $"{HostInfo.DataPath}/Resources/{key}{Suffix}");
}
