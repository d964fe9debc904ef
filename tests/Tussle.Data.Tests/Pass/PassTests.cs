/*
 * Plays the pass against the hall: finishing and swapping tasks, claiming levels, buying the pass
 * or single levels, earning medals in battles and changing month. A test shapes the stored account
 * in LogIn, triggers a request or a clock change, and steps until a delegate or a state shows that
 * the answer was applied. Only then does it assert, because the Pass requests take no callback.
 * Many tests end with a fresh login that must show the same state as the running client.
 */
using Tussle.Data.Pass;
using Tussle.Data.Shop;
using Tussle.Data.Tables;
using Tussle.Data.Tests.Shop;
using Tussle.Server.Hall;
using static Tussle.Data.Tests.Items;

namespace Tussle.Data.Tests.Pass;

public sealed class PassTests : ShopTest
{
    /// <summary>
    /// A single purchase of the gold chest completes this task, which pays 60 medals.
    /// </summary>
    private const uint ChestTask = 7;
    private const uint GoldTask = 6;

    [Fact]
    public void ATasksMedalsCrossALevelAndBuyingThePassOpensTheHonourAwardsReached()
    {
        LogIn((work, account) =>
        {
            work.Grant(account, Gain(ITEMTYPE.Diamond, 450));
            // Clearing the dealt tasks first leaves the chest task as the only common one,
            // whatever the hall would have dealt.
            account.Pass.CommonTasks.Clear();
            account.Pass.CommonTasks.Add(new CSDTBattleStageTaskItem { Id = ChestTask });
            account.Pass.Medal = 80;
        });
        Assert.Equal((1u, 80u, 30u), (Pass.CurLv, Pass.CurMedalCnt, Pass.MaxLv));
        BPTaskInfo task = Assert.Single(Pass.Tasks, each => each.Id == ChestTask);
        Assert.False(task.CanGot);

        Succeed(done => Shop.ReqBuyGoldChest(done));
        StepUntil(() => task.CanGot);
        Assert.Equal(1, Pass.GetTaskAwardsCnt(bAll: true));

        List<(uint Id, uint Medals)> finished = [];
        Pass.TaskFinishDlg += (id, medals) => finished.Add((id, medals));
        Pass.ReqGetBPTaskAward(ChestTask);
        StepUntil(() => finished.Count > 0);

        Assert.Equal([(ChestTask, 60u)], finished);
        // 80 medals and the task's 60 make 140; level 1 takes 100, which leaves 40 at level 2.
        Assert.Equal((2u, 40u, 1u), (Pass.CurLv, Pass.CurMedalCnt, Pass.PreLv));
        Assert.DoesNotContain(Pass.Tasks, each => each.Id == ChestTask);

        // The task's row shows its medals alone, so the medals are all that it pays.
        Assert.DoesNotContain(Presenter.Shown, each => each.award.BoxId == 0);
        Assert.Equal([eBPLvAwdsState.CanGet, eBPLvAwdsState.CanGet, eBPLvAwdsState.Cannot], BaseStates(3));
        Assert.Equal([eBPLvAwdsState.Cannot, eBPLvAwdsState.Cannot], HonourStates(2));

        // Claimed before the purchase, so that the states below also show that buying the pass
        // does not reopen a claimed base award.
        ClaimLevel(1, isHonour: false);
        Pass.ReqBuyBP(bLuxury: false);
        StepUntil(() => Pass.IsHonour);

        // A purchase's popup gets the level reached in both places. The last value is true when
        // the pass itself was bought, and false for bought levels.
        Assert.Equal([(2u, 2u, true)], Presenter.PassLevelUps);
        Assert.Equal([eBPLvAwdsState.Got, eBPLvAwdsState.CanGet], BaseStates(2));
        Assert.Equal([eBPLvAwdsState.CanGet, eBPLvAwdsState.CanGet, eBPLvAwdsState.Cannot], HonourStates(3));
        ClaimLevel(2, isHonour: true);
        // What remains is level 2 on the base track and level 1 on the honour track.
        Assert.Equal(2, Pass.GetLvAwardsCnt(bAll: true));
        AssertShopSameAfterFreshLogin();
    }

