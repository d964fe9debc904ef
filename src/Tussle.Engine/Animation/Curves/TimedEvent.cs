namespace Tussle.Engine.Animation;

/// <summary>A name that a clip calls out when it passes a time.</summary>
internal readonly record struct TimedEvent(float Time, string Name)
{
    /// <summary>The time "before the start", from which an event at 0 is still ahead.</summary>
    public const float BeforeStart = -1e-6f;

    /// <summary>
    /// Whether playing from one time to another passes the event. With a loop length the times run on through the loops, and an
    /// event that is passed several times counts once.
    /// </summary>
    public bool IsPassed(float from, float to, float loopLength)
    {
        var next = Time;
        if (loopLength > 0 && from >= Time)
        {
            next += (MathF.Floor((from - Time) / loopLength) + 1) * loopLength;
        }

        return from < next && next <= to;
    }
}
