namespace Tussle.Engine.Audio;

/// <summary>The system's default recording device, giving mono float samples.</summary>
public interface IMicrophoneDevice
{
    IReadOnlyList<string> DeviceNames { get; }

    /// <summary>False when it cannot record.</summary>
    bool Open(int sampleRate);

    /// <summary>Takes the samples that have arrived, as many as fit, without waiting. Answers their number.</summary>
    int Read(Span<float> buffer);

    void Close();
}

/// <summary>Records from the default device into a clip, which grows at the start of each frame.</summary>
public static class Microphone
{
    private static AudioClip? _clip;
    private static bool _loop;

    static Microphone()
    {
        EngineLoop.AddSystem(FramePhase.Input, TakeSamples);
        EngineLoop.Resetting += Reset;
    }

    /// <summary>The host sets it; without one there is nothing to record from.</summary>
    public static IMicrophoneDevice? Device { get; set; }

    public static IReadOnlyList<string> Devices => Device?.DeviceNames ?? [];

    public static bool IsRecording => _clip is not null;

    /// <summary>Where the next sample goes in the clip. It stays at the end once a recording has filled its clip.</summary>
    public static int Position { get; private set; }

    /// <summary>
    /// Starts recording into a new clip; null when that cannot be done. Unless it loops, it stops when the clip is full.
    /// </summary>
    public static AudioClip? Start(bool loop, int lengthSeconds, int frequency)
    {
        End();
        if (Device is null || !Device.Open(frequency))
        {
            return null;
        }

        _loop = loop;
        return _clip = new AudioClip(nameof(Microphone), lengthSeconds * frequency, channels: 1, frequency);
    }

    public static void End()
    {
        CloseDevice();
        Position = 0;
    }

    private static void TakeSamples()
    {
        while (_clip is { } clip && Device?.Read(clip.FloatsFrom(Position)) is > 0 and var count)
        {
            Position += count;
            if (Position < clip.Samples)
            {
                return;
            }

            if (_loop)
            {
                Position = 0;
            }
            else
            {
                CloseDevice();
            }
        }
    }

    private static void CloseDevice()
    {
        if (IsRecording)
        {
            Device?.Close();
            _clip = null;
        }
    }

    private static void Reset()
    {
        End();
        Device = null;
    }
}
