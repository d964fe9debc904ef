namespace Tussle.Engine.Audio;

/// <summary>
/// The stretch of a streamed sound from one playback's position on, read again from the file once the position leaves it.
/// Only the mixer's thread reads it, and the mixer's lock guards its reset.
/// </summary>
internal sealed class SampleWindow
{
    // A sixth of a second of 48 kHz stereo: a read every few of the device's blocks, of a size that the disk's cache serves at once.
    private const int Length = 16384;

    private readonly short[] _samples = new short[Length];
    private StreamedWave? _wave;
    private int _start;
    private int _count;

    public void Forget()
    {
        _wave = null;
        _count = 0;
    }

    /// <summary>One sample by its index among all channels' samples; silence where the file cannot be read.</summary>
    public short SampleAt(StreamedWave wave, int index)
    {
        if (wave != _wave || (uint)(index - _start) >= (uint)_count)
        {
            _wave = wave;
            _start = index;
            _count = wave.Read(_samples, index);
            if (_count == 0)
            {
                return 0;
            }
        }

        return _samples[index - _start];
    }
}
