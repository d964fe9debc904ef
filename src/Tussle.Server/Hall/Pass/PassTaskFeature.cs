using Tussle.Server.Hall.Settlement;

namespace Tussle.Server.Hall.Pass;

/// <summary>
/// The tasks of the battle pass. Common and challenge tasks are dealt one every interval up to the most held at once, and
/// may be swapped for a price; week tasks open on their day of the month, and count only once the pass is bought.
/// </summary>
public sealed class PassTaskFeature : HallFeature
{
    private const int DaysPerWeek = 7;

    public override IEnumerable<(CSMsgID Id, Action<HallRequest> Handle)> Handlers =>
    [
        (CSMsgID.ReqSwitchBattleStageTask, Swap),
        (CSMsgID.ReqGetBattleStageTaskitemAward, Claim),
    ];

    /// <summary>A new pass starts with its first challenge and as many common tasks as may be held.</summary>
    public static void DealFirstTasks(HallWork work, Account account)
    {
        CSDTBattleStage pass = account.Pass;
        if (RandomTask(work, pass, BATTLESTAGETASK_TYPE.BattlestagetaskChallenge) is { } challenge)
        {
            pass.ChallengeTasks.Add(new CSDTBattleStageTaskItem { Id = challenge.Id });
        }

        while (HeldCount(pass) < work.Tables.Common.BattleStageMaxTaskCount
            && RandomTask(work, pass, BATTLESTAGETASK_TYPE.BattlestagetaskCommon) is { } common)
        {
            pass.CommonTasks.Add(new CSDTBattleStageTaskItem { Id = common.Id });
        }

        pass.WeekTasks.Add(work.Tables.PassTasks.Where(row => row.Index != 0).Select(row => new CSDTBattleStageTaskItem { Id = row.Id }));
    }

    public override void OnNewDay(HallWork work, Account account, CSNtfPassDayBody news) => PassFeature.PassOf(work, account).SwitchTaskCount = 0;

    public override void OnLogin(HallWork work, Account account, CSRspLogin login) => DealDueTasks(work, account, announce: false);

    public override void Update(HallWork work)
    {
        foreach (string userId in work.Hall.Sessions.UserIds)
        {
            DealDueTasks(work, work.GetAccount(userId), announce: true);
        }
    }

    public override void OnBattleSettled(HallWork work, Account account, BattleOutcome outcome, CSNtfPvpStatus settlement)
    {
        if (!outcome.Counts)
        {
            return;
        }

        CSDTPvpPlayerStat player = outcome.Player;
        Count(work, account, CONDTYPE.CompetitionCnt, 1);
        Count(work, account, CONDTYPE.WinPvp, outcome.IsWin ? 1u : 0);
        Count(work, account, CONDTYPE.ModeCumulativeKill, player.KillNum);
        Count(work, account, CONDTYPE.CumulativeAssist, player.AssistKillNum);
        Count(work, account, CONDTYPE.Mvp, outcome.IsMvp ? 1u : 0);
    }

    public override void OnPaid(HallWork work, Account account, Consume payment)
    {
        uint amount = (uint)Math.Max(0, payment.Para.LastOrDefault());
        if (payment.Type == ITEMTYPE.Money)
        {
            Count(work, account, CONDTYPE.CumulativeConsumeMoney, amount);
        }
        else if (payment.Type == ITEMTYPE.Diamond)
        {
            Count(work, account, CONDTYPE.CumulativeConsumeDiamond, amount);
        }
    }

    public override void OnDeed(HallWork work, Account account, Deed deed, uint id)
    {
        if (deed == Deed.BuyChest)
        {
            Count(work, account, CONDTYPE.BuyBox, 1);
        }
    }

    private static uint HeldCount(CSDTBattleStage pass) => (uint)(pass.CommonTasks.Count + pass.ChallengeTasks.Count);

    private static BattleStageTaskData? RowOf(HallWork work, uint taskId) => work.Tables.PassTasks.FirstOrDefault(row => row.Id == taskId);

    private static uint TargetOf(BattleStageTaskData row) => row.Cond is { Para.Count: > 0 } cond ? (uint)cond.Para[0] : 1;

    /// <summary>A task of that kind that is not held, drawn at random; none when all are.</summary>
    private static BattleStageTaskData? RandomTask(HallWork work, CSDTBattleStage pass, BATTLESTAGETASK_TYPE type, uint besides = 0)
    {
        HashSet<uint> held = [.. pass.CommonTasks.Concat(pass.ChallengeTasks).Select(task => task.Id), besides];
        List<BattleStageTaskData> free = [.. work.Tables.PassTasks.Where(row => row.Index == 0 && row.Type == type && !held.Contains(row.Id))];
        return free.Count == 0 ? null : free[work.Random.Next(free.Count)];
    }

    /// <summary>The day of the month from which a week task counts; a day past the month's end is its last day.</summary>
    private static DateTime OpeningOf(HallWork work, BattleStageTaskData row)
    {
        DateTime now = work.Clock.LocalNow;
        IList<uint> days = work.Tables.Common.UnLockBattleStageWeekTaskDays;
        int day = row.Index <= days.Count ? (int)days[(int)row.Index - 1] : (DaysPerWeek * (int)row.Index) - 6;
        return new DateTime(now.Year, now.Month, Math.Clamp(day, 1, DateTime.DaysInMonth(now.Year, now.Month)));
    }

