/*
 * Keeps the player's pass tasks in step with the server. InitTasks builds both lists from a login
 * or new season record, and the message handlers then add, update, claim or replace single tasks
 * and raise the events that screens listen to. Requests leave through Send, which locks the
 * screen, so their answers must go through Check, which unlocks it, before anything else is done.
 * The refresh countdown is not a running timer: it is worked out on each read from one recorded
 * time and the interval in the common configuration.
 */
namespace Tussle.Data.Pass;

// Common and challenge tasks come one by one and leave once claimed; week tasks are built from the table for the month
// and stay. UpdateTask tells a week task by its Index, AddTask by its Type.
public sealed partial class BattlePassportMgr
{
    private const int DaysPerWeek = 7;

    private readonly List<BPTaskInfo> _taskDatas = [];
    private List<BPTaskInfo> _weakTaskDatas = [];
    private uint _refreshCnt;
    /// <summary>
    /// Refreshes already made today. It picks the price in RefreshFee, comes from the server at
    /// login, grows with each successful refresh and returns to 0 in OnPassDay.
    /// </summary>
    private uint _refreshedCnt;
    /// <summary>
    /// The last refresh plus one interval, in the unit of Self.GetSvrTime. It is not moved on when
    /// it passes; NextRefrehsTaskRemainTime works out the later points itself.
    /// </summary>
    private long _nextRefreshTime;
    private uint _maxTaskCnt = 1;

    /// <summary>Finished and unclaimed first, then unfinished, then claimed; sorted in place.</summary>
    public List<BPTaskInfo> Tasks
    {
        get
        {
            // This sorts the live list on each read, so reading Tasks inside a loop over the same
            // list would break that loop. The sort is not stable: tasks with equal SortVal may
            // change places.
            _taskDatas.Sort((a, b) => a.SortVal.CompareTo(b.SortVal));
            return _taskDatas;
        }
    }

    public List<BPTaskInfo> WeakTasks => _weakTaskDatas;

    public uint MaxTaskCnt
    {
        get => _maxTaskCnt;
        set => _maxTaskCnt = value;
    }

    public uint RefreshCnt => _refreshCnt;

    public uint RefreshedCnt
    {
        get => _refreshedCnt;
        set => _refreshedCnt = value;
    }

    /// <summary>The n-th refresh of the day costs the n-th price; every one past the list costs the last.</summary>
    public Consume? RefreshFee
    {
        get
        {
            IList<Consume> prices = Common.SwitchTaskConsumes;
            // With three prices, counts 0, 1 and 2 take prices 0, 1 and 2, and a count of 5 still
            // takes price 2. The empty list has to be caught first, because 0 - 1 as uint wraps
            // round and would no longer limit the index.
            return prices.Count == 0 ? null : prices[(int)Math.Min(_refreshedCnt, (uint)prices.Count - 1)];
        }
    }

    /// <summary>
    /// False until a record has come, since InitByLogin sets the count to uint.MaxValue.
    /// </summary>
    public bool CanRefreshTask => _refreshCnt != 0;

    /// <summary>
    /// The countdown only matters while there is room for another task, so a full list hides it.
    /// </summary>
    public bool CanShowTaskNextRefresh => _taskDatas.Count < _maxTaskCnt && NextRefrehsTaskRemainTime > 0;

    /// <summary>Once the recorded time is past, the time to the next point of its interval grid; 0 without an interval.</summary>
    public int NextRefrehsTaskRemainTime
    {
        get
        {
            long now = Self.GetSvrTime();
            if (_nextRefreshTime >= now)
            {
                return (int)(_nextRefreshTime - now);
            }

            long interval = Common.RefreshBattleStageTaskInterval;
            // With a recorded time of 100, an interval of 30 and now at 170, 70 % 30 is 10, so 20
            // remain until 190. Exactly on a later point, such as 160, the whole 30 is returned
            // rather than 0.
            return interval == 0 ? 0 : (int)(interval - ((now - _nextRefreshTime) % interval));
        }
    }

    public static BattleStageTaskData? GetTaskDataById(uint taskId) =>
        taskId == 0 ? null : BPTaskDatas.Datas.FirstOrDefault(row => row.Id == taskId);

    public static BPTaskInfo? CreateNewTaskById(uint taskId) =>
        GetTaskDataById(taskId) is { } row ? new BPTaskInfo(row) : null;

    /// <summary>Every week task of the table, each opening at midnight of its day of the current server month.</summary>
    public static void GetWeakTaskDatas(ref List<BPTaskInfo>? list)
    {
        // A list passed in is emptied and filled again, so its holders see the new tasks in the
        // same object; null gets a new list.
        list ??= [];
        list.Clear();
        IList<uint> unlockDays = Common.UnLockBattleStageWeekTaskDays;
        DateTime now = Self.GetSvrDateTime();
        foreach (BattleStageTaskData row in BPTaskDatas.Datas.Where(row => row.Index != 0))
        {
            // Index counts weeks from 1, hence the - 1. A week beyond the configured days opens on
            // the first day of its seven: week 2 gives 7 * 2 - 6 = 8 and week 5 gives 29, which
            // UnlockDateOf cuts to 28 in a February of 28 days.
            int day = row.Index <= unlockDays.Count ? (int)unlockDays[(int)row.Index - 1] : (DaysPerWeek * (int)row.Index) - 6;
            list.Add(new BPTaskInfo(row) { UnlockDate = UnlockDateOf(now, day) });
        }

        list.Sort((a, b) => a.BaseData!.Index != b.BaseData!.Index
            ? a.BaseData.Index.CompareTo(b.BaseData.Index)
            : a.Id.CompareTo(b.Id));
    }

