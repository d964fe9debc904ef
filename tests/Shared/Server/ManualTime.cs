namespace Tussle.Tests;

/// <summary>Time that passes only when a test says so. It starts at noon on a Wednesday, in UTC.</summary>
public sealed class ManualTime : TimeProvider
{
    private long _elapsedTicks;

    /// <summary>Setting the date lets no time pass for the server's deadlines.</summary>
    public DateTimeOffset Date { get; set; } = new(2027, 3, 10, 12, 0, 0, TimeSpan.Zero);

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override DateTimeOffset GetUtcNow() => Date;

    public override long GetTimestamp() => _elapsedTicks;

    /// <summary>Sets the date to the next midnight, which lets no time pass for the server's deadlines either.</summary>
    public void SetDateToNextMidnight() => Date = new DateTimeOffset(Date.Date.AddDays(1), Date.Offset);

    public void Advance(TimeSpan time)
    {
        _elapsedTicks += time.Ticks;
        Date += time;
    }
}
