namespace Tussle.Server;

/// <summary>The server's two kinds of time: the calendar, and a steady count for deadlines.</summary>
public sealed class ServerClock(TimeProvider time)
{
    public const int SecondsPerDay = 24 * 60 * 60;

    /// <summary>Day 0 was a Thursday, and weeks begin on Monday.</summary>
    private const int DaysOfFirstWeekBeforeDayZero = 3;
    private const int DaysPerWeek = 7;

    private readonly long _startTimestamp = time.GetTimestamp();

    /// <summary>Milliseconds since the server started; setting the date does not move it.</summary>
    public long ElapsedMs => (long)time.GetElapsedTime(_startTimestamp).TotalMilliseconds;

    /// <summary>Seconds since 1970 in UTC, the form in which all messages carry a moment.</summary>
    public long Now => time.GetUtcNow().ToUnixTimeSeconds();

    public int UtcOffsetSeconds => (int)time.GetLocalNow().Offset.TotalSeconds;

    public DateTime LocalNow => ToLocal(Now);

    public uint DayIndex => (uint)((Now + UtcOffsetSeconds) / SecondsPerDay);

    public uint WeekIndex => (DayIndex + DaysOfFirstWeekBeforeDayZero) / DaysPerWeek;

    public uint MonthIndex => (uint)((LocalNow.Year - DateTime.UnixEpoch.Year) * 12 + LocalNow.Month - 1);

    public long DayBegin => (long)DayIndex * SecondsPerDay - UtcOffsetSeconds;

    public long WeekBegin => ((long)WeekIndex * DaysPerWeek - DaysOfFirstWeekBeforeDayZero) * SecondsPerDay - UtcOffsetSeconds;

    public long WeekEnd => WeekBegin + DaysPerWeek * SecondsPerDay;

    public DateTime ToLocal(long moment) => DateTime.UnixEpoch.AddSeconds(moment + UtcOffsetSeconds);
}
