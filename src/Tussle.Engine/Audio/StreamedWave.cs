using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;
using Tussle.Core.Logging;

namespace Tussle.Engine.Audio;

/// <summary>
/// A sound file whose 16-bit samples are read from the disk as they are played, for music that would otherwise be held whole
/// in memory. Reads go to a place in the file and keep no position, so any thread may read. A file that turns out shorter
/// than it was when opened, or that the disk fails to give, ends where the reading stopped.
/// </summary>
internal sealed class StreamedWave
{
    // The handle is closed when the clip is collected, not when it is destroyed: the mixer's thread may still be reading.
    private readonly SafeFileHandle _file;
    private readonly string _path;
    private volatile int _readableCount;

    private StreamedWave(SafeFileHandle file, string path, int channels, int frequency, int sampleCount)
    {
        _file = file;
        _path = path;
        Channels = channels;
        Frequency = frequency;
        SampleCount = sampleCount;
        _readableCount = sampleCount;
    }

    public int Channels { get; }

    public int Frequency { get; }

    /// <summary>The number of samples of all channels together.</summary>
    public int SampleCount { get; }

    /// <summary>
    /// How many samples can be read: all of them, until a read finds that the file ends early. Then it is that end, in whole
    /// frames of all channels, and reads beyond it go to the disk no more.
    /// </summary>
    public int ReadableCount => _readableCount;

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

        return new StreamedWave(file, path, channels, frequency, WaveFile.WholeSamples(length - WaveFile.HeaderSize, channels));
    }

    /// <summary>Reads samples from an index among all channels' samples on; fewer at the end, none where the disk fails.</summary>
    public int Read(Span<short> samples, int firstIndex)
    {
        var count = Math.Min(samples.Length, _readableCount - firstIndex);
        if (count <= 0)
        {
            return 0;
        }

        var read = ReadFromDisk(samples[..count], firstIndex);
        if (read < count)
        {
            EndEarly(firstIndex + read);
        }

        return Math.Max(0, Math.Min(read, _readableCount - firstIndex));
    }

    private int ReadFromDisk(Span<short> samples, int firstIndex)
    {
        try
        {
            long offset = WaveFile.HeaderSize + ((long)firstIndex * sizeof(short));
            var bytes = MemoryMarshal.AsBytes(samples);
            var done = 0;

            // One read may give less than was asked without the file ending; only a read that gives nothing ends it.
            while (done < bytes.Length)
            {
                var got = RandomAccess.Read(_file, bytes[done..], offset + done);
                if (got == 0)
                {
                    break;
                }

                done += got;
            }

            return done / sizeof(short);
        }
        catch (IOException)
        {
            // The music falls silent rather than take the mixer's thread down.
            return 0;
        }
    }

    // Said once: without the end the mixer would go to the disk for each sample beyond it, under its lock.
    private void EndEarly(int sampleIndex)
    {
        var end = sampleIndex - (sampleIndex % Channels);
        if (end >= _readableCount)
        {
            return;
        }

        _readableCount = end;
        Log.Warning($"audio: {_path} ends after {end / Channels} of its {SampleCount / Channels} frames; it is played that far");
    }
}