    private static bool IsOpen(HallWork work, CSDTBattleStage pass, BattleStageTaskData row) =>
        row.Index == 0 || (pass.UnLocked && OpeningOf(work, row) <= work.Clock.LocalNow);

    /// <summary>Steps along the interval grid from the last deal, and deals one task at each step while there is room.</summary>
    private static void DealDueTasks(HallWork work, Account account, bool announce)
    {
        CSDTBattleStage pass = PassFeature.PassOf(work, account);
        uint interval = work.Tables.Common.RefreshBattleStageTaskInterval;
        while (interval > 0 && work.Clock.Now >= pass.LastRefreshTime + interval)
        {
            pass.LastRefreshTime += interval;
            if (HeldCount(pass) < work.Tables.Common.BattleStageMaxTaskCount
                && RandomTask(work, pass, BATTLESTAGETASK_TYPE.BattlestagetaskCommon) is { } row)
            {
                pass.CommonTasks.Add(new CSDTBattleStageTaskItem { Id = row.Id });
                if (announce)
                {
                    work.Notify(account.Id, CSMsgID.NtfNewBattleStageTask, new CSNtfBody { NewBattleStageTask = new() { Id = row.Id } });
                }
            }
        }
    }

    /// <summary>Adds to every open, unclaimed task that counts this, up to its target, and tells the player of each change.</summary>
    private static void Count(HallWork work, Account account, CONDTYPE condition, uint amount)
    {
        if (amount == 0)
        {
            return;
        }

        CSDTBattleStage pass = PassFeature.PassOf(work, account);
        foreach (CSDTBattleStageTaskItem task in pass.CommonTasks.Concat(pass.ChallengeTasks).Concat(pass.WeekTasks))
        {
            if (task.IsGetAward || RowOf(work, task.Id) is not { } row || row.Cond?.Type != condition || !IsOpen(work, pass, row))
            {
                continue;
            }

            uint progress = Math.Min(TargetOf(row), task.CurrTaskProgress + amount);
            if (progress != task.CurrTaskProgress)
            {
                task.CurrTaskProgress = progress;
                CSNtfBattleStageTaskProgress news = new() { Id = task.Id, CurrTaskProgress = progress };
                work.Notify(account.Id, CSMsgID.NtfBattlEstageTaskProgress, new CSNtfBody { BattleStageTaskProgress = news });
            }
        }
    }

    /// <summary>The n-th swap of the day costs the n-th price, and every one after the list the last.</summary>
    private static void Swap(HallRequest request)
    {
        (HallWork work, Account account, CSReqBody body) = request;
        uint taskId = body.SwitchBattleStageTask.OrRefuse().Id;
        CSDTBattleStage pass = PassFeature.PassOf(work, account);
        IList<CSDTBattleStageTaskItem> list = pass.CommonTasks.Any(task => task.Id == taskId) ? pass.CommonTasks : pass.ChallengeTasks;
        CSDTBattleStageTaskItem old = list.FirstOrDefault(task => task.Id == taskId && !task.IsGetAward).OrRefuse();
        BattleStageTaskData oldRow = RowOf(work, taskId).OrRefuse();
        BattleStageTaskData newRow = RandomTask(work, pass, oldRow.Type, besides: taskId).OrRefuse(RESULT.FunctionNotOpen);
        IList<Consume> prices = work.Tables.Common.SwitchTaskConsumes;

        List<Consume> paid = prices.Count == 0 ? [] : work.Pay(account, prices[(int)Math.Min(pass.SwitchTaskCount, (uint)prices.Count - 1)]);
        list[list.IndexOf(old)] = new CSDTBattleStageTaskItem { Id = newRow.Id };
        pass.SwitchTaskCount++;
        request.Response.SwitchBattleStageTask = new CSRspSwitchBattleStageTask { Id = taskId, NewId = newRow.Id, Consumes = { paid } };
    }

    /// <summary>A claimed common or challenge task leaves the list; a week task stays, claimed.</summary>
    private static void Claim(HallRequest request)
    {
        (HallWork work, Account account, CSReqBody body) = request;
        uint taskId = body.GetBattleStageTaskItemAward.OrRefuse().Id;
        CSDTBattleStage pass = PassFeature.PassOf(work, account);
        IList<CSDTBattleStageTaskItem> list = new[] { pass.CommonTasks, pass.ChallengeTasks, pass.WeekTasks }
            .FirstOrDefault(each => each.Any(task => task.Id == taskId)).OrRefuse();
        CSDTBattleStageTaskItem task = list.First(each => each.Id == taskId);
        BattleStageTaskData row = RowOf(work, taskId).OrRefuse();
        Refuse.If(task.IsGetAward || task.CurrTaskProgress < TargetOf(row) || !IsOpen(work, pass, row));

        if (row.Index == 0)
        {
            list.Remove(task);
        }
        else
        {
            task.IsGetAward = true;
        }

        request.Response.GetBattleStageTaskItemAward = new CSRspGetBattleStageTaskItemAward { Id = taskId, Awards = { work.Grant(account, row.Awards) } };
    }
}
