namespace Tussle.Client.Lobby.Hub;

/// <summary>Hours that come round each day, and may run past midnight. Their first and last instant count as closed.</summary>
public readonly record struct DailyHours(TimeSpan Start, TimeSpan End)
{
    private static readonly TimeSpan Day = TimeSpan.FromDays(1);

    public bool IsOpenAt(TimeSpan now) => (Start < now && now < End) || (End < Start && (now < End || now > Start));

    /// <summary>The time until they close, or while closed until they open.</summary>
    public TimeSpan UntilChange(TimeSpan now)
    {
        TimeSpan next = IsOpenAt(now) ? End : Start;
        return next < now ? next + Day - now : next - now;
    }
}
