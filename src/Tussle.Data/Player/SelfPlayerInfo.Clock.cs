using System.Globalization;

namespace Tussle.Data.Player;

public sealed partial class SelfPlayerInfo
{
    private const int SecondsPerDay = 24 * 60 * 60;
    private const int SecondsPerWeek = 7 * SecondsPerDay;

    private long _svrSyncTime;
    private DateTime _clientSyncTime = DeviceNow;

    public event Action<CSNtfPassDayBody>? PassDayCallback;

    public event Action<CSNtfPassWeekBody>? PassWeekCallback;

    public event Action<CSNtfPassMonthBody>? PassMonthCallback;

    /// <summary>The server's local date and time at server time 0.</summary>
    public DateTime SvrStartDateTime { get; private set; } = DateTime.UnixEpoch.ToLocalTime();

    public double LastSyncPassTime => (DeviceNow - _clientSyncTime).TotalSeconds;

    public long LastSyncPassSec => (long)LastSyncPassTime;

    public uint WeekIndex { get; set; }

    /// <summary>The weekly refresh's place in the week, in seconds.</summary>
    public long RefreshTimeWeekly { get; private set; }

    public long RefreshTimeDaily { get; private set; }

    public long WeeklyRefreshLeftSec => SecondsUntil(RefreshTimeWeekly, SecondsPerWeek);

    public long DailyRefreshLeftSec => SecondsUntil(RefreshTimeDaily, SecondsPerDay);

    /// <summary>Each calendar month is a season; 0 before the first.</summary>
    public uint CurrentRankSeason
    {
        get
        {
            DateTime now = GetSvrDateTime();
            DateTime first = ResManager.Instance.DateRankSeason1;
            return now < first ? 0 : (uint)((now.Year - first.Year) * 12 + now.Month - first.Month + 1);
        }
    }

    /// <summary>In UTC, so that a change to summer time does not move the server's clock.</summary>
    private static DateTime DeviceNow => Clock.Now.ToUniversalTime();

    public void SetSvrTime(int utcOffset, long svrTime)
    {
        _svrSyncTime = svrTime;
        _clientSyncTime = DeviceNow;
        SvrStartDateTime = new DateTime(1970, 1, 1).AddSeconds(utcOffset);
    }

    /// <summary>The server's seconds since 1970.</summary>
    public long GetSvrTime() => _svrSyncTime + LastSyncPassSec;

    public DateTime GetSvrDateTime() => SvrStartDateTime.AddSeconds(_svrSyncTime + LastSyncPassTime);

    public DateTime GetSvrDateTime(long svrTime) => SvrStartDateTime.AddSeconds(svrTime);

    public TimeSpan GetSvrTimeOfDay() => GetSvrDateTime().TimeOfDay;

    /// <summary>One second short, so that the client is never ahead of the server.</summary>
    public int GetSvrPassTime(long oldts) => (int)(GetSvrTime() - oldts - 1);

    /// <summary>The challenge mode of a week; none when no mode is configured.</summary>
    public static PVPMODE GetChallengeModeOf(uint weekIndex)
    {
        IList<PVPMODE> modes = Common.WeekChallengeMode;
        return modes.Count == 0 ? PVPMODE.ModeMax : modes[(int)(weekIndex % modes.Count)];
    }

    public string GetTimeString(long svrTime)
    {
        DateTime time = GetSvrDateTime(svrTime);
        return RecentTimeText(time) ?? time.ToString("D", Utility.CurrentCulture) + ClockText(time, " HH:mm");
    }

    public string GetShortTimeString(long svrTime)
    {
        DateTime time = GetSvrDateTime(svrTime);
        return RecentTimeText(time) ?? ClockText(time, "yyyy.MM.dd");
    }

    private static string ClockText(DateTime time, string format) => time.ToString(format, CultureInfo.InvariantCulture);

    /// <summary>Null for a time of a week ago or more.</summary>
    private string? RecentTimeText(DateTime time) => (GetSvrDateTime() - time).TotalSeconds switch
    {
        < SecondsPerDay => ClockText(time, "HH:mm"),
        < SecondsPerWeek => time.ToString("dddd", Utility.CurrentCulture) + ClockText(time, " HH:mm"),
        _ => null,
    };

    /// <summary>Midnight of the first day of a month that the server counts from January 1970, in the server's time.</summary>
    private static DateTime MonthStart(uint monthIndex) => new DateTime(1970, 1, 1).AddMonths((int)monthIndex);

    /// <summary>
    /// Moves the estimate of the server's time up to a moment that the server has announced as reached. The estimate lags by
    /// the login answer's travel time, and a new month must not be read as the old one.
    /// </summary>
    private void CatchUpSvrTime(DateTime reached)
    {
        if (GetSvrDateTime() >= reached)
        {
            return;
        }

        _svrSyncTime = (long)Math.Ceiling((reached - SvrStartDateTime).TotalSeconds);
        _clientSyncTime = DeviceNow;
    }

    private long SecondsUntil(long offset, long period) => ((offset - GetSvrTime()) % period + period) % period;

    [CsTcpMsgCallback(CSMsgID.NtfPassDay)]
    private void NtfPassDay(CSTcpMsg msg)
    {
        if (msg.Ntf.PassDay is { } day)
        {
            PlayerInfo.NotifyChange();
            AccountProfile.SetProfileInt("_shop_prompt_gc_", 0);
            HasFreeChallengeTicket = true;
            PassDayCallback?.Invoke(day);
        }
    }

    [CsTcpMsgCallback(CSMsgID.NtfPassWeek)]
    private void NtfPassWeek(CSTcpMsg msg)
    {
        if (msg.Ntf.PassWeek is { } week)
        {
            WeekIndex = week.WeekIndex;
            PassWeekCallback?.Invoke(week);
        }
    }

    [CsTcpMsgCallback(CSMsgID.NtfPassMonth)]
    private void NtfPassMonth(CSTcpMsg msg)
    {
        if (msg.Ntf.PassMonth is { } month)
        {
            CatchUpSvrTime(MonthStart(month.MonthIndex));
            PassMonthCallback?.Invoke(month);
        }
    }
}