    // The game's own tasks pay medals alone; a task row that also pays gold has the gold applied and shown once, and
    // only its medals fly to the bar.
    [Fact]
    public void ATaskThatPaysMoreThanMedalsShowsTheRestAndCountsOnlyTheMedals()
    {
        LogIn((work, account) =>
        {
            // The extra gold goes into the hall's table before the claim, and the stored progress
            // of 1 makes the task claimable right after login.
            work.Tables.PassTasks.First(row => row.Id == ChestTask).Awards.Add(Gain(ITEMTYPE.Money, 120));
            account.Pass.CommonTasks.Clear();
            account.Pass.CommonTasks.Add(new CSDTBattleStageTaskItem { Id = ChestTask, CurrTaskProgress = 1 });
        });
        long gold = Gold;
        List<(uint Id, uint Medals)> finished = [];
        Pass.TaskFinishDlg += (id, medals) => finished.Add((id, medals));

        Pass.ReqGetBPTaskAward(ChestTask);
        StepUntil(() => finished.Count > 0);

        Assert.Equal([(ChestTask, 60u)], finished);
        Assert.Equal(60u, Pass.CurMedalCnt);
        // Box 0 leaves out awards shown from a chest. Exactly one is left, the gold, so the medals
        // are not shown as an award.
        Assert.Equal(Gain(ITEMTYPE.Money, 120), Assert.Single(Presenter.Shown, each => each.award.BoxId == 0).award);
        Assert.Equal(gold + 120, Gold);
    }

    [Fact]
    public void ARefusedClaimChangesNothing()
    {
        LogIn();
        // Two different reasons for refusal: the honour track is closed without the pass, and
        // level 2 is not reached yet. Each gives its own tip, and the 500 gold of a fresh account
        // stays untouched.
        Pass.ReqGetBPLvAward(1, isHonour: true);
        Pass.ReqGetBPLvAward(2, isHonour: false);
        Run();

        Assert.Equal(2, Feedback.Tips.Count);
        Assert.Equal([eBPLvAwdsState.CanGet, eBPLvAwdsState.Cannot], BaseStates(2));
        Assert.Equal(500L, Gold);
        Assert.False(Feedback.IsInputLocked);
    }

    [Fact]
    public void TheLuxuryPassRaisesTheLevelWithItsMedalsBeforeItsPopup()
    {
        LogIn((work, account) => work.Grant(account, Gain(ITEMTYPE.Diamond, 680)));
        List<string> events = [];
        Pass.BPHonourChgDlg += () => events.Add("honour");
        Pass.BPLvChgDlg += () => events.Add($"level {Pass.CurLv}");
        Pass.BPMedalChgDlg += () => events.Add("medals");
        Pass.UnlockStateDlg += () => events.Add("unlocked");

        Pass.ReqBuyBP(bLuxury: true);
        // The unlock event is the last of the four, so waiting for it guarantees that the others
        // have been recorded. Its place matters to the popup, which must already find the new
        // level 10.
        StepUntil(() => events.Contains("unlocked"));

        Assert.Equal(["honour", "level 10", "medals", "unlocked"], events);
        // The account had 50 + 680 diamonds; the luxury pass took 680.
        Assert.Equal((10u, 100u, 50), (Pass.CurLv, Pass.CurMedalCnt, Diamonds));
        Assert.Equal([(10u, 10u, true)], Presenter.PassLevelUps);
        Assert.Null(Pass.BPLvUpAwds);
        AssertShopSameAfterFreshLogin();
    }

    [Fact]
    public void LevelsAreBoughtUpToTheOneAskedFor()
    {
        LogIn((work, account) =>
        {
            work.Grant(account, Gain(ITEMTYPE.Diamond, 450));
            account.Pass.Medal = 40;
        });

        Pass.ReqBuyBPLv(4);
        StepUntil(() => Pass.CurLv == 4);

        // From level 1 with 40 medals, level 4 is 60 + 100 + 100 = 260 medals away, and each
        // missing medal costs one diamond. The levels are filled exactly, so no medals are left
        // over.
        Assert.Equal((0u, 500 - 260), (Pass.CurMedalCnt, Self.Diamond.TotalCount));
        Assert.Equal([(4u, 4u, false)], Presenter.PassLevelUps);
        AssertShopSameAfterFreshLogin();
    }

    [Fact]
    public void SwappingATaskCostsMoreEachTimeThatDayAndANewDayStartsOver()
    {
        LogIn((work, account) => work.Grant(account, Gain(ITEMTYPE.Money, 1000)));
        List<Consume?> fees = [];
        for (int swap = 0; swap < 4; swap++)
        {
            // The fee is read before the swap, because the swap itself raises it.
            fees.Add(Pass.RefreshFee);
            SwapACommonTask();
        }

        // Midnight resets the count of swaps. Run gives the client the time to learn of the new
        // day before the fee is read again.
        Server.Time.SetDateToNextMidnight();
        Run();
        Assert.Equal(0u, Pass.RefreshedCnt);
        fees.Add(Pass.RefreshFee);
        SwapACommonTask();

        Assert.Equal([50, 100, 200, 200, 50], fees.Select(fee => fee!.Para[0]));
        // 50 + 100 + 200 + 200 + 50 = 600 of the 1500 gold. The fee stops rising at 200.
        Assert.Equal(1500L - 600, Gold);
        AssertShopSameAfterFreshLogin();
    }