    /// <summary>
    /// Searches the common and challenge tasks first, so they win if an id is in both lists. Null
    /// when neither holds it.
    /// </summary>
    public BPTaskInfo? GetTaskData(uint taskId) =>
        _taskDatas.Find(task => task.Id == taskId) ?? _weakTaskDatas.Find(task => task.Id == taskId);

    /// <summary>
    /// Sets the progress to the given total instead of adding to it. A task not held yet is created
    /// from the table, and null comes back only for an id that the table lacks.
    /// </summary>
    public BPTaskInfo? UpdateTask(uint taskId, uint curProcess)
    {
        BPTaskInfo? task = GetTaskData(taskId);
        if (task is null)
        {
            task = CreateNewTaskById(taskId);
            if (task is null)
            {
                return null;
            }

            (task.BaseData!.Index != 0 ? _weakTaskDatas : _taskDatas).Add(task);
        }

        task.CurProg = (int)curProcess;
        return task;
    }

    /// <summary>Only a week task of the table is touched.</summary>
    public BPTaskInfo? UpdateWeekTask(uint taskId, uint curProcess, bool bGot)
    {
        BPTaskInfo? task = _weakTaskDatas.Find(each => each.Id == taskId);
        if (task is not null)
        {
            task.CurProg = (int)curProcess;
            task.IsGot = bGot;
        }

        return task;
    }

    /// <summary>A task that is held starts over. A new week task is returned without joining a list.</summary>
    public BPTaskInfo? AddTask(uint taskId)
    {
        // Looking for a held task first keeps an id from entering the list twice.
        if (GetTaskData(taskId) is { } held)
        {
            held.Reset();
            return held;
        }

        BPTaskInfo? task = CreateNewTaskById(taskId);
        if (task is not null && task.BaseData!.Type != BATTLESTAGETASK_TYPE.BattlestagetaskWeek)
        {
            _taskDatas.Add(task);
        }

        return task;
    }

    /// <summary>The week list is never shortened.</summary>
    public void RemoveTask(uint taskId) => _taskDatas.RemoveAll(task => task.Id == taskId);

    /// <summary>
    /// Takes the time of the refresh and stores the end of the interval that starts there, so
    /// callers must not add the interval themselves.
    /// </summary>
    public void UpdateTaskRefreshTime(long lastRefresh) => _nextRefreshTime = lastRefresh + Common.RefreshBattleStageTaskInterval;

    public int GetBaseTaskAwardsCnt(bool bAll) => CountClaimable(_taskDatas, bAll);

    public int GetWeekTaskAwardsCnt(bool bAll) => CountClaimable(_weakTaskDatas, bAll);

    /// <summary>
    /// With bAll false each list stops at its first hit, so the sum is 0, 1 or 2 and only tells
    /// whether something can be claimed. Pass true for a real count.
    /// </summary>
    public int GetTaskAwardsCnt(bool bAll) => GetBaseTaskAwardsCnt(bAll) + GetWeekTaskAwardsCnt(bAll);

    public void ReqRefreshTask(uint taskId) =>
        Send(CSMsgID.ReqSwitchBattleStageTask, new CSReqBody { SwitchBattleStageTask = new() { Id = taskId } });

    public void ReqGetBPTaskAward(uint taskId) =>
        Send(CSMsgID.ReqGetBattleStageTaskitemAward, new CSReqBody { GetBattleStageTaskItemAward = new() { Id = taskId } });

    /// <summary>
    /// Called through Self.PassDayCallback. Without data the count, and so the price, stays as it
    /// was.
    /// </summary>
    public void OnPassDay(CSNtfPassDayBody? data)
    {
        if (data is not null)
        {
            _refreshedCnt = 0;
        }
    }

    /// <summary>A day beyond the month's end is its last day.</summary>
    private static DateTime UnlockDateOf(DateTime now, int day) =>
        new(now.Year, now.Month, Math.Clamp(day, 1, DateTime.DaysInMonth(now.Year, now.Month)));

    private static int CountClaimable(List<BPTaskInfo> tasks, bool bAll)
    {
        int count = 0;
        foreach (BPTaskInfo task in tasks)
        {
            if (task.CurProg >= task.TargetProg && !task.IsGot)
            {
                count++;
                if (!bAll)
                {
                    break;
                }
            }
        }

        return count;
    }

