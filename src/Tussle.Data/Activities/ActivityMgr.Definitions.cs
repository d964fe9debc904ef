/*
 * Keeps one shared holder for the definition of each activity and each of its tasks, and fills it
 * from the tables or from the server. LoadLocalDefinitions loads the tables and follows their
 * reloads. CheckNeedReqRes gathers the holders that still need data and sends one request for
 * them. The answer passes through RspGetActivityData to TakeDefinitions, after which the check
 * runs again, until no holder needs anything or an answer brings no body.
 */
namespace Tussle.Data.Activities;

public sealed partial class ActivityMgr
{
    private readonly PbResListHolder<ActivityInfo, Msg.ActivityData> _actCfgDatas = new("resbin/activityinfo.bin");
    private readonly PbResListHolder<ActivityGroupInfo, ActivityGroupData> _actBaseCfgDatas = new("resbin/activitygroupinfo.bin");
    private readonly Dictionary<uint, ActivityGroupRes> _actGroupResDict = [];
    /// <summary>
    /// Keyed by both numbers, so the same task id in two groups gives two holders.
    /// </summary>
    private readonly Dictionary<(uint GroupId, uint Id), ActivityRes> _actResDict = [];

    /// <summary>
    /// The first request for an id creates an empty holder and later ones return the same object,
    /// so whoever subscribed to its UpdateCallback stays attached to the holder that receives the
    /// data.
    /// </summary>
    public ActivityGroupRes GetActivityGroupRes(uint groupId)
    {
        if (!_actGroupResDict.TryGetValue(groupId, out ActivityGroupRes? res))
        {
            res = _actGroupResDict[groupId] = new ActivityGroupRes(groupId);
        }

        return res;
    }

    public ActivityRes GetActivityRes(uint groupId, uint id)
    {
        if (!_actResDict.TryGetValue((groupId, id), out ActivityRes? res))
        {
            res = _actResDict[(groupId, id)] = new ActivityRes(groupId, id);
        }

        return res;
    }

    /// <summary>
    /// Fills or overwrites the holder of each row; the holder of a row that has left the table
    /// stays as it was.
    /// </summary>
    public void ReloadActivityGroupRes()
    {
        foreach (ActivityGroupData row in _actBaseCfgDatas.Datas)
        {
            GetActivityGroupRes(row.Group).SetData(row);
        }
    }

    public void ReloadActivityRes()
    {
        foreach (Msg.ActivityData row in _actCfgDatas.Datas)
        {
            GetActivityRes(row.Group, row.Id).SetData(row);
        }
    }

    /// <summary>Asks the server, in one request, for every definition that neither the tables nor the cache hold.</summary>
    public void CheckNeedReqRes()
    {
        // Needs that arise while an answer is awaited are not lost: an answer with a body runs
        // this check again.
        if (HallConnector.Instance.HallNetwork.IsWaittingMsg(CSMsgID.RspGetActivityData))
        {
            return;
        }

        List<uint> groupIds = [.. _actGroupResDict.Values.Where(res => res.NeedUpdate).Select(res => res.Id)];
        Dictionary<uint, ActivityIdList> taskIds = [];
        foreach (ActivityRes res in _actResDict.Values.Where(res => res.NeedUpdate))
        {
            // Tasks are gathered by group: (5, 1), (5, 2) and (7, 1) become 5 with 1 and 2, and 7
            // with 1.
            if (!taskIds.TryGetValue(res.GroupId, out ActivityIdList? ids))
            {
                ids = taskIds[res.GroupId] = new ActivityIdList();
            }

            ids.Ids.Add(res.Id);
        }

        if (groupIds.Count == 0 && taskIds.Count == 0)
        {
            return;
        }

        CSReqGetActivityData request = new() { GroupIdList = { groupIds }, Activities = { taskIds } };
        CSTcpMsg msg = new(CSMsgID.ReqGetActivityData) { Req = { GetActivityData = request } };
        // The answer is handed the very lists that were asked for, so that what it leaves out can
        // be told.
        HallConnector.SendMsgNoRepeat(msg, answer => RspGetActivityData(answer, groupIds, taskIds));
    }

    /// <summary>
    /// Meant to run once, since each call adds the two reload handlers again.
    /// </summary>
    private void LoadLocalDefinitions()
    {
        _actCfgDatas.ReloadCallback += ReloadActivityRes;
        _actBaseCfgDatas.ReloadCallback += ReloadActivityGroupRes;
        ReloadActivityRes();
        ReloadActivityGroupRes();
    }

    /// <summary>
    /// What was asked for and not sent counts as empty from then on. An answer without its body is a refusal: asking
    /// again at once would only be refused again, so the next login or announcement asks.
    /// </summary>
    private void RspGetActivityData(CSTcpMsg? msg, List<uint> groupIds, Dictionary<uint, ActivityIdList> taskIds)
    {
        // Without any message the holders stay untouched and no listener is told, so a later check
        // can ask for them again.
        if (msg is null)
        {
            return;
        }

        if (msg.Rsp.GetActivityData is { } answer)
        {
            // Must come before the check, which would otherwise find the same holders still in
            // need and ask for them again.
            TakeDefinitions(answer, groupIds, taskIds);
            CheckNeedReqRes();
        }

        NotifyDataChg();
    }

    /// <summary>
    /// Uses up both lists: each definition received is struck off, and the ids left at the end are
    /// those to set empty. An entry without data is skipped and so stays on its list.
    /// </summary>
    private void TakeDefinitions(CSRspGetActivityData answer, List<uint> groupIds, Dictionary<uint, ActivityIdList> taskIds)
    {
        foreach (ActivityGroupDataWrap group in answer.Groups.Where(group => group.Data is not null))
        {
            GetActivityGroupRes(group.Data.Group).SetData(group.Data, group.Md5Sum);
            groupIds.Remove(group.Data.Group);
        }

        foreach ((uint groupId, ActivityDataList list) in answer.Activities)
        {
            foreach (ActivityDataWrap wrap in list.Datas.Where(wrap => wrap.Data is not null))
            {
                GetActivityRes(wrap.Data.Group, wrap.Data.Id).SetData(wrap.Data, wrap.Md5Sum);
                taskIds.GetValueOrDefault(groupId)?.Ids.Remove(wrap.Data.Id);
                // Progress goes only to a task the player's activity already has; the definition
                // is stored either way.
                if (GetActivityData(groupId, false)?.GetTaskData(wrap.Data.Id) is { } task)
                {
                    task.CurProg = wrap.Progress;
                }
            }
        }

        // If 3 and 4 were asked for and only 3 came, 4 is still listed here and gets null.
        foreach (uint groupId in groupIds)
        {
            GetActivityGroupRes(groupId).SetData(null);
        }

        foreach ((uint groupId, ActivityIdList ids) in taskIds)
        {
            // A group whose tasks all came has an empty list by now, so nothing happens for it.
            foreach (uint id in ids.Ids)
            {
                GetActivityRes(groupId, id).SetData(null);
            }
        }
    }
}