    [Fact]
    public void SpendingCountsTowardsTheTasksAndWeekTasksWaitForThePass()
    {
        LogIn((work, account) =>
        {
            work.Grant(account, Gain(ITEMTYPE.Money, 2000), Gain(ITEMTYPE.Diamond, 100));
            account.Pass.CommonTasks.Clear();
            account.Pass.CommonTasks.Add(new CSDTBattleStageTaskItem { Id = GoldTask });
        });
        List<uint> progressed = [];
        Pass.TaskProcessChgDlg += (id, progress) => progressed.Add(id);

        Succeed(done => Self.ReqBuyRole(103, ITEMTYPE.Money, done));
        Succeed(done => Self.ReqBuyRole(105, ITEMTYPE.Diamond, done));
        Run();

        // One entry for two purchases: the role paid for in diamonds does not advance the gold
        // task.
        Assert.Equal([GoldTask], progressed);
        Assert.True(Pass.GetTaskData(GoldTask)!.CanGot);
        // The pass was not bought, so spending leaves the week tasks at 0.
        Assert.All(Pass.WeakTasks, task => Assert.Equal(0, task.CurProg));
        AssertShopSameAfterFreshLogin();
    }

    [Fact]
    public void ANewTaskIsDealtAtEachIntervalWhileThereIsRoom()
    {
        // Removing one of the six tasks makes room, and only then does a countdown to the next
        // deal run.
        LogIn((work, account) => account.Pass.CommonTasks.RemoveAt(0));
        Assert.Equal(5, Pass.Tasks.Count);
        Assert.True(Pass.CanShowTaskNextRefresh);
        // The interval is eight hours, and the range allows for up to ten seconds spent on logging
        // in.
        Assert.InRange(Pass.NextRefrehsTaskRemainTime, 28_790, 28_800);

        int news = 0;
        Pass.TaskDataChgDlg += () => news++;
        Server.Time.Date += TimeSpan.FromSeconds(28_800);
        Run();

        Assert.Equal((1, 6), (news, Pass.Tasks.Count));
        Assert.False(Pass.CanShowTaskNextRefresh);
        AssertShopSameAfterFreshLogin();
    }

    [Fact]
    public void WeekTasksOpenOnTheirDaysAndThoseBeyondTheMonthOnItsLastDay()
    {
        Server.Time.Date = new DateTimeOffset(2027, 2, 10, 12, 0, 0, TimeSpan.Zero);
        ResManager.Instance.CommonCfgInfo.UnLockBattleStageWeekTaskDays.Clear();
        // The list names days for three weeks only, so weeks four and five have to fall back on
        // the rule below. It is replaced before LogIn so that the tasks are loaded with these
        // days.
        ResManager.Instance.CommonCfgInfo.UnLockBattleStageWeekTaskDays.Add([1, 5, 12]);
        LogIn();

        // Weeks past the list open on day 7 × week − 6; the fifth week's day 29 is past February's end.
        Assert.Equal(
            [(1u, 1), (2u, 5), (3u, 12), (4u, 22), (5u, 28)],
            Pass.WeakTasks.Select(task => (task.BaseData!.Index, task.UnlockDate.Day)).Distinct());
        Assert.Equal([111u, 112u, 113u, 121u], Pass.WeakTasks.Take(4).Select(task => task.Id));
        Assert.All(Pass.WeakTasks, task => Assert.Equal((2, TimeSpan.Zero), (task.UnlockDate.Month, task.UnlockDate.TimeOfDay)));
    }

    [Fact]
    public void TheNextTaskIsDueOnTheIntervalGridOfTheLastDeal()
    {
        const long Interval = 28_800;
        LogIn();
        long now = Self.GetSvrTime();

        (long NextDeal, int Left)[] cases = [(now + 100, 100), (now, 0), (now - 4000, 24_800), (now - Interval, (int)Interval)];
        foreach ((long nextDeal, int left) in cases)
        {
            Pass.UpdateTaskRefreshTime(nextDeal - Interval);
            Assert.Equal(left, Pass.NextRefrehsTaskRemainTime);
        }

        // Without an interval there is no grid to step along, and the remaining time is 0 instead
        // of an error.
        ResManager.Instance.CommonCfgInfo.RefreshBattleStageTaskInterval = 0;
        Pass.UpdateTaskRefreshTime(now - 10);
        Assert.Equal(0, Pass.NextRefrehsTaskRemainTime);
    }

