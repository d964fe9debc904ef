using System.Globalization;

namespace Tussle.Data.Activities;

/// <summary>The player's activities: seeded at login, kept by the server's notifications, counted for the lobby's badges.</summary>
[AutoCreateSingleton]
public sealed partial class ActivityMgr : Singleton<ActivityMgr>
{
    /// <summary>The profile key of an activity that the player has opened is this and its id.</summary>
    public const string APTag = "_act_id_";

    private readonly List<ActivityData> _actList = [];
    private DateTime _registerDate;
    private string? _accountId;
    private CSTcpMsg.Callback? _getAwdCallback;

    public event Action? DataChgDlg;

    public event Action? ActItemStateChgDlg;

    /// <summary>When the player came back after a long absence, in server seconds; 0 for one who never left.</summary>
    public long PlayerReturnTime { get; private set; }

    public void InitByLogin(CSRspLogin? login)
    {
        if (login?.Activity is null)
        {
            return;
        }

        // Records hold the registration day of the account that made them.
        if (login.Id != _accountId)
        {
            ClearActivities();
            _accountId = login.Id;
        }

        PlayerReturnTime = login.Extra?.PlayerReturnTime ?? 0;
        _registerDate = SelfPlayerInfo.Instance.GetSvrDateTime(login.Stat?.RegisterTime ?? 0).Date;
        UpdateActivityDatas(login.Activity.Groups);
        CheckNeedReqRes();
        NotifyDataChg();
    }

    public ActivityData? GetActivityData(uint actId, bool autoCreate)
    {
        ActivityData? record = _actList.Find(activity => activity.Id == actId);
        if (record is null && autoCreate)
        {
            record = new ActivityData(GetActivityGroupRes(actId), _registerDate);
            _actList.Add(record);
        }

        return record;
    }

    public ActivityTaskData? GetActTaskData(uint actId, uint taskId) => GetActivityData(actId, false)?.GetTaskData(taskId);

    /// <summary>Running activities first, then ended ones, then those still to come, each by id.</summary>
    public List<ActivityData> GetActivityDatas(ACTIVITYTYPE type, eActivityTabType actTab)
    {
        List<ActivityData> list = _actList.FindAll(activity =>
            activity.BaseData is { } row && row.Type == type && (int)row.Tab == (int)actTab && activity.IsValid);
        return [.. list.OrderBy(PeriodRank).ThenBy(activity => activity.Id)];
    }

    /// <summary>Type 0 and the tab <see cref="eActivityTabType.All"/> take every type and tab; the charge tab never counts.</summary>
    public int GetCanGetAwardCnt(ACTIVITYTYPE type, eActivityTabType actTab, bool bInside) =>
        _actList.Where(activity => activity.BaseData is { } row
                && (type == ACTIVITYTYPE.Null || row.Type == type)
                && row.Tab != (uint)eActivityTabType.SpcAct_3
                && (actTab == eActivityTabType.All || (int)row.Tab == (int)actTab)
                && activity.IsValid
                && !activity.IsUnreached)
            .Sum(activity => activity.CanGetAwardCnt(bInside));

    public int GetUnviewActivityCnt(ACTIVITYTYPE type) =>
        GetActivityDatas(type, eActivityTabType.General).Count(activity => AccountProfile.GetProfileInt(ProfileKey(activity.Id)) == 0);

    public static string ProfileKey(uint actId) => APTag + actId.ToString(CultureInfo.InvariantCulture);

    public void UpdateActivityDatas(IDictionary<uint, CSDTActivityGroup>? acts)
    {
        if (acts is null)
        {
            return;
        }

        foreach (ActivityData gone in _actList.FindAll(activity => !acts.ContainsKey(activity.Id)))
        {
            RemoveRecord(gone);
        }

        foreach ((uint actId, CSDTActivityGroup group) in acts)
        {
            ActivityData? record = GetActivityData(actId, false);
            if (record is null)
            {
                ActivityGroupRes res = GetActivityGroupRes(actId);
                if (group.Md5Sum.Length > 0)
                {
                    res.SetMd5(group.Md5Sum);
                }

                record = new ActivityData(res, _registerDate);
                _actList.Add(record);
            }

            record.UpdateItems(group.Items);
        }
    }

    public void RemoveActivityData(uint actId)
    {
        foreach (ActivityData gone in _actList.FindAll(activity => activity.Id == actId))
        {
            RemoveRecord(gone);
        }
    }

    public void NotifyDataChg() => DataChgDlg?.Invoke();

    public void NotifyActItemStateChg() => ActItemStateChgDlg?.Invoke();

    protected override void Initialize()
    {
        HallConnector.Register(this);
        LoadLocalDefinitions();
    }

    protected override void Uninitialize()
    {
        HallConnector.Unregister(this);
        _actCfgDatas.Dispose();
        _actBaseCfgDatas.Dispose();
    }

    /// <summary>0 for running, 1 for ended, 2 for not yet begun.</summary>
    private static int PeriodRank(ActivityData activity) => activity.IsActive ? 0 : activity.IsExpired ? 1 : 2;

    private void ClearActivities()
    {
        foreach (ActivityData record in _actList.ToList())
        {
            RemoveRecord(record);
        }
    }

    private void RemoveRecord(ActivityData record)
    {
        _actList.Remove(record);
        record.Dispose();
    }
}
