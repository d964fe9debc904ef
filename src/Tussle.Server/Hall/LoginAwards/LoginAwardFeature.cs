/*
 * Counts login days in total, for the week and for the month, and pays their awards on request.
 * OnNewDay raises the three counts, and OnNewWeek and OnNewMonth reset their own. Where a day also
 * begins a week or month, the reset must come before OnNewDay, or that day is lost. Awards of the
 * total wait in a list and can be claimed in any order, while those of the week and month follow a
 * counter of days already paid.
 */
namespace Tussle.Server.Hall.LoginAwards;

/// <summary>Awards for the number of login days, and one for each login day of the week and of the month, paid in order.</summary>
public sealed class LoginAwardFeature : HallFeature
{
    public override IEnumerable<(CSMsgID Id, Action<HallRequest> Handle)> Handlers =>
    [
        (CSMsgID.ReqGetLoginDaysAward, ClaimLoginDays),
        (CSMsgID.ReqGetWeekloginAward, ClaimWeekDay),
        (CSMsgID.ReqGetMonthLoginAward, ClaimMonthDay),
    ];

    /// <summary>
    /// The new record resets the days logged in and the days paid together, so what was not claimed
    /// lapses.
    /// </summary>
    public override void OnNewMonth(HallWork work, Account account, CSNtfPassMonthBody news) => account.MonthLogin = new CSDTMonthLogin();

    public override void OnNewWeek(HallWork work, Account account, CSNtfPassWeekBody news)
    {
        // Both counters go back together: if the paid days stayed, the first days of the new week
        // could not be claimed.
        account.WeekLoginDays = 0;
        account.WeekAwardLoginDays = 0;
    }

    /// <summary>A new day is one more login day: the server only ever sees a day begin while the player is there.</summary>
    public override void OnNewDay(HallWork work, Account account, CSNtfPassDayBody news)
    {
        account.LoginDays++;
        account.WeekLoginDays++;
        account.MonthLogin.LoginDays++;

        // Only an exact match earns an award: with rows for 3 and 7 days, day 5 adds nothing and
        // is sent as 0.
        bool rewarded = work.Tables.LoginDaysAwards.Any(row => row.Days == account.LoginDays);
        if (rewarded && !account.LoginDayAwardsDue.Contains(account.LoginDays))
        {
            account.LoginDayAwardsDue.Add(account.LoginDays);
        }

        CSDTLoinDays days = new() { Days = account.LoginDays, NewLoginAwardDay = rewarded ? account.LoginDays : 0 };
        news.LoginDays = new CSDTPassDayLoinDays { LoinDays = days };
    }

    public override void OnLogin(HallWork work, Account account, CSRspLogin login)
    {
        login.LoginDays = account.LoginDays;
        login.LoginDaysAwardDayList.Add(account.LoginDayAwardsDue);
        login.WeekLoginDays = account.WeekLoginDays;
        login.WeekAwardLoginDays = account.WeekAwardLoginDays;
        // The answer gets a copy of its own, so later changes to the account do not reach it.
        login.MonthLogin = account.MonthLogin.Clone();
    }

    private static void ClaimLoginDays(HallRequest request)
    {
        (HallWork work, Account account, CSReqBody body) = request;
        uint days = body.GetLoginDaysAward.OrRefuse().Days;
        LoginDaysAwardData row = work.Tables.LoginDaysAwards.FirstOrDefault(each => each.Days == days).OrRefuse();
        // Remove checks and uses up the claim in one step: it is false for a day that is not due
        // or was claimed before. The row is looked up first, so a missing row does not cost the
        // player the claim.
        Refuse.Unless(account.LoginDayAwardsDue.Remove(days));

        CSRspGetLoginDaysAward answer = new() { Days = days };
        answer.Awards.Add(work.Grant(account, row.Awards));
        request.Response.GetLoginDaysAward = answer;
    }

    /// <summary>Pays the next login day of the week that is due.</summary>
    private static void ClaimWeekDay(HallRequest request)
    {
        (HallWork work, Account account, _) = request;
        IReadOnlyList<WeekLoginAwardData> weeks = work.Tables.WeekLoginAwards;
        // With 3 days logged in and 1 paid, days 2 and 3 are still due. The check for an empty
        // table also guards the remainder below against division by zero.
        Refuse.If(weeks.Count == 0 || account.WeekAwardLoginDays >= account.WeekLoginDays);
        // Rows are found by their week number, which starts at 1: with 4 rows, week index 9 gives
        // number 2.
        uint number = work.Clock.WeekIndex % (uint)weeks.Count + 1;
        WeekLoginAwardData week = weeks.FirstOrDefault(row => row.Week == number).OrRefuse();
        // Days beyond the end of the row are refused before the counter moves.
        Refuse.Unless(account.WeekAwardLoginDays < week.DayAward.Count);

        // The days paid so far are the index of the next award, so this is read before the
        // increment; the answer then carries the day counted from 1.
        Award award = week.DayAward[(int)account.WeekAwardLoginDays];
        account.WeekAwardLoginDays++;
        CSRspWeekLoginAward answer = new() { Day = account.WeekAwardLoginDays };
        answer.Awards.Add(work.Grant(account, award));
        request.Response.WeekLoginAward = answer;
    }

    /// <summary>Pays the next login day of the month that is due, multiplied from the VIP level that its entry names.</summary>
    private static void ClaimMonthDay(HallRequest request)
    {
        (HallWork work, Account account, _) = request;
        IReadOnlyList<MonthLoginAwardData> months = work.Tables.MonthLoginAwards;
        CSDTMonthLogin month = account.MonthLogin;
        Refuse.If(months.Count == 0 || month.MonthAwardLoginDays >= month.LoginDays);
        // Unlike the weeks, months are taken by their position in the table: with 12 rows, month
        // index 14 takes index 2.
        MonthLoginAwardData row = months[(int)(work.Clock.MonthIndex % (uint)months.Count)];
        Refuse.Unless(month.MonthAwardLoginDays < row.Awards.Count);

        MonthLoginAward day = row.Awards[(int)month.MonthAwardLoginDays];
        month.MonthAwardLoginDays++;
        CSRspGetMonthLoginAward answer = new();
        answer.Awards.Add(work.Grant(account, Multiplied(day, account.Stat.VipLvl)));
        request.Response.GetMonthLoginAward = answer;
    }

    /// <summary>The count of an award is its last number.</summary>
    private static Award Multiplied(MonthLoginAward day, uint vipLevel)
    {
        // The award belongs to the shared table, and multiplying it in place would raise it again
        // at each claim.
        Award award = day.Award.OrRefuse().Clone();
        if (day.MultiplyNum > 1 && vipLevel >= day.VipLevel && award.Para.Count > 0)
        {
            // With a multiplier of 2, an id and count of 7 and 3 become 7 and 6.
            award.Para[^1] *= (int)day.MultiplyNum;
        }

        return award;
    }
}
