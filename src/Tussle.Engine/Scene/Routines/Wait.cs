namespace Tussle.Engine.Scene;

/// <summary>Something that finishes on a later frame. A routine that yields it resumes once it is done.</summary>
public interface IWaitable
{
    bool IsDone { get; }
}

/// <summary>
/// What a routine can yield, besides null (the next frame), another routine's enumerator (which runs in its place)
/// and any <see cref="IWaitable"/>, such as a started routine or a web request.
/// </summary>
public static class Wait
{
    /// <summary>Resumes once the picture has been drawn.</summary>
    public static readonly object EndOfFrame = new();

    /// <summary>Waits for this much game time, counted from now.</summary>
    public static IWaitable Seconds(float seconds)
    {
        var end = Clock.Time + seconds;
        return new Condition(() => Clock.Time >= end);
    }

    /// <summary>Waits for this much real time, counted from now.</summary>
    public static IWaitable RealSeconds(float seconds)
    {
        var end = Clock.RealTime + seconds;
        return new Condition(() => Clock.RealTime >= end);
    }

    public static IWaitable Until(Func<bool> condition) => new Condition(condition);

    private sealed class Condition(Func<bool> isMet) : IWaitable
    {
        public bool IsDone => isMet();
    }
}
