namespace Tussle.Battle.Kernel;

/// <summary>The clock of a battle: it turns real time into logic frames and delivers each command at its frame.</summary>
public interface IFrameSynchr
{
    int MsPerFrame { get; }

    float SecondPerFrame { get; }

    /// <summary>The last frame run; the first is 1.</summary>
    int CurrentFrame { get; }

    /// <summary>How many frames the commands in hand allow.</summary>
    int FrameLeft { get; }

    /// <summary>The time that every battle rule goes by.</summary>
    long CurrentTimeMs { get; }

    /// <summary>
    /// How far the server's time is ahead of the frame played, as far as this client can tell; 0 where nobody else keeps
    /// time. Only the view reads it, for what the player can still do in time.
    /// </summary>
    long ServerLeadMs { get; }

    GameContext? Context { get; }

    /// <summary>The speed at which real time is spent; 1 is normal.</summary>
    float FrameScale { get; }

    /// <summary>Seconds gathered towards the next frame, at most one frame's worth.</summary>
    float FrameOffsetTime { get; }

    Action? PreFrameAction { get; set; }

    Action? FrameAction { get; set; }

    bool IsStarted { get; }

    bool CanStart { get; }

    /// <summary>Set while the client catches up with a battle that is under way.</summary>
    bool IsSpeedUpMode { get; set; }

    void Start();

    void Stop();

    /// <summary>Spends <paramref name="t"/> seconds of real time and returns the number of frames run.</summary>
    int Advance(float t, int maxStep);

    bool SendCommand(IFrameCommand command);

    void ExecFrameCommands();

    bool CanStep();
}

/// <summary>The frame length as the simulation computes with it.</summary>
public static class FrameSynchrExtension
{
    public static long FixedSecondPerFrame(this IFrameSynchr synchr) => synchr.MsPerFrame * (FixedMath.One / 1000);
}
