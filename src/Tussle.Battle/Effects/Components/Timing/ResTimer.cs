namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="ComTimer"/>.</summary>
public sealed class ResTimer
{
    public ResTimerClip[] Clips = [];
}

/// <summary>Further clips for the timer of one placed entity.</summary>
public sealed class DynTimerData : DynMeta
{
    public ResTimerClip[] Clips = [];
}

/// <summary>Functions that a timer runs once or periodically.</summary>
public sealed class ResTimerClip
{
    /// <summary>Without a delay the clip runs at once. With one, a periodic clip waits its first period too.</summary>
    public int DelayMs;

    /// <summary>With 0 or less, the clip runs only once.</summary>
    public int ItvlMs;

    public FunctionRes[]? Func;

    internal bool IsDue(int lastMs, int nowMs)
    {
        if (ItvlMs < 1)
        {
            return lastMs < DelayMs && DelayMs <= nowMs;
        }

        return nowMs > DelayMs && (nowMs - DelayMs) / ItvlMs > Math.Max(0, lastMs - DelayMs) / ItvlMs;
    }

    internal long GetProgress(int timeMs)
    {
        if (timeMs <= DelayMs)
        {
            return DelayMs > 0 ? FixedMath.Create(timeMs, DelayMs) : 0;
        }

        return ItvlMs < 1 ? FixedMath.One : FixedMath.Create((timeMs - DelayMs) % ItvlMs, ItvlMs);
    }
}