    private void InitTasks(CSDTBattleStage bpdata)
    {
        List<BPTaskInfo>? weekTasks = _weakTaskDatas;
        // The week list must be rebuilt before the record is applied, because UpdateWeekTask
        // changes only tasks that are already in it. The rebuild also drops last month's progress
        // and dates.
        GetWeakTaskDatas(ref weekTasks);
        _weakTaskDatas = weekTasks ?? [];
        _taskDatas.Clear();
        foreach (CSDTBattleStageTaskItem item in bpdata.CommonTasks.Concat(bpdata.ChallengeTasks))
        {
            // UpdateTask gives null for an id the table does not know, and the assignment is then
            // skipped, so such an item is left out.
            UpdateTask(item.Id, item.CurrTaskProgress)?.IsGot = item.IsGetAward;
        }

        foreach (CSDTBattleStageTaskItem item in bpdata.WeekTasks)
        {
            UpdateWeekTask(item.Id, item.CurrTaskProgress, item.IsGetAward);
        }

        UpdateTaskRefreshTime(bpdata.LastRefreshTime);
        _maxTaskCnt = Common.BattleStageMaxTaskCount;
    }

    [CsTcpMsgCallback(CSMsgID.NtfBattleStageTaskRefresh)]
    private void NtfLastTaskRefreshTime(CSTcpMsg msg)
    {
        // Only the presence of the body counts; the new interval starts at the current server
        // time.
        if (msg?.Ntf.BattleStageTaskRefresh is not null)
        {
            UpdateTaskRefreshTime(Self.GetSvrTime());
        }
    }

    [CsTcpMsgCallback(CSMsgID.NtfNewBattleStageTask)]
    private void NtfNewTask(CSTcpMsg msg)
    {
        if (msg?.Ntf.NewBattleStageTask is not { } news)
        {
            return;
        }

        // A week task does not use up a refresh interval, so only a common or challenge task
        // restarts the countdown. The event below is raised in either case.
        if (AddTask(news.Id) is { BaseData.Type: not BATTLESTAGETASK_TYPE.BattlestagetaskWeek })
        {
            UpdateTaskRefreshTime(Self.GetSvrTime());
        }

        TaskDataChgDlg?.Invoke();
    }

    [CsTcpMsgCallback(CSMsgID.NtfBattlEstageTaskProgress)]
    private void NtfTaskProcess(CSTcpMsg msg)
    {
        // Progress for a task that is not held is dropped without an event; unlike UpdateTask,
        // this creates nothing.
        if (msg?.Ntf.BattleStageTaskProgress is not { } progress || GetTaskData(progress.Id) is not { } task)
        {
            return;
        }

        task.CurProg = (int)progress.CurrTaskProgress;
        TaskProcessChgDlg?.Invoke(progress.Id, progress.CurrTaskProgress);
    }

    [CsTcpMsgCallback(CSMsgID.RspSwitchBattleStageTask)]
    private void RspRefreshTask(CSTcpMsg msg)
    {
        // Check stands first so that the screen is unlocked for a refusal or an empty answer too.
        if (!Check(msg, CSMsgID.ReqSwitchBattleStageTask) || msg.Rsp.SwitchBattleStageTask is not { } refresh)
        {
            return;
        }

        _refreshedCnt++;
        AwardConsumeHandler.Consume(refresh.Consumes);
        // The old task must go before the new one comes. If both ids were the same, adding first
        // would only reset the held task, and the removal would then delete it.
        RemoveTask(refresh.Id);
        AddTask(refresh.NewId);
        DataHost.Feedback.ShowLocalizedTip("BP_28");
        SwitchTaskDlg?.Invoke(refresh.Id, refresh.NewId);
    }

    /// <summary>The medals bypass the award applier and the popup: the task tab flies them into the level bar.</summary>
    [CsTcpMsgCallback(CSMsgID.RspGetBattleStageTaskitemAward)]
    private void RspGetBPTaskAward(CSTcpMsg msg)
    {
        if (!Check(msg, CSMsgID.ReqGetBattleStageTaskitemAward) || msg.Rsp.GetBattleStageTaskItemAward is not { } claim)
        {
            return;
        }

        if (GetTaskData(claim.Id) is { } task)
        {
            task.IsGot = true;
            // A claimed week task stays in its list marked as got, while any other leaves.
            if (task.BaseData!.Index == 0)
            {
                RemoveTask(claim.Id);
            }
        }

        uint medals = 0;
        // Runs backwards because RemoveAt shifts the later entries down. Awards of 30 medals, an
        // item and 20 medals give 50 medals and leave only the item for the popup; a medal award
        // without Para counts 0.
        for (int i = claim.Awards.Count - 1; i >= 0; i--)
        {
            if (claim.Awards[i].Type == ITEMTYPE.Medal)
            {
                medals += (uint)(claim.Awards[i].Para.Count > 0 ? claim.Awards[i].Para[0] : 0);
                claim.Awards.RemoveAt(i);
            }
        }

        // A claim of medals alone shows no popup.
        if (claim.Awards.Count > 0)
        {
            Presenter.Show(AwardConsumeHandler.AddAward(claim.Awards));
        }

        AddMedalCnt(medals);
        TaskFinishDlg?.Invoke(claim.Id, medals);
    }
}
