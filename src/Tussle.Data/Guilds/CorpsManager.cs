namespace Tussle.Data.Guilds;

/// <summary>
/// The client's picture of guilds: the own one with its members, join requests and event log, the own counters, this
/// week's shop and box, and the other guilds that searches and recommendations brought in.
/// </summary>
[AutoCreateSingleton]
public sealed partial class CorpsManager : Singleton<CorpsManager>
{
    /// <summary>The number of guild attributes.</summary>
    public const int AttrTypeCnt = 3;

    public const int MaxAttrCnt = 10;

    private const string MsgReadTimeKey = "CorpsMsgReadTime";
    private const string RecruitReadTimeKey = "CorpsRecruitReadTime";
    private const string JobKeyPrefix = "Corps_Job_";

    private uint _weekIndex;

    public event Action? UpdateCallback;

    public event Action<CorpsMsgInfo>? MsgCallback;

    public event Action<List<CorpsInfo>>? RecommandListUpdateCallback;

    public event Action<List<CorpsInfo>>? CorpsSearchCallback;

    /// <summary>Raised once for each guild put into the cache.</summary>
    public event Action<CorpsInfo>? CorpsCacheUpdateCallback;

    public event Action<CorpsRecruitInfo>? NewRecruitCallback;

    public PbResListHolder<CorpsUpgradeInfo, CorpsUpgradeData> UpgradeDatas { get; } = new("resbin/corpsupgradeinfo.bin");

    public PbResListHolder<CorpsBoxInfo, CorpsBoxData> BoxDatas { get; } = new("resbin/corpsboxinfo.bin");

    public PbResListHolder<CorpsShopInfo, CorpsShopData> ShopDatas { get; } = new("resbin/corpsshopinfo.bin");

    public PbResListHolder<CorpsPrivilegeInfo, CorpsPrivilegeData> PermissionDatas { get; } = new("resbin/corpsprivilegeinfo.bin");

    /// <summary>None while the player is in no guild, or its record has not arrived yet.</summary>
    public CorpsInfo? SelfCorpsInfo { get; private set; }

    public CorpsMemberInfo? SelfInfo { get; private set; }

    /// <summary>In the server's order.</summary>
    public List<CorpsMemberInfo> MemberList { get; } = [];

    public List<JoinReqInfo> JoinReqList { get; } = [];

    /// <summary>The event log, oldest first.</summary>
    public List<CorpsMsgInfo> Msgs { get; } = [];

    /// <summary>Oldest first.</summary>
    public List<CorpsRecruitInfo> RecruitList { get; } = [];

    public List<CorpsShopItemInfo> ShopItems { get; } = [];

    /// <summary>Read by the guild leaderboard page; no message fills it.</summary>
    public List<CorpsRankItem> RankList { get; } = [];

    public Dictionary<string, CorpsInfo> CachedCorpsList { get; } = [];

    public List<CorpsInfo> RecommendCorpsList { get; private set; } = [];

    public uint WeekWinCnt { get; private set; }

    public uint SelfDayContribution { get; private set; }

    public uint CorpsDayContribution { get; private set; }

    public bool HasDailyAward { get; private set; }

    /// <summary>The level of the weekly box that waits to be collected; 0 for none.</summary>
    public uint WeekBoxAwardLevel { get; private set; }

    public CORPSMEMBERTYPE SelfJob => SelfInfo?.Job ?? CORPSMEMBERTYPE.Null;

    /// <summary>Known from the login record before the guild itself arrives.</summary>
    public bool IsInCorps => SelfCorpsInfo is not null || Self.PlayerInfo.IsInCorps;

    public bool Inited => SelfCorpsInfo is not null;

    public int ViceCaptainCnt => MemberList.Count(member => member.Job == CORPSMEMBERTYPE.ViceCaptain);

    public uint OpenLevel => ResManager.Instance.CommonCfgInfo.CorpsLevel;

    public bool IsOpen => Self.PlayerInfo.Level >= OpenLevel;

    public int MaxBoxLevel => BoxDatas.Datas.Count;

    public long MsgReadTime
    {
        get => AccountProfile.GetProfileLong(MsgReadTimeKey);
        set => AccountProfile.SetProfileLong(MsgReadTimeKey, value);
    }

    public long RecruitReadTime
    {
        get => AccountProfile.GetProfileLong(RecruitReadTimeKey);
        set => AccountProfile.SetProfileLong(RecruitReadTimeKey, value);
    }