    [Fact]
    public void BattlesEarnMedalsUpToTheWeeksLimitAndCountTowardsTheTasks()
    {
        LogIn((work, account) =>
        {
            account.Pass.CommonTasks.Clear();
            account.Pass.CommonTasks.Add(new CSDTBattleStageTaskItem { Id = 1 });
            account.Pass.Medal = 90;
            // The week's limit is 1000, so only 30 medals are still open. The first battle pays
            // those and the second pays none.
            account.PassMedalsThisWeek = 970;
        });

        CSNtfPvpStatus first = SettleBattle(win: true, kills: 4);
        CSNtfPvpStatus second = SettleBattle(win: false);

        Assert.Equal([Gain(ITEMTYPE.Medal, 30)], first.Award);
        Assert.Empty(second.Award);
        Assert.Equal((1000u, 1000u), (second.EvalWeekMedal, second.EvalWeekMedalLimit));
        // 90 + 30 = 120 medals give level 2 with 20. After a battle they are held as final values;
        // the next login makes them the current ones.
        Assert.Equal((2u, 20u, 1u), (Pass.FinalLv, Pass.FinalMedalCnt, Pass.PreLv));
        // Both battles count, the lost one too, and the medal limit does not hold back the task.
        Assert.Equal(2, Pass.GetTaskData(1)!.CurProg);
        LogInAgain();
        Assert.Equal((2u, 20u), (Pass.CurLv, Pass.CurMedalCnt));
    }

    [Fact]
    public void AMonthThatEndsWhileThePlayerIsOnlineStartsTheNewMonthsPass()
    {
        // Four hours before the month ends, with a pass that has progress, a purchase and a
        // claimed award, so that each of them has something to lose.
        Server.Time.Date = new DateTimeOffset(2027, 3, 31, 20, 0, 0, TimeSpan.Zero);
        LogIn((work, account) =>
        {
            account.Pass.Lvl = 7;
            account.Pass.Medal = 50;
            account.Pass.UnLocked = true;
            account.Pass.AwardLevels.Add(1);
        });
        Assert.Equal((7u, true, eBPLvAwdsState.Got), (Pass.CurLv, Pass.IsHonour, Pass.GetBPLvData(1)!.BaseAwdState));
        int changes = 0;
        Pass.DataChgDlg += () => changes++;

        // The clock moves while the player stays online. The reset therefore has to arrive during
        // Run, not through a login, and must raise the change event once.
        Server.Time.Date = new DateTimeOffset(2027, 4, 1, 0, 0, 0, TimeSpan.Zero);
        Run();

        Assert.Equal(1, changes);
        Assert.Equal((1u, 0u, false), (Pass.CurLv, Pass.CurMedalCnt, Pass.IsHonour));
        Assert.Equal((eBPLvAwdsState.CanGet, new DateTime(2027, 5, 1)), (Pass.GetBPLvData(1)!.BaseAwdState, Pass.EndDate));
        Assert.Equal((int)Pass.MaxTaskCnt, Pass.Tasks.Count);
        List<uint> online = [.. Pass.Tasks.Select(task => task.Id)];
        LogInAgain();
        Assert.Equal(1u, Pass.CurLv);
        // The same tasks after a login show that the hall stored the ones it dealt at midnight and
        // did not deal again.
        Assert.Equal(online, Pass.Tasks.Select(task => task.Id));
    }

    private void SwapACommonTask()
    {
        BPTaskInfo task = Pass.Tasks.First(each => each.BaseData!.Type == BATTLESTAGETASK_TYPE.BattlestagetaskCommon);
        List<uint> swapped = [];
        // The handler stays subscribed after the method ends, but each call fills its own list, so
        // an earlier swap can't satisfy a later wait.
        Pass.SwitchTaskDlg += (old, replacement) => swapped.Add(old);
        Pass.ReqRefreshTask(task.Id);
        StepUntil(() => swapped.Count > 0);
        Assert.DoesNotContain(Pass.Tasks, each => each.Id == task.Id);
    }

    private static List<eBPLvAwdsState> BaseStates(uint levels) =>
        [.. Pass.AllLvAwardDatas.Take((int)levels).Select(level => level.BaseAwdState)];

    private static List<eBPLvAwdsState> HonourStates(uint levels) =>
        [.. Pass.AllLvAwardDatas.Take((int)levels).Select(level => level.HonourAwdState)];

    private void ClaimLevel(uint level, bool isHonour)
    {
        List<(uint, bool)> claimed = [];
        Pass.LvDataChgDlg += (lv, honour) => claimed.Add((lv, honour));
        Pass.ReqGetBPLvAward(level, isHonour);
        // Returns only once the claim has been applied, so callers may read the award states
        // straight away. It suits only claims that succeed, as a refused one leaves the list
        // empty.
        StepUntil(() => claimed.Count > 0);
    }
}
