namespace Tussle.Engine.Scene;

/// <summary>The engine's clocks, in seconds. Game time follows the time scale and stands still within a frame.</summary>
public static class Clock
{
    /// <summary>A longer frame counts as this long for game time, so that a stall does not make animations jump.</summary>
    public const float MaxDeltaTime = 1f / 3;

    private const float SmoothingWeight = 0.2f;

    // Sums are kept as doubles: a float stops registering a frame's time accurately after a few hours.
    private static double _time;
    private static double _unscaledTime;

    /// <summary>Game time at the start of this frame.</summary>
    public static float Time => (float)_time;

    /// <summary>The game time that this frame advanced.</summary>
    public static float DeltaTime { get; private set; }

    /// <summary><see cref="DeltaTime"/> averaged over the last few frames.</summary>
    public static float SmoothDeltaTime { get; private set; }

    /// <summary>The real time that all frames so far have taken.</summary>
    public static float UnscaledTime => (float)_unscaledTime;

    public static float UnscaledDeltaTime { get; private set; }

    public static float TimeScale { get; set; } = 1;

    public static int FrameCount { get; private set; }

    /// <summary>Real time since start-up. With a <see cref="RealTimeSource"/> it also advances within a frame.</summary>
    public static float RealTime => (float)(RealTimeSource?.Invoke() ?? _unscaledTime);

    /// <summary>The host's stopwatch. Without one, real time is the sum of the steps.</summary>
    public static Func<double>? RealTimeSource { get; set; }

    /// <summary>The local date and time.</summary>
    public static DateTime Now => WallClockSource?.Invoke() ?? DateTime.Now;

    /// <summary>Stands in for the system's calendar, for tests.</summary>
    public static Func<DateTime>? WallClockSource { get; set; }

    internal static void Advance(float seconds)
    {
        UnscaledDeltaTime = seconds;
        DeltaTime = Math.Min(seconds, MaxDeltaTime) * TimeScale;
        SmoothDeltaTime = FrameCount == 0 ? DeltaTime : FloatMath.Lerp(SmoothDeltaTime, DeltaTime, SmoothingWeight);

        _unscaledTime += seconds;
        _time += DeltaTime;
        FrameCount++;
    }

    internal static void Reset()
    {
        _time = 0;
        _unscaledTime = 0;
        DeltaTime = 0;
        SmoothDeltaTime = 0;
        UnscaledDeltaTime = 0;
        TimeScale = 1;
        FrameCount = 0;
        RealTimeSource = null;
        WallClockSource = null;
    }
}
