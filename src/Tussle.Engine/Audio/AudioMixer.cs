namespace Tussle.Engine.Audio;

/// <summary>Sums all playing clips for the sound device. Without a device, they run on silently with the frames.</summary>
public static class AudioMixer
{
    public const int SampleRate = 48000;
    public const int Channels = 2;

    /// <summary>Above this level the sum is bent towards 1 instead of being cut off.</summary>
    private const float LimiterKnee = 0.8f;

    private static readonly Lock Gate = new();
    private static readonly List<Playback> Playbacks = [];

    static AudioMixer()
    {
        EngineLoop.AddSystem(FramePhase.Input, RunSilently);
        EngineLoop.Resetting += Reset;
    }

    /// <summary>Set while a device calls <see cref="Mix"/>.</summary>
    public static bool HasDevice { get; set; }

    /// <summary>Fills a buffer with the next interleaved stereo samples. The device calls this on its own thread.</summary>
    public static void Mix(Span<float> output)
    {
        output.Clear();
        lock (Gate)
        {
            foreach (var playback in Playbacks)
            {
                playback.MixInto(output);
            }
        }

        foreach (ref var sample in output)
        {
            sample = Limit(sample);
        }
    }

    internal static Playback Start(AudioClip clip, float volume, float pitch, bool loop)
    {
        lock (Gate)
        {
            var playback = Playbacks.Find(static candidate => candidate is { IsReleased: true, IsFinished: true });
            if (playback is null)
            {
                Playbacks.Add(playback = new Playback());
            }

            playback.Start(clip, volume, pitch, loop);
            return playback;
        }
    }

    internal static void Release(Playback playback) => playback.IsReleased = true;

    /// <summary>
    /// Makes idle playbacks until there are this many, so that starting as many clips at once allocates nothing. A playback
    /// that its source let go of is used again once it has faded out, so count those that may be fading too.
    /// </summary>
    internal static void Reserve(int count)
    {
        lock (Gate)
        {
            while (Playbacks.Count < count)
            {
                Playbacks.Add(new Playback { IsReleased = true });
            }
        }
    }

    private static float Limit(float sample)
    {
        const float Headroom = 1 - LimiterKnee;
        var excess = MathF.Abs(sample) - LimiterKnee;
        return excess <= 0 ? sample : MathF.CopySign(LimiterKnee + (Headroom * MathF.Tanh(excess / Headroom)), sample);
    }

    private static void RunSilently()
    {
        if (HasDevice)
        {
            return;
        }

        foreach (var playback in Playbacks)
        {
            playback.Skip(Clock.UnscaledDeltaTime);
        }
    }

    private static void Reset()
    {
        lock (Gate)
        {
            Playbacks.Clear();
        }
    }
}
