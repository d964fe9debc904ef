/*
 * Sends the claim for an activity task's award and folds the server's answer and notifications
 * into the manager's records. A claim starts in ReqGetAward, which keeps the callback, and ends in
 * RspGetAward, which marks the task and books the award. The handlers raise DataChgDlg after
 * changing the shared record list, so listeners read the new state.
 */
namespace Tussle.Data.Activities;

public sealed partial class ActivityMgr
{
    /// <summary>Nothing is sent while an earlier claim is unanswered; its callback is replaced all the same.</summary>
    public void ReqGetAward(uint actId, uint actTaskId, CSTcpMsg.Callback? callback)
    {
        LockFor(CSMsgID.ReqGetActivityItemAward);
        CSReqGetActivityItemAward request = new() { Group = actId, Id = actTaskId };
        _getAwdCallback = callback;
        HallConnector.SendMsgNoRepeat(new CSTcpMsg(CSMsgID.ReqGetActivityItemAward) { Req = { GetActivityItemAward = request } });
    }

    [CsTcpMsgCallback(CSMsgID.RspGetActivityItemAward)]
    private void RspGetAward(CSTcpMsg msg)
    {
        // Unlocks before the answer is checked, so a refused claim releases the lock too.
        DataHost.Feedback.Unlock(CSMsgID.ReqGetActivityItemAward);
        if (CheckWithServerMessage(msg) && msg.Rsp.GetActivityItemAward is { } claim)
        {
            GetActTaskData(claim.Group, claim.Id)?.IsGot = true;
            DataHost.Awards.ApplyAndShow(claim.Awards);
            NotifyDataChg();
        }

        // Stands outside the check, so a refused claim reaches this step as well.
        CallOnce(ref _getAwdCallback, msg);
    }

    [CsTcpMsgCallback(CSMsgID.NtfActivityProgress)]
    private void NtfActivityProcess(CSTcpMsg msg)
    {
        if (msg.Ntf.ActivityProgress is not { } progress)
        {
            return;
        }

        // An unknown activity gets no record here: its progress is dropped, though listeners are
        // still notified.
        GetActivityData(progress.Group, false)?.UpdateTaskProcess((uint)progress.Id, progress.Progress);
        NotifyDataChg();
    }

    /// <summary>Starts no download: what the new day makes stale is asked for at the next check.</summary>
    [CsTcpMsgCallback(CSMsgID.NtfPassDay)]
    private void NtfPassDay(CSTcpMsg msg)
    {
        if (msg.Ntf.PassDay?.Activity is { } day)
        {
            // Activities missing from the new groups are removed and disposed; a null map leaves
            // the list as it was.
            UpdateActivityDatas(day.Activity?.Groups);
            NotifyDataChg();
        }
    }

    [CsTcpMsgCallback(CSMsgID.NtfActivityData)]
    private void NtfUpdateActivityData(CSTcpMsg msg)
    {
        if (msg.Ntf.ActivityData is not { } news)
        {
            return;
        }

        GetActivityGroupRes(news.GroupId).SetMd5(news.GroupMd5Sum);
        // An activity not held yet gets its record here, so the result cannot be null.
        GetActivityData(news.GroupId, true)!.UpdateItems(news.ActivityMd5SumList);
        CheckNeedReqRes();
        NotifyDataChg();
    }

    [CsTcpMsgCallback(CSMsgID.NtfRemoveActivity)]
    private void NtfRemoveActivityData(CSTcpMsg msg)
    {
        if (msg.Ntf.RemoveActivity is { } removal)
        {
            RemoveActivityData(removal.GroupId);
            NotifyDataChg();
        }
    }
}
