namespace Tussle.Data.Leaderboards;

/// <summary>
/// The leaderboards that the lobby shows, one per type, each keyed by the shown rank. Between fetches the own value is
/// merged in, so that the own row moves without asking the server.
/// </summary>
[AutoCreateSingleton]
public sealed partial class RankDataMgr : Singleton<RankDataMgr>
{
    private const float RequestInterval = 30;
    public const int NoRank = -1;
    private const int NoThreshold = int.MaxValue;
    private const int DefaultTopCount = 50;

    private readonly Dictionary<eRankType, int> _selfDic = [];
    private readonly Dictionary<eRankType, int> _thrDic = [];
    private readonly Dictionary<eRankType, int> _topCountDic = [];
    private readonly Dictionary<string, RankRoleData> _roleDic = [];
    private readonly Dictionary<eRankType, Dictionary<int, RankData>> _rankDic = [];
    private readonly Dictionary<eRankType, float> _preReqTimeDic = [];
    private PlayerInfo? _selfPInfo;

    /// <summary>The own identity has changed.</summary>
    public event Action? SelfDataChgDlg;

    public event Action? DataChangeDlg;

    /// <summary>Raised with the type of a board that was loaded.</summary>
    public event Action<eRankType>? RankDataUpdateDlg;

    /// <summary>The awards of the weekly battle-royale board.</summary>
    public PbResListHolder<EscapeRankInfo, EscapeRankData> SurvivalRankData { get; } = new("resbin/escaperankinfo.bin");

    public PbResListHolder<PveRankInfo, PveRankData> PveRankData { get; } = new("resbin/pverankinfo.bin");

    private static SelfPlayerInfo Self => SelfPlayerInfo.Instance;

    public static RANKTYPE ToServerType(eRankType rt) => rt switch
    {
        eRankType.Mvp => RANKTYPE.Mvp,
        eRankType.MMR => RANKTYPE.Mmr,
        eRankType.Escape => RANKTYPE.Escape,
        eRankType.Pve => RANKTYPE.Pve,
        eRankType.BR => RANKTYPE.TotalEscape,
        eRankType.Achievement => RANKTYPE.Achievement,
        _ => RANKTYPE.Null,
    };

    /// <summary>So the answer to a level board request fills the peak board.</summary>
    public static eRankType FromServerType(RANKTYPE type) => type switch
    {
        RANKTYPE.Mvp => eRankType.Mvp,
        RANKTYPE.Mmr => eRankType.MMR,
        RANKTYPE.Escape => eRankType.Escape,
        RANKTYPE.Pve => eRankType.Pve,
        RANKTYPE.TotalEscape => eRankType.BR,
        RANKTYPE.Achievement => eRankType.Achievement,
        _ => eRankType.Peak,
    };

    public void NotifyDataChange() => DataChangeDlg?.Invoke();

    /// <summary>Forgets the own ranks and the request times; the boards and identities stay.</summary>
    public void ClearData()
    {
        _selfDic.Clear();
        _preReqTimeDic.Clear();
    }

    /// <summary>Asks for the board, or within 30 s of the last request only merges the own value.</summary>
    public bool ReqGetRankData(eRankType rt)
    {
        float now = Clock.RealTime;
        float last = _preReqTimeDic.GetValueOrDefault(rt);
        if (last != 0 && now - last <= RequestInterval)
        {
            UpdateSelfRankData(rt);
            return false;
        }

        _preReqTimeDic[rt] = now;
        HallConnector.SendMsg(new CSTcpMsg(CSMsgID.ReqGetNumRank) { Req = { GetNumRank = new() { Type = ToServerType(rt) } } });
        return true;
    }

    public void ClearRankData(eRankType tp, bool clearReqTime)
    {
        Board(tp).Clear();
        if (clearReqTime)
        {
            _preReqTimeDic.Remove(tp);
        }
    }

    public int GetRankCount(eRankType tp) => _rankDic.GetValueOrDefault(tp)?.Count ?? 0;

    public RankData? GetRankDataByRank(eRankType tp, int rank) => _rankDic.GetValueOrDefault(tp)?.GetValueOrDefault(rank);

    public int GetSelfRank(eRankType tp) => _selfDic.GetValueOrDefault(tp, NoRank);

    public int GetRankThreshold(eRankType tp) => _thrDic.GetValueOrDefault(tp, NoThreshold);

    public int GetTopCount(eRankType tp) => _topCountDic.GetValueOrDefault(tp, DefaultTopCount);

    /// <summary>The cached identity, or a new one that is not cached yet.</summary>
    public RankRoleData GetRoleData(string uid) => _roleDic.GetValueOrDefault(uid) ?? new RankRoleData { Uid = uid };

