using System.Runtime.InteropServices;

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

        // Whole samples of every channel; the file's bytes are in the processor's order, as the game writes them.
        var sampleCount = (file.Length - HeaderSize) / sizeof(short) / channels * channels;
        var samples = MemoryMarshal.Cast<byte, short>(file.AsSpan(HeaderSize, sampleCount * sizeof(short))).ToArray();
        return AudioClip.FromPcm16(name, samples, channels, frequency);
    }

    internal static AudioClip? LoadPackaged(string key) =>
        Utility.SafeReadAllBytes($"{HostInfo.DataPath}/Resources/{key}{Suffix}") is { } file ? Read(key, file) : null;
}
