/*
 * Computes a sine wave on demand: Open notes the time and resets the count, and Read hands out the
 * samples that have come due since.
 */
using Tussle.Engine.Audio;
using Tussle.Engine.Scene;

namespace Tussle.Data.Tests.Voice;

/// <summary>A microphone that hears a steady tone, at the pace of the engine's clock.</summary>
internal sealed class ToneMicrophone : IMicrophoneDevice
{
    public const float Frequency = 440;

    private int _sampleRate;
    private float _openTime;
    private int _delivered;

    public IReadOnlyList<string> DeviceNames => ["Tone"];

    public bool Open(int sampleRate)
    {
        _sampleRate = sampleRate;
        _openTime = Clock.RealTime;
        _delivered = 0;
        return true;
    }

    public int Read(Span<float> buffer)
    {
        // At a rate of 1000, 0.1 s after opening and with 60 delivered, 40 are due; a smaller
        // buffer leaves the rest for later.
        int count = Math.Min(buffer.Length, (int)MathF.Round((Clock.RealTime - _openTime) * _sampleRate) - _delivered);
        for (int i = 0; i < count; i++)
        {
            // The running count carries the phase across reads, so the wave has no jumps.
            buffer[i] = 0.2f * MathF.Sin(MathF.Tau * Frequency * _delivered++ / _sampleRate);
        }

        return count;
    }

    public void Close() => _sampleRate = 0;
}
