namespace Tussle.Client.World;

// The presentation clock, and the time that one rendered frame may spend on making models.
public static partial class GameStuff
{
    private const int IdleMsPerFrame = 100;
    private const float UnlimitedFrameTime = 10;
    private const float BudgetShareOfFrame = 0.5f;

    private static bool _frameTimeOver;

    /// <summary>Whether a logic frame ran since the previous pass.</summary>
    public static bool FrameChanged { get; private set; }

    public static int CurrentFrame { get; private set; }

    public static int MsPerFrame { get; private set; }

    public static float SecPerFrame { get; private set; }

    public static float TimePerFrame { get; private set; }

    public static long CurrentTimeMs { get; private set; }

    public static float CurretnTimeSec { get; private set; }

    /// <summary>Real seconds since the program started.</summary>
    public static float TotalTime { get; private set; }

    public static float DeltaTime { get; private set; }

    /// <summary>The seconds spent inside the current logic frame.</summary>
    public static float FrameOffsetTime { get; private set; }

    /// <summary>0 at the start of the current logic frame, 1 at its end.</summary>
    public static float FrameProgress { get; private set; }

    /// <summary>The simulation's time, running on between frames. It stops while the next frame cannot run.</summary>
    public static float LogicTotalTime { get; private set; }

    public static float FrameStartTime { get; private set; }

    public static float FramePreferTime { get; private set; }

    public static int FrameInitModelCnt { get; set; }

    public static int FrameWantInitModelCnt { get; set; }

    public static void RefreshTimeInfo()
    {
        if (GameContext?.FrameSynchr is not { } synchr)
        {
            return;
        }

        FrameChanged = synchr.CurrentFrame != CurrentFrame;
        CurrentFrame = synchr.CurrentFrame;
        MsPerFrame = synchr.MsPerFrame;
        SecPerFrame = MsPerFrame / 1000f;
        TimePerFrame = MsPerFrame * 0.001f;
        CurrentTimeMs = synchr.CurrentTimeMs;
        CurretnTimeSec = CurrentTimeMs / 1000f;

        TotalTime = Clock.RealTime;
        DeltaTime = Clock.DeltaTime;
        FrameOffsetTime = synchr.FrameOffsetTime;
        FrameProgress = FrameOffsetTime / synchr.SecondPerFrame;
        LogicTotalTime = FrameOffsetTime + CurretnTimeSec;
    }

    public static void BeginFrame()
    {
        var frameRate = Application.TargetFrameRate;

        _frameTimeOver = false;
        FrameStartTime = Clock.RealTime;
        FramePreferTime = frameRate >= 1 ? BudgetShareOfFrame / frameRate : UnlimitedFrameTime;
        FrameInitModelCnt = 0;
        FrameWantInitModelCnt = 0;
    }

    /// <summary>Whether more work may start in this rendered frame. Once false, it stays so until the next one.</summary>
    public static bool FrameHasTime()
    {
        _frameTimeOver = _frameTimeOver || Clock.RealTime - FrameStartTime > FramePreferTime;
        return !_frameTimeOver;
    }

    private static void ResetClock()
    {
        FrameChanged = false;
        CurrentFrame = -1;
        MsPerFrame = IdleMsPerFrame;
        SecPerFrame = IdleMsPerFrame / 1000f;
        CurrentTimeMs = 0;
        CurretnTimeSec = 0;
        TotalTime = 0;
        DeltaTime = 0;
        FrameOffsetTime = 0;
        LogicTotalTime = 0;

        FrameStartTime = 0;
        FramePreferTime = UnlimitedFrameTime;
        _frameTimeOver = false;
        FrameInitModelCnt = 0;
        FrameWantInitModelCnt = 0;
    }
}
