using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Tussle.Engine.Audio;

/// <summary>
/// A sound file whose 16-bit samples are read from the disk as they are played, for music that would otherwise be held whole
/// in memory. Reads go to a place in the file and keep no position, so any thread may read.
/// </summary>
internal sealed class StreamedWave
{
    // The handle is closed when the clip is collected, not when it is destroyed: the mixer's thread may still be reading.
    private readonly SafeFileHandle _file;

    private StreamedWave(SafeFileHandle file, int channels, int frequency, int sampleCount)
    {
        _file = file;
        Channels = channels;
        Frequency = frequency;
        SampleCount = sampleCount;
    }

    public int Channels { get; }

    public int Frequency { get; }

    /// <summary>The number of samples of all channels together.</summary>
    public int SampleCount { get; }

    /// <summary>Null for a missing file or one that is no sound file of the game's.</summary>
    public static StreamedWave? Open(string path)
    {
        SafeFileHandle file;
        try
        {
            file = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }

        Span<byte> header = stackalloc byte[WaveFile.HeaderSize];
        long length = RandomAccess.GetLength(file);
        if (RandomAccess.Read(file, header, fileOffset: 0) < header.Length || !WaveFile.TryReadHeader(header, out var channels, out var frequency))
        {
            file.Dispose();
            return null;
        }

        return new StreamedWave(file, channels, frequency, WaveFile.WholeSamples(length - WaveFile.HeaderSize, channels));
    }

    /// <summary>Reads samples from an index among all channels' samples on; fewer at the end, none where the disk fails.</summary>
    public int Read(Span<short> samples, int firstIndex)
    {
        var count = Math.Min(samples.Length, SampleCount - firstIndex);
        if (count <= 0)
        {
            return 0;
        }

        try
        {
            long offset = WaveFile.HeaderSize + ((long)firstIndex * sizeof(short));
            return RandomAccess.Read(_file, MemoryMarshal.AsBytes(samples[..count]), offset) / sizeof(short);
        }
        catch (IOException)
        {
            // The music falls silent rather than take the mixer's thread down.
            return 0;
        }
    }
}
