namespace Tussle.Data.Pass;

/// <summary>
/// The battle pass of the month: level and medals, the season's level awards on the free and the honour track, the pass
/// tasks, and buying the pass and its levels.
/// </summary>
[AutoCreateSingleton]
public sealed partial class BattlePassportMgr : Singleton<BattlePassportMgr>
{
    public static readonly PbResListHolder<BattleStageTaskInfo, BattleStageTaskData> BPTaskDatas =
        new("resbin/battlestagetaskinfo.bin");

    public static readonly PbResListHolder<BattleStageLvlInfo, BattleStageLvlData> BPLvDatas = new("resbin/battlestagelvlinfo.bin");

    public static readonly PbResListHolder<BattleStageLvlAwardInfo, BattleStageLvlAwardData> BPLvAwdDatas =
        new("resbin/battlestagelvlawardinfo.bin");

    public event Action? DataChgDlg;

    public event Action? TaskDataChgDlg;

    /// <summary>Raised with the task's id and its new progress.</summary>
    public event Action<uint, uint>? TaskProcessChgDlg;

    /// <summary>Raised with the id of the task refreshed away and that of its successor.</summary>
    public event Action<uint, uint>? SwitchTaskDlg;

    /// <summary>Raised with the previous and the final level, then the previous and the final medals.</summary>
    public event Action<uint, uint, uint, uint>? BPLvMedalChgDlg;

    public event Action? BPMedalChgDlg;

    public event Action? BPLvChgDlg;

    public event Action? BPHonourChgDlg;

    /// <summary>Raised with the claimed task's id and the medals it gave.</summary>
    public event Action<uint, uint>? TaskFinishDlg;

    public event Action? UnlockStateDlg;

    /// <summary>Raised with the level and whether the honour track's award was claimed.</summary>
    public event Action<uint, bool>? LvDataChgDlg;

    private static SelfPlayerInfo Self => SelfPlayerInfo.Instance;

    private static CommonInfo Common => ResManager.Instance.CommonCfgInfo;

    private static IAwardPresenter Presenter => DataHost.Awards;

    public void NotifyBPMedalChange() => BPMedalChgDlg?.Invoke();

    public void NotifyTaskDataChange() => TaskDataChgDlg?.Invoke();

    public void NotifyBPLvChange() => BPLvChgDlg?.Invoke();

    /// <summary>From the login, or from a new season's evaluation. Nothing happens without a record.</summary>
    public void InitByLogin(CSDTBattleStage? bpdata)
    {
        if (bpdata is null)
        {
            return;
        }

        _isHonour = bpdata.UnLocked;
        InitPurchases(bpdata);
        _refreshCnt = uint.MaxValue;
        _refreshedCnt = bpdata.SwitchTaskCount;
        _allDatas = GetAllBattlePassportLvDatas();
        UpdateRoleSkinAwds();
        _curLv = bpdata.Lvl;
        _curMedalCnt = bpdata.Medal;
        CelebratedLv = 0;
        InitTasks(bpdata);
        MarkClaimedLevels(bpdata);
        UpdateLvAwardState();
        LuxuryMedalCnt = SumMedals(Common.RichBattleStageCardAward);
        UpdateEndDate();
        DataChgDlg?.Invoke();
    }

    protected override void Initialize()
    {
        HallConnector.Register(this);
        Self.PassDayCallback += OnPassDay;
        Self.PassMonthCallback += OnPassMonth;
        UpdateEndDate();
    }

    protected override void Uninitialize()
    {
        HallConnector.Unregister(this);
        Self.PassDayCallback -= OnPassDay;
        Self.PassMonthCallback -= OnPassMonth;
    }

    /// <summary>A new month is a new season: its pass replaces the last month's as a login's would.</summary>
    private void OnPassMonth(CSNtfPassMonthBody month)
    {
        if (month.BattleStage is null)
        {
            return;
        }

        InitByLogin(month.BattleStage);
        NotifyBPLvChange();
    }

    private static uint SumMedals(IEnumerable<Award> awards) =>
        (uint)awards.Where(award => award.Type == ITEMTYPE.Medal && award.Para.Count > 0).Sum(award => award.Para[0]);

    /// <summary>
    /// Locks the screen under the request's id. Answers reach screens by events; the callback only hears that none came,
    /// so that the player is told and the screen is freed at once.
    /// </summary>
    private static void Send(CSMsgID id, CSReqBody body)
    {
        LockFor(id);
        HallConnector.SendMsg(new CSTcpMsg(id) { Req = body }, msg =>
        {
            if (msg is null)
            {
                DataHost.Feedback.Unlock(id);
                DataHost.Feedback.ShowTimeOut();
            }
        });
    }

    /// <summary>Unlocks the screen, and tells whether the answer succeeded; a refusal shows the text of its code.</summary>
    private static bool Check(CSTcpMsg msg, CSMsgID request)
    {
        DataHost.Feedback.Unlock(request);
        return DataHost.Feedback.CheckResponse(msg);
    }
}
