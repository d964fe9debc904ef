/*
 * Keeps each account's daily tasks and the two chest tracks, all held in account.Tasks. A new day
 * rebuilds the task list and the day's track, and a new week replaces the week's track. Count then
 * moves the progress of unclaimed tasks. ClaimTask turns a finished task into awards and score,
 * and ClaimBox opens a chest once its track's score is high enough.
 */
using Tussle.Server.Hall.Progress;

namespace Tussle.Server.Hall.Tasks;

/// <summary>The daily tasks: every task of the table each day, and chests on a daily and a weekly track of their scores.</summary>
public sealed class TaskFeature : ProgressFeature
{
    public override IEnumerable<(CSMsgID Id, Action<HallRequest> Handle)> Handlers =>
    [
        (CSMsgID.ReqGetTaskItemAward, ClaimTask),
        (CSMsgID.ReqGetTaskBoxAward, ClaimBox),
    ];

    public override void OnNewWeek(HallWork work, Account account, CSNtfPassWeekBody news) =>
        account.Tasks.BoxList[(uint)TASKBOXTYPE.Week] = NewTrack(work.Tables.Common.WeekTaskBox.Count);

    public override void OnNewDay(HallWork work, Account account, CSNtfPassDayBody news)
    {
        CSDTTask tasks = account.Tasks;
        tasks.Tasks.Clear();
        tasks.Tasks.Add(work.Tables.Tasks.Select(row => new CSDTTaskItem { Id = row.Id }));
        tasks.BoxList[(uint)TASKBOXTYPE.Day] = NewTrack(work.Tables.Common.DayTaskBox.Count);
        // The week's track is made here only when the account has none; an existing one stays, so
        // its score carries over from day to day.
        if (!tasks.BoxList.ContainsKey((uint)TASKBOXTYPE.Week))
        {
            tasks.BoxList[(uint)TASKBOXTYPE.Week] = NewTrack(work.Tables.Common.WeekTaskBox.Count);
        }

        // Must come after the list is rebuilt and before the copy is taken, so that what it counts
        // lands on the new tasks and in the news.
        CountLoginDay(work, account);
        news.Task = new CSDTPassDayTask { Task = tasks.Clone() };
    }

    public override void OnLogin(HallWork work, Account account, CSRspLogin login) => login.Task = account.Tasks.Clone();

    /// <summary>A daily task stops at its target, which is where the client sees it finished.</summary>
    protected override void Count(HallWork work, Account account, Func<Cond, Step> step, bool announce)
    {
        foreach (CSDTTaskItem item in account.Tasks.Tasks.Where(item => !item.IsGetAward))
        {
            // No result means nothing to change, so the task is neither written nor announced.
            if (Advanced(RowOf(work, item.Id)?.Cond, item.CurrTaskProgress, step) is not { } progress)
            {
                continue;
            }

            item.CurrTaskProgress = progress;
            if (announce)
            {
                CSNtfTaskProgress news = new() { Id = item.Id, CurrTaskProgress = progress };
                work.Notify(account.Id, CSMsgID.NtfTaskProgress, new CSNtfBody { TaskProgress = news });
            }
        }
    }

    private static CSDTTaskBoxList NewTrack(int boxes) => new() { Boxes = { Enumerable.Range(0, boxes).Select(_ => new CSDTTaskBox()) } };

    private static TaskData? RowOf(HallWork work, uint taskId) => work.Tables.Tasks.FirstOrDefault(row => row.Id == taskId);

    private static void ClaimTask(HallRequest request)
    {
        (HallWork work, Account account, CSReqBody body) = request;
        uint taskId = body.GetTaskItemAward.OrRefuse().Id;
        CSDTTaskItem item = account.Tasks.Tasks.FirstOrDefault(each => each.Id == taskId).OrRefuse();
        TaskData row = RowOf(work, taskId).OrRefuse();
        Refuse.If(item.IsGetAward);
        // Equality is enough because counting stops at the target.
        Refuse.Unless(item.CurrTaskProgress == Conditions.TargetOf(row.Cond));

        item.IsGetAward = true;
        // One claim feeds both tracks: a task worth 20 adds 20 to the day's score and 20 to the
        // week's.
        foreach (CSDTTaskBoxList track in account.Tasks.BoxList.Values)
        {
            track.Score += row.Score;
        }

        CSRspGetTaskItemAward answer = new() { Id = taskId, Score = row.Score };
        answer.Awards.Add(work.Grant(account, row.Awards));
        request.Response.GetTaskItemAward = answer;
    }

    /// <summary>Boxes are counted from 1 on the wire.</summary>
    private static void ClaimBox(HallRequest request)
    {
        (HallWork work, Account account, CSReqBody body) = request;
        CSReqGetTaskBoxAward claim = body.GetTaskBoxAward.OrRefuse();
        // A type other than Week picks the day's rows, but the track is looked up by the type
        // itself, so a type without a track is refused.
        IList<TaskBox> rows = claim.Type == TASKBOXTYPE.Week ? work.Tables.Common.WeekTaskBox : work.Tables.Common.DayTaskBox;
        CSDTTaskBoxList track = account.Tasks.BoxList.GetValueOrDefault((uint)claim.Type).OrRefuse();
        int position = (int)claim.Index - 1;
        // Index 1 gives position 0, and index 0 gives -1 and is refused. Both counts are checked
        // because the track keeps the size it was made with.
        Refuse.Unless(position >= 0 && position < rows.Count && position < track.Boxes.Count);
        Refuse.If(track.Boxes[position].IsGetAward);
        // Score is compared and not spent: with boxes at 20 and 50, a score of 50 opens both, once
        // each.
        Refuse.If(track.Score < rows[position].Score);

        track.Boxes[position].IsGetAward = true;
        CSRspGetTaskBoxAward answer = new() { Type = claim.Type, Index = claim.Index };
        answer.Awards.Add(work.OpenChest(account, rows[position].BoxId));
        request.Response.GetTaskBoxAward = answer;
    }
}
