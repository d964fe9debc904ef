/*
 * Builds the achievements and star stages from the tables on demand and lays the player's record
 * over them. InitByLogin drops the old objects, rebuilds them and applies the login's progress,
 * claims and stars; later messages change the same objects in place. NotifyDataChange then tells
 * the listeners. While the singleton is initialized, a loop task runs CheckNewAchievement, which
 * takes reached achievements from a queue and shows them one at a time.
 */
namespace Tussle.Data.Achievements;

/// <summary>The player's achievements and star stages, their claims, and the popup of each achievement reached.</summary>
[AutoCreateSingleton]
public sealed partial class AchievementMgr : Singleton<AchievementMgr>
{
    public static readonly PbResListHolder<AchievementInfo, Msg.AchievementData> AchiDatas = new("resbin/achievementinfo.bin");
    public static readonly PbResListHolder<AchievementAwardInfo, AchievementAwardData> AchiAwdDatas = new("resbin/achievementawardinfo.bin");

    /// <summary>
    /// The lines and the dictionary hold the same AchievementData objects, so a state set through
    /// one is seen through the other.
    /// </summary>
    private List<AchievementGroupData>? _allAchiDatas;
    private Dictionary<uint, AchievementData>? _achiDatasDic;
    private List<AchievementStageData>? _allAchiAwdDatas;
    /// <summary>
    /// Kept apart from the stages, so it survives ClearData; it belongs to the account in
    /// _accountId.
    /// </summary>
    private uint _curStarCnt;
    /// <summary>
    /// Reached but not shown yet, in the order of the ids; progress messages fill it and
    /// CheckNewAchievement takes from its front.
    /// </summary>
    private readonly List<AchievementData> _newAchieves = [];
    private string? _accountId;
    private bool _bIsShowing;

    public event Action? DataChangeDlg;

    /// <summary>An achievement's popup is open; the popup clears this when it closes.</summary>
    public bool IsShowing
    {
        get => _bIsShowing;
        set => _bIsShowing = value;
    }

    /// <summary>Writing it makes every stage reached claimable; none goes back.</summary>
    public uint CurStarCnt
    {
        get => _curStarCnt;
        set
        {
            _curStarCnt = value;
            if (!CheckData())
            {
                return;
            }

            foreach (AchievementStageData stage in _allAchiAwdDatas.Where(stage => stage.State == eAchiState.NotReach && stage.NeedStarCnt <= value))
            {
                stage.State = eAchiState.CanGet;
            }
        }
    }

    /// <summary>The live list, which screens may re-sort.</summary>
    public List<AchievementStageData>? AllStageDatas => CheckData() ? _allAchiAwdDatas : null;

    public AchievementStageData? CurStageData => GetStageData(CurStarCnt, true);

    /// <summary>The lines in the order of their first rows, each sorted, with every achievement by id.</summary>
    public static List<AchievementGroupData> GetAllAchievementDatas(out Dictionary<uint, AchievementData> dataDic)
    {
        List<AchievementGroupData> groups = [];
        dataDic = [];
        foreach (Msg.AchievementData row in AchiDatas.Datas)
        {
            AchievementGroupData? group = groups.Find(each => each.Group == row.Group);
            if (group is null)
            {
                group = new AchievementGroupData(row.Group);
                groups.Add(group);
            }

            dataDic[row.Id] = group.AddAchievementData(row);
        }

        // Waits until every row is in, because the stars add up along the sorted line: 1, 2 and 3
        // become 1, 3 and 6.
        groups.ForEach(group => group.SortAchiDatas());
        return groups;
    }

    public static List<AchievementStageData> GetAllAchiAwdDatas() => [.. AchiAwdDatas.Datas.Select(row => new AchievementStageData(row))];

    public void InitByLogin(CSRspLogin? login)
    {
        if (login is null)
        {
            return;
        }

        // Fresh objects are needed, because an old claimed state would outlive a record that no
        // longer reports the claim.
        ClearData();
        CheckData();

        // Stars belong to the account; one that brings no record of its own must not show another's.
        if (login.Id != _accountId)
        {
            _curStarCnt = 0;
            _accountId = login.Id;
        }

        if (login.Achievement is { } record)
        {
            UpdateAchievementDatas(record.Achievements);
            foreach (AchievementStageData stage in _allAchiAwdDatas!)
            {
                // Claims are marked before Update, which would otherwise make a claimed stage
                // claimable again. With 25 stars and the stage of 10 claimed, stages of 10, 20 and
                // 30 become IsGot, CanGet and NotReach.
                if (record.StarAwards.Contains(stage.NeedStarCnt))
                {
                    stage.State = eAchiState.IsGot;
                }

                stage.Update(record.Star);
            }

            /// <summary>
            /// Writes the field and not the property, as the loop has already set the states.
            /// </summary>
            _curStarCnt = record.Star;
        }

        SelfPlayerInfo.Instance.PlayerInfo.AchievementStarCnt = _curStarCnt;
        NotifyDataChange();
    }

    /// <summary>
    /// Leaves the stars and the account alone and tells no listener; the next CheckData rebuilds
    /// everything as not reached. The queue goes too, since it points to the dropped objects.
    /// </summary>
    public void ClearData()
    {
        _allAchiDatas = null;
        _achiDatasDic = null;
        _allAchiAwdDatas = null;
        _newAchieves.Clear();
    }

    /// <summary>
    /// Builds whatever is missing and returns true in every case; the attribute tells the compiler
    /// that the three fields are then set. Lines and dictionary are rebuilt together, as they share
    /// their objects.
    /// </summary>
    [System.Diagnostics.CodeAnalysis.MemberNotNullWhen(true, nameof(_allAchiDatas), nameof(_achiDatasDic), nameof(_allAchiAwdDatas))]
    public bool CheckData()
    {
        if (_allAchiDatas is null || _achiDatasDic is null)
        {
            _allAchiDatas = GetAllAchievementDatas(out _achiDatasDic);
        }

        _allAchiAwdDatas ??= GetAllAchiAwdDatas();
        return true;
    }

    public void UpdateAchievementDatas(IEnumerable<CSDTAchievementItem> datas)
    {
        if (!CheckData())
        {
            return;
        }

        foreach (CSDTAchievementItem item in datas)
        {
            // An id that the tables lack is passed over.
            _achiDatasDic.GetValueOrDefault(item.Id)?.UpdateData(item);
        }
    }

    public void NotifyDataChange() => DataChangeDlg?.Invoke();

    protected override void Initialize()
    {
        HallConnector.Register(this);
        Scheduler.Instance.AddLoopTask(CheckNewAchievement);
    }

    protected override void Uninitialize()
    {
        if (Scheduler.HasInstance)
        {
            Scheduler.Instance.RemoveTask(CheckNewAchievement);
        }

        HallConnector.Unregister(this);
    }
}
