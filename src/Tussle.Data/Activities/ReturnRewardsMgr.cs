using System.Globalization;

namespace Tussle.Data.Activities;

/// <summary>The returning-player event: its days left, whether the lobby shows it, and the claims of its tasks.</summary>
[AutoCreateSingleton]
public sealed class ReturnRewardsMgr : Singleton<ReturnRewardsMgr>
{
    private List<ActivityData>? returnRewardsList;
    private int leaveTime;

    /// <summary>Raised with the task id of every activity task that was claimed.</summary>
    public event Action<int>? NotifyCall;

    public event Action? NotifyRedPoint;

    public int LeaveDays
    {
        get => leaveTime;
        set => leaveTime = value;
    }

    public List<ActivityData> GetReturnActivityData()
    {
        returnRewardsList = ActivityMgr.Instance.GetActivityDatas(ACTIVITYTYPE.PlayerReturn, eActivityTabType.General);
        return returnRewardsList;
    }

    public List<ActivityData> GetReturnActivityList() => returnRewardsList ?? GetReturnActivityData();

    public ActivityTaskData? GetReturnTaskData(uint groupId, uint taskId) => ActivityMgr.Instance.GetActTaskData(groupId, taskId);

    /// <summary>Counts the days left from the player's return, the last one included.</summary>
    public void HandleReturnViewShow(CSRspLogin? login)
    {
        List<ActivityData> list = GetReturnActivityData();
        if (login is null || list.Count == 0 || !TryReadDays(list[0].BaseData?.EndShowTime, out double days))
        {
            return;
        }

        SelfPlayerInfo self = SelfPlayerInfo.Instance;
        DateTime end = self.GetSvrDateTime(login.Extra?.PlayerReturnTime ?? 0).AddDays(days);
        leaveTime = (int)(end - self.GetSvrDateTime()).TotalDays + 1;
    }

    /// <summary>The lobby's button asks whether anything is unclaimed; its popup, whether anything can be claimed.</summary>
    public bool IsShowReturn(bool isMainEntrance)
    {
        List<ActivityData> list = GetReturnActivityData();
        if (list.Count == 0)
        {
            return false;
        }

        return isMainEntrance
            ? list[0].Tasks.Exists(task => task.State == eActTaskState.CanGet)
            : list[0].Tasks.Exists(task => task.State != eActTaskState.IsGot);
    }

    public bool IsShowRedPoint() =>
        returnRewardsList is [{ } first, ..] && first.Tasks.Exists(task => task.State == eActTaskState.CanGet);

    public void ReqGetAward(uint acvId, uint actTaskId, CSTcpMsg.Callback? callBack) =>
        ActivityMgr.Instance.ReqGetAward(acvId, actTaskId, callBack);

    public void Notify(int id) => NotifyCall?.Invoke(id);

    public void NotifyRedPointCall() => NotifyRedPoint?.Invoke();

    protected override void Initialize() => HallConnector.Register(this);

    protected override void Uninitialize() => HallConnector.Unregister(this);

    private static bool TryReadDays(string? text, out double days) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out days);

    /// <summary>Errors are the activity manager's to show.</summary>
    [CsTcpMsgCallback(CSMsgID.RspGetActivityItemAward)]
    private void RspGetAward(CSTcpMsg msg)
    {
        if (msg.Rsp is { ErrCode: RESULT.Success, GetActivityItemAward: { } claim })
        {
            Notify((int)claim.Id);
            NotifyRedPointCall();
        }
    }
}
