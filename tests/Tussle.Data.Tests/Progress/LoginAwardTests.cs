/*
 * Checks the login rewards that ContinuedLoginMgr holds, by counted login days, by week and by
 * month, and the refill of free chests. Some tests run against the server, whose clock they move
 * with PassMidnight; others hand the manager a built login or notice through InitDataByLogin and
 * Deliver, so that exact counts can be chosen. The manager is one shared instance, which a login
 * fills anew.
 */
using Tussle.Data.LoginAwards;

namespace Tussle.Data.Tests.Progress;

public sealed class LoginAwardTests : ProgressTest
{
    private static ContinuedLoginMgr Logins => ContinuedLoginMgr.Instance;

    [Fact]
    public void EachLoginDayMakesItsAwardClaimableOnce()
    {
        LogIn();
        Assert.Equal((1u, eCLAwardState.CanGet, eCLAwardState.NotEnough), (Logins.CLDays, Logins.GetCLDataState(1), Logins.GetCLDataState(2)));

        // The manager passes the claim's answer to its caller, which has to add the awards and
        // then mark the day as claimed.
        CSRspGetLoginDaysAward claim = Succeed(done => Logins.ReqGetDaysAward(1, done)).GetLoginDaysAward;
        AwardConsumeHandler.AddAward(claim.Awards);
        Logins.SetDayAwardGot(claim.Days);
        Assert.Equal((eCLAwardState.IsGot, 700L, 0), (Logins.GetCLDataState(1), Gold, Logins.CanGetAwardCnt));
        Assert.NotEqual(RESULT.Success, Ask(CSMsgID.ReqGetLoginDaysAward, new() { GetLoginDaysAward = new() { Days = 1 } }).ErrCode);

        int changes = 0;
        Logins.DaysChangeDlg += () => changes++;
        PassMidnight();
        Assert.Equal((2u, 1, eCLAwardState.CanGet), (Logins.CLDays, changes, Logins.GetCLDataState(2)));

        LogInAgain();
        // After a login the indexed list starts at the first unclaimed row, so day 1 is gone from
        // it, though its state can still be asked by day.
        Assert.Equal([2u, 3u, 5u], Enumerable.Range(0, 3).Select(i => Logins.GetCLDataByIdx(i)!.Days));
        Assert.Equal(eCLAwardState.IsGot, Logins.GetCLDataState(1));
    }

    [Fact]
    public void RowsOfDaysPassedThatAreNotClaimableWereClaimedBefore()
    {
        // The login names days 3 and 5 as claimable; row 1 lies behind the count of five and is
        // not named, so it reads as claimed.
        Logins.InitDataByLogin(new CSRspLogin { LoginDays = 5, LoginDaysAwardDayList = { 3, 5 } });

        Assert.Equal([3u, 5u, 7u], Enumerable.Range(0, 3).Select(i => Logins.GetCLDataByIdx(i)!.Days));
        Assert.Equal(
            [eCLAwardState.IsGot, eCLAwardState.CanGet, eCLAwardState.CanGet, eCLAwardState.NotEnough],
            new uint[] { 1, 3, 5, 7 }.Select(Logins.GetCLDataState));

        Logins.SetDayAwardGot(3);
        Assert.Equal((eCLAwardState.IsGot, 1), (Logins.GetCLDataState(3), Logins.CanGetAwardCnt));

        int changes = 0;
        Logins.DataChangeDlg += () => changes++;
        // The first notice repeats the five days already held, so three notices make two changes.
        // Day 7 joins day 5, which is still unclaimed, for a count of 2.
        DeliverDay(days: 5, newAwardDay: 7);
        DeliverDay(days: 6, newAwardDay: 7);
        DeliverDay(days: 7, newAwardDay: 7);
        Assert.Equal((2, 2), (changes, Logins.CanGetAwardCnt));
    }

    [Fact]
    public void TheWeeksDaysArePaidInOrderAndANewWeekStartsOver()
    {
        Logins.InitDataByLogin(new CSRspLogin { WeekIndex = 5, WeekLoginDays = 3, WeekAwardLoginDays = 1 });
        Assert.Equal(7, Logins.WLAAwards.Count);
        Assert.Equal(
            [eCLAwardState.IsGot, eCLAwardState.CanGet, eCLAwardState.CanGet, eCLAwardState.NotEnough],
            Logins.WLAAwards.Take(4).Select(cell => cell.State));
        Assert.Equal((2, 140), (Logins.WLACanGetCnt, Logins.WLAAwards[1].Awd!.Para[0]));

        // The answer names the last day paid, so day 3 settles days 2 and 3 together.
        Deliver(CSMsgID.RspGetWeekloginAward, new CSRspBody { WeekLoginAward = new() { Day = 3 } });
        Assert.False(Logins.HasWeekLoginAwardCanGet);

        // A notice with the week already held changes nothing; the next index starts a week with
        // its first day claimable.
        Deliver(CSMsgID.NtfPassWeek, new CSNtfBody { PassWeek = new() { WeekIndex = 5 } });
        Assert.Equal(eCLAwardState.IsGot, Logins.WLAAwards[0].State);
        Deliver(CSMsgID.NtfPassWeek, new CSNtfBody { PassWeek = new() { WeekIndex = 6 } });
        Assert.Equal([eCLAwardState.CanGet, eCLAwardState.NotEnough], Logins.WLAAwards.Take(2).Select(cell => cell.State));
    }

