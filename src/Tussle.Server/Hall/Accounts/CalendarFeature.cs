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

        if (account.WeekIndex < clock.WeekIndex)
        {
            account.WeekIndex = clock.WeekIndex;
            CSNtfPassWeekBody week = new() { WeekIndex = clock.WeekIndex };
            foreach (HallFeature feature in features)
            {
                feature.OnNewWeek(work, account, week);
            }

            work.Notify(listeners, CSMsgID.NtfPassWeek, new CSNtfBody { PassWeek = week });
        }

        if (account.DayIndex < clock.DayIndex)
        {
            account.DayIndex = clock.DayIndex;
            CSNtfPassDayBody day = new();
            foreach (HallFeature feature in features)
            {
                feature.OnNewDay(work, account, day);
            }

            work.Notify(listeners, CSMsgID.NtfPassDay, new CSNtfBody { PassDay = day });
        }
    }
}
