/*
 * Sends the player's claims to the hall server and applies its answers and notices to TaskList and
 * the chest tracks. A claim takes a lock with LockFor, and the handler of its answer releases it
 * first, then checks the answer and changes the state. The callbacks are raised after the change
 * they announce, so listeners read the new values. Initialize registers the object with
 * HallConnector for these messages.
 */
namespace Tussle.Data.Tasks;

public sealed partial class TaskMgr
{
    public void ReqFinishTask(uint taskId)
    {
        LockFor(CSMsgID.ReqGetTaskItemAward);
        CSReqGetTaskItemAward request = new() { Id = taskId };
        HallConnector.SendMsg(new CSTcpMsg(CSMsgID.ReqGetTaskItemAward) { Req = { GetTaskItemAward = request } });
    }

    /// <summary>Nothing is sent while an earlier claim of a box is unanswered.</summary>
    public void ReqGetBoxAward(TASKBOXTYPE type, uint idx)
    {
        LockFor(CSMsgID.ReqGetTaskBoxAward);
        // Box 0 goes out as 1; RspGetBoxAward takes the 1 off again.
        CSReqGetTaskBoxAward request = new() { Index = idx + 1, Type = type };
        HallConnector.SendMsgNoRepeat(new CSTcpMsg(CSMsgID.ReqGetTaskBoxAward) { Req = { GetTaskBoxAward = request } });
    }

    /// <summary>The day's tasks arrive with the new day; a body without them leaves the tasks as they are.</summary>
    [CsTcpMsgCallback(CSMsgID.NtfPassDay)]
    private void OnNtfPassDay(CSTcpMsg msg)
    {
        if (msg.Ntf.PassDay?.Task is { } task)
        {
            // This rebuilds the list and the tracks, so TaskInfo and TaskBoxInfo objects held from
            // before no longer belong to them.
            UpdateTaskData(task.Task);
        }
    }

    [CsTcpMsgCallback(CSMsgID.NtfTaskProgress)]
    private void NtfTaskProcess(CSTcpMsg msg)
    {
        if (msg.Ntf.TaskProgress is not { } progress || GetTaskInfoById(progress.Id) is not { } task)
        {
            return;
        }

        // The notice carries the full count, not an increase. The setter moves the old value to
        // PreProg: 3 followed by 5 leaves PreProg 3 and CurProg 5.
        task.CurProg = (int)progress.CurrTaskProgress;
        TaskStateChangeCallback?.Invoke(progress.Id);
    }

    [CsTcpMsgCallback(CSMsgID.RspGetTaskItemAward)]
    private void RspFinishTask(CSTcpMsg msg)
    {
        // Released before the check, so that a refused claim does not leave the lock in place.
        DataHost.Feedback.Unlock(CSMsgID.ReqGetTaskItemAward);
        if (!CheckWithServerMessage(msg) || msg.Rsp.GetTaskItemAward is not { } claim)
        {
            return;
        }

        DataHost.Awards.AddAndShow(claim.Awards);
        // A task no longer in the list is only skipped here; its awards and score still count.
        if (GetTaskInfoById(claim.Id) is { } task)
        {
            task.IsGot = true;
            TaskStateChangeCallback?.Invoke(claim.Id);
        }

        // The score goes to each track held. One at 40 that gains 20 reports its box at 50, as 60
        // reaches it and 40 did not.
        foreach (TaskBoxListInfo list in _boxListDict.Values)
        {
            list.AddScore(claim.Score);
        }

        ScoreChangeCallback?.Invoke();
    }

    /// <summary>An answer that names no box held is left alone, awards and all.</summary>
    [CsTcpMsgCallback(CSMsgID.RspGetTaskBoxAward)]
    private void RspGetBoxAward(CSTcpMsg msg)
    {
        DataHost.Feedback.Unlock(CSMsgID.ReqGetTaskBoxAward);
        // The index must lie between 1 and the number of boxes, as 0 would look up position -1
        // below.
        if (!CheckWithServerMessage(msg) || msg.Rsp.GetTaskBoxAward is not { } claim
            || GetTaskBoxList(claim.Type) is not { } list || claim.Index < 1 || claim.Index > list.BoxList.Count)
        {
            return;
        }

        // The merge writes into its inputs, and these are the answer's own.
        List<AwardConsumeHandler.AppendAward> applied = AwardConsumeHandler.AddAward(Util.MergeAwards(claim.Awards));
        TaskBoxInfo box = list.BoxList[(int)claim.Index - 1];
        box.IsGot = true;
        TaskBoxStateChangeCallback?.Invoke(box.Index);
        ChestData chest = new(box.Data.BoxId, SelfPlayerInfo.Instance.PlayerInfo.Level);
        DataHost.Awards.OpenChest(applied, chest.ResId);
    }
}