    public void UpdateRoleData(RankRoleData? rrd)
    {
        if (rrd is null)
        {
            return;
        }

        if (_roleDic.TryGetValue(rrd.Uid, out RankRoleData? cached))
        {
            cached.CopyFrom(rrd);
        }
        else
        {
            _roleDic[rrd.Uid] = rrd;
        }
    }

    public void UpdateRankData(CSDTNumRankItem? item, eRankType tp) => TryAddRankData(item, tp);

    public void UpdateSelfRoleData()
    {
        if (_roleDic.TryGetValue(Self.UserId, out RankRoleData? own))
        {
            own.FillFrom(Self.PlayerInfo);
        }
    }

    /// <summary>Watches the own record's changes in place of the previous one's.</summary>
    public void SetSelfPlayerInfo(PlayerInfo info)
    {
        if (info == _selfPInfo)
        {
            return;
        }

        _selfPInfo?.ChangeCallback -= OnSelfPlayerInfoChange;
        _selfPInfo = info;
        info.ChangeCallback += OnSelfPlayerInfoChange;
    }

    public void OnSelfPlayerInfoChange(PlayerInfo? info)
    {
        if (info is null)
        {
            return;
        }

        RankRoleData identity = GetRoleData(info.UserId);
        identity.FillFrom(info);
        UpdateRoleData(identity);
        SelfDataChgDlg?.Invoke();
    }

    public Award? GetEscapeRankAwardData(int rank) =>
        SurvivalRankData.Datas.FirstOrDefault(row => InRange(row.Begin, row.End, rank))?.Awards.FirstOrDefault();

    public Award? GetPveRankAwardData(int rank) =>
        PveRankData.Datas.FirstOrDefault(row => InRange(row.Begin, row.End, rank))?.Awards.FirstOrDefault();

    protected override void Initialize() => HallConnector.Register(this);

    protected override void Uninitialize()
    {
        HallConnector.Unregister(this);
        ClearData();
        _roleDic.Clear();
        _rankDic.Clear();
        SurvivalRankData.Dispose();
        PveRankData.Dispose();
    }

    private static bool InRange(uint begin, uint end, int rank) => rank >= 0 && begin <= rank && rank <= end;

    private Dictionary<int, RankData> Board(eRankType tp)
    {
        if (!_rankDic.TryGetValue(tp, out Dictionary<int, RankData>? board))
        {
            board = _rankDic[tp] = [];
        }

        return board;
    }

    /// <summary>False when the board holds that rank already.</summary>
    private bool TryAddRankData(CSDTNumRankItem? item, eRankType tp)
    {
        if (item is null)
        {
            return true;
        }

        RankRoleData identity = GetRoleData(item.Id);
        identity.Uid = item.Id;
        identity.PortraitId = item.HeadPic;
        identity.Nickname = item.UsrName;
        identity.VipLvl = item.VipLvl;
        identity.CorpsName = item.CorpsName;
        identity.IsMonthCardUser = item.MonthCardUser;
        UpdateRoleData(identity);

        RankData entry = new() { Type = tp, Rank = item.Rank, Para = item.Number, RoleData = GetRoleData(item.Id) };
        if (tp == eRankType.MMR)
        {
            entry.Para1 = item.Cup;
        }

        return Board(tp).TryAdd(item.Rank, entry);
    }

    [CsTcpMsgCallback(CSMsgID.RspGetNumRank)]
    private void OnGetRankData(CSTcpMsg msg)
    {
        if (msg.Rsp.ErrCode != RESULT.Success)
        {
            DataHost.Feedback.ShowServerMessage(msg.Rsp);
            return;
        }

        if (msg.Rsp.GetNumRank is not { } answer)
        {
            return;
        }

        eRankType type = FromServerType(answer.Type);
        _selfDic[type] = answer.Rank;
        _thrDic[type] = (int)answer.RankThreshold;
        _topCountDic[type] = (int)answer.RankTopCount;
        ClearRankData(type, clearReqTime: false);

        // A rank listed twice is skipped; the rest of the board still loads.
        foreach (CSDTNumRankItem item in answer.Items)
        {
            if (!TryAddRankData(item, type))
            {
                Log.Warning($"The {type} board lists rank {item.Rank} twice.");
            }
        }

        UpdateSelfRankData(type);
        RankDataUpdateDlg?.Invoke(type);
    }

    /// <summary>A new week clears the weekly scores when its notice brings the new day with it, as the server's always does.</summary>
    [CsTcpMsgCallback(CSMsgID.NtfPassWeek)]
    private void NtfBRRankDataChg(CSTcpMsg msg)
    {
        if (msg.Ntf is { PassWeek: not null, PassDay: not null })
        {
            Self.PlayerInfo.BRWinCnt = 0;
            Self.PlayerInfo.PveWeekScore = 0;
        }
    }
}
