namespace Tussle.Server.Hall;

/// <summary>Takes accounts into new days, weeks and months: at login, and at midnight for those who are online.</summary>
public sealed class CalendarFeature : HallFeature
{
    private uint _dayIndex;

    /// <summary>The daily hours of survival, told at login; all day unless set otherwise.</summary>
    public CSDTTime EscapeOpenTime { get; set; } = AllDay();

    /// <summary>The daily hours of the last stand, told at login; all day unless set otherwise.</summary>
    public CSDTTime PveOpenTime { get; set; } = AllDay();

    public override void OnLogin(HallWork work, Account account, CSRspLogin login)
    {
        CatchUp(work, account, announce: false);

        ServerClock clock = work.Clock;
        login.ServerTime = clock.Now;
        login.LocalDistanceToUTC = clock.UtcOffsetSeconds;
        login.RefreshTimeDaily = clock.DayBegin;
        login.RefreshTimeWeekly = clock.WeekBegin;
        login.WeekBeginTime = clock.WeekBegin;
        login.WeekEndTime = clock.WeekEnd - 1;
        login.WeekIndex = clock.WeekIndex;
        login.MonthIndex = clock.MonthIndex;
        login.MMRUpdateTime = AllDay();
        login.EscapeOpenTime = EscapeOpenTime.Clone();
        login.PveOpenTime = PveOpenTime.Clone();
    }

    public override void Update(HallWork work)
    {
        if (_dayIndex == work.Clock.DayIndex)
        {
            return;
        }

        _dayIndex = work.Clock.DayIndex;
        foreach (string userId in work.Hall.Sessions.UserIds)
        {
            CatchUp(work, work.GetAccount(userId), announce: true);
        }
    }

    /// <summary>A window whose two times are equal never opens.</summary>
    private static CSDTTime AllDay() => new() { BegTime = "00:00:00", EndTime = "23:59:59" };

    /// <summary>The longer periods go first, so that the new day is counted in the new week and month.</summary>
    private static void CatchUp(HallWork work, Account account, bool announce)
    {
        ServerClock clock = work.Clock;
        IReadOnlyList<HallFeature> features = work.Hall.Features;
        string[] listeners = announce ? [account.Id] : [];

        if (account.MonthIndex < clock.MonthIndex)
        {
            account.MonthIndex = clock.MonthIndex;
            CSNtfPassMonthBody month = new() { MonthIndex = clock.MonthIndex };
            foreach (HallFeature feature in features)
            {
                feature.OnNewMonth(work, account, month);
            }

            work.Notify(listeners, CSMsgID.NtfPassMonth, new CSNtfBody { PassMonth = month });
        }

        // A new week is a new day as well, and the week's notice carries that day, as a client's weekly rank counters expect.
        CSNtfPassWeekBody? week = StartWeek(work, account);
        CSNtfPassDayBody? day = StartDay(work, account);
        if (week is not null)
        {
            work.Notify(listeners, CSMsgID.NtfPassWeek, new CSNtfBody { PassWeek = week, PassDay = day?.Clone() });
        }

        if (day is not null)
        {
            work.Notify(listeners, CSMsgID.NtfPassDay, new CSNtfBody { PassDay = day });
        }
    }

    private static CSNtfPassWeekBody? StartWeek(HallWork work, Account account)
    {
        if (account.WeekIndex >= work.Clock.WeekIndex)
        {
            return null;
        }

        account.WeekIndex = work.Clock.WeekIndex;
        CSNtfPassWeekBody week = new() { WeekIndex = work.Clock.WeekIndex };
        foreach (HallFeature feature in work.Hall.Features)
        {
            feature.OnNewWeek(work, account, week);
        }

        return week;
    }

    private static CSNtfPassDayBody? StartDay(HallWork work, Account account)
    {
        if (account.DayIndex >= work.Clock.DayIndex)
        {
            return null;
        }

        account.DayIndex = work.Clock.DayIndex;
        CSNtfPassDayBody day = new();
        foreach (HallFeature feature in work.Hall.Features)
        {
            feature.OnNewDay(work, account, day);
        }

        return day;
    }
}
