namespace Tussle.Engine.Audio;

/// <summary>Reads and writes the built sounds: WAV files of 16-bit samples with the plain 44-byte header.</summary>
public static class WaveFile
{
    public const string Suffix = ".wav";

    private const int HeaderSize = 44;
    private const int FormatChunkSize = 16;
    private const short PcmFormat = 1;
    private const int ChannelsOffset = 22;
    private const int FrequencyOffset = 24;
    private const int DataTagOffset = 36;

    public static byte[] Write(AudioClip clip)
    {
        var dataSize = clip.Data.Length * sizeof(short);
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

        foreach (var sample in clip.Data)
        {
            writer.Write((short)MathF.Round(Math.Clamp(sample, -1, 1) * short.MaxValue));
        }

        return file.ToArray();
    }

    /// <summary>Null for bytes that are not such a file.</summary>
    public static AudioClip? Read(string name, byte[] file)
    {
        if (file.Length < HeaderSize || !file.StartsWith("RIFF"u8) || !file.AsSpan(DataTagOffset).StartsWith("data"u8))
        {
            return null;
        }

        var channels = BitConverter.ToInt16(file, ChannelsOffset);
        var frequency = BitConverter.ToInt32(file, FrequencyOffset);
        if (channels is not (1 or 2) || frequency <= 0)
        {
            return null;
        }

        var clip = new AudioClip(name, (file.Length - HeaderSize) / sizeof(short) / channels, channels, frequency);
        var samples = clip.Data;
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = BitConverter.ToInt16(file, HeaderSize + (i * sizeof(short))) / (float)short.MaxValue;
        }

        return clip;
    }

    internal static AudioClip? LoadPackaged(string key) =>
        Utility.SafeReadAllBytes($"{HostInfo.DataPath}/Resources/{key}{Suffix}") is { } file ? Read(key, file) : null;
}