    [Fact]
    public void TheMonthIsPaidOneDayAClaimAndDoubledForAVip()
    {
        LogIn((work, account) => account.Stat.VipLvl = 2);
        for (int day = 0; day < 4; day++)
        {
            PassMidnight();
        }

        // Only a login tells the month's days.
        Assert.Equal(1u, Logins.MLADays);
        LogInAgain();
        Assert.Equal((5u, 5u), (Logins.MLADays, Logins.GetMLAShowDay()));
        Succeed(Logins.ReqGetMLAAward);
        Assert.Equal((1u, 4), (Logins.MLAGotDays, Logins.MLACanGetCnt));
        // Before the first claim the day shown is the current one, 5; after it, the next unpaid
        // one, 2.
        Assert.Equal(2u, Logins.GetMLAShowDay());
        for (int day = 0; day < 4; day++)
        {
            Succeed(Logins.ReqGetMLAAward);
        }

        // The fifth claim pays day 5, and the VIP gets twice the amount in its row.
        int fifthDay = Logins.GetMLACellData(5)!.Awd!.Para[0];
        Assert.Equal(fifthDay * 2, Presenter.Shown[^1].award.Para[0]);
        Assert.NotEqual(RESULT.Success, Ask(CSMsgID.ReqGetMonthLoginAward, new() { GetMonthLoginAward = new() }).ErrCode);
        AssertSameAfterFreshLogin();
        Assert.Equal(0, Logins.MLACanGetCnt);

        int stateChanges = 0;
        Logins.GetMLACellData(2)!.StateChgDlg += () => stateChanges++;
        Deliver(CSMsgID.NtfPassMonth, new CSNtfBody { PassMonth = new() { MonthIndex = Logins.MLAIdx } });
        Assert.Equal((0, eCLAwardState.IsGot), (stateChanges, Logins.GetMLACellData(2)!.State));
        Deliver(CSMsgID.NtfPassMonth, new CSNtfBody { PassMonth = new() { MonthIndex = Logins.MLAIdx + 1 } });
        Assert.Equal([eCLAwardState.CanGet, eCLAwardState.NotEnough], Logins.MLAAwards.Take(2).Select(cell => cell.State));
    }

    [Fact]
    public void ANewWeekAndANewMonthStartTheirDaysAgain()
    {
        LogIn();
        // This is a Sunday, so the next midnight starts a week but stays in March.
        Server.Time.Date = new DateTimeOffset(2027, 3, 28, 12, 0, 0, TimeSpan.Zero);
        Run();
        LogInAgain();
        Assert.Equal((2u, 1), (Logins.MLADays, Logins.WLACanGetCnt));
        uint week = Logins.WLAIdx;

        PassMidnight();
        Assert.Equal((week + 1, 1, eCLAwardState.CanGet), (Logins.WLAIdx, Logins.WLACanGetCnt, Logins.WLAAwards[0].State));
        // The month's days stay at 2, since a midnight within the month does not tell them.
        Assert.Equal(2u, Logins.MLADays);

        Server.Time.Date = new DateTimeOffset(2027, 3, 31, 12, 0, 0, TimeSpan.Zero);
        Run();
        uint month = Logins.MLAIdx;
        PassMidnight();
        Assert.Equal((month + 1, 1u, 0u, 1), (Logins.MLAIdx, Logins.MLADays, Logins.MLAGotDays, Logins.MLACanGetCnt));
        LogInAgain();
        Assert.Equal((1u, 1), (Logins.MLADays, Logins.MLACanGetCnt));
    }

    /// <summary>
    /// The remaining time runs to one second past the cool-down: 2 * 3600 - 4000 + 1 = 3201 with
    /// one chest in hand. At two chests nothing more is awaited and it is 0.
    /// </summary>
    [Theory]
    [InlineData(7201, 2, 0)]
    [InlineData(4000, 1, 3201)]
    [InlineData(3000, 0, 601)]
    public void FreeChestsRefillOnePerCoolDown(long secondsAgo, uint count, long remaining)
    {
        LogIn();
        Logins.FreeChestCD = 3600;
        Logins.SetPreGetFreeChestTime(Self.GetSvrTime() - secondsAgo);

        Assert.Equal((count, remaining), (Logins.FreeChestCnt, Logins.GetFreeChestRemainTime()));
    }

    private static void DeliverDay(uint days, uint newAwardDay) =>
        Deliver(CSMsgID.NtfPassDay, new CSNtfBody { PassDay = new() { LoginDays = new() { LoinDays = new() { Days = days, NewLoginAwardDay = newAwardDay } } } });
}