    public int UnreadMsgCnt => CountNewerThan(Msgs, msg => msg.Time, MsgReadTime);

    public int UnreadRecruitCnt => CountNewerThan(RecruitList, recruit => recruit.Time, RecruitReadTime);

    private static SelfPlayerInfo Self => SelfPlayerInfo.Instance;

    private static IFeedback Feedback => DataHost.Feedback;

    public static string GetJobName(CORPSMEMBERTYPE job) => Localization.GetText(JobKeyPrefix + (int)job);

    public CorpsUpgradeData? GetUpgradeData(uint lvl) => UpgradeDatas.Datas.FirstOrDefault(row => row.Level == lvl);

    public CorpsBoxData? GetBoxDataByLvl(uint lvl) => BoxDatas.Datas.FirstOrDefault(row => row.Level == lvl);

    public CorpsShopItemInfo? GetShopItem(uint id) => ShopItems.Find(item => item.Goods.Id == id);

    public CorpsMemberInfo? GetMember(string userId) => MemberList.Find(member => member.Id == userId);

    /// <summary>The cached guild; otherwise a search starts, and the caller waits for <see cref="CorpsCacheUpdateCallback"/>.</summary>
    public CorpsInfo? GetOrSearchCorpsInfo(string? id)
    {
        if (string.IsNullOrEmpty(id))
        {
            return null;
        }

        if (CachedCorpsList.TryGetValue(id, out CorpsInfo? cached))
        {
            return cached;
        }

        ReqSearchCorps(id);
        return null;
    }

    /// <summary>The privilege row of the own job decides; a player without a member record may do nothing.</summary>
    public bool CheckPermission(CORPSPRIVILEGETYPE t)
    {
        if (SelfInfo is null)
        {
            return false;
        }

        CorpsPrivilegeData? row = PermissionDatas.Datas.FirstOrDefault(each => each.Type == SelfInfo.Job);
        return row?.PrivilegeList.Contains(t) ?? false;
    }

    /// <summary>The box rows are reached in table order, each needing its wins beyond those before it.</summary>
    public CorpsBoxData? GetBoxDataByWinCnt(uint winCnt)
    {
        CorpsBoxData? reached = null;
        foreach (CorpsBoxData row in BoxDatas.Datas)
        {
            if (winCnt < row.WinCount)
            {
                break;
            }

            reached = row;
            winCnt -= row.WinCount;
        }

        return reached;
    }

    /// <summary>The next box to reach, with the wins made towards it.</summary>
    public CorpsBoxData? GetNextBoxDataByWinCnt(uint winCnt, out uint leftWinCnt)
    {
        foreach (CorpsBoxData row in BoxDatas.Datas)
        {
            if (winCnt < row.WinCount)
            {
                leftWinCnt = winCnt;
                return row;
            }

            winCnt -= row.WinCount;
        }

        leftWinCnt = winCnt;
        return null;
    }

    public void NotifyUpdate() => UpdateCallback?.Invoke();

    /// <summary>
    /// Everything on the board counts as read, also an entry that the server stamped a moment ahead of this client's
    /// reckoning of its clock, such as the founder's own line.
    /// </summary>
    public void SetAllMsgReaded() => MsgReadTime = Math.Max(Self.GetSvrTime(), Msgs.Count > 0 ? Msgs[^1].Time : 0);

    public void SetAllRecruitReaded() => RecruitReadTime = Self.GetSvrTime();

    protected override void Initialize()
    {
        HallConnector.Register(this);
        Self.LoginCallback += OnLogin;
        Self.PassDayCallback += OnPassDay;
        Self.PassWeekCallback += OnPassWeek;
    }

    protected override void Uninitialize()
    {
        Self.LoginCallback -= OnLogin;
        Self.PassDayCallback -= OnPassDay;
        Self.PassWeekCallback -= OnPassWeek;
        HallConnector.Unregister(this);
        UpgradeDatas.Dispose();
        BoxDatas.Dispose();
        ShopDatas.Dispose();
        PermissionDatas.Dispose();
    }

    /// <summary>Both lists are oldest first, so the count stops at the first entry that has been read.</summary>
    private static int CountNewerThan<T>(List<T> entries, Func<T, long> timeOf, long readTime)
    {
        int count = 0;
        for (int index = entries.Count - 1; index >= 0 && timeOf(entries[index]) > readTime; index--)
        {
            count++;
        }

        return count;
    }
}
