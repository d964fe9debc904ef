namespace Tussle.Data.Player;

/// <summary>The records of all players that the lobby has shown, filled and refreshed by batched requests.</summary>
[AutoCreateSingleton]
public sealed class PlayerInfoManager : Singleton<PlayerInfoManager>
{
    private const float InfoReqInterval = 3;
    private const float StatusReqInterval = 3;
    private const float RuneReqInterval = 10;
    private const float WholeListStatusInterval = 30;

    private readonly Dictionary<string, PlayerInfo> _playerInfoDict = [];
    private readonly PlayerQueryQueue _baseInfoReqestTable;
    private readonly PlayerQueryQueue _statusRequestTable;
    private readonly PlayerQueryQueue _runeRequestTable;
    private readonly List<(string UserId, Action Answered)> _runeAnswerWaiters = [];
    private Action<PlayerInfo?>? _reqPlayerDetailCallback;
    private float? _preReqFollowAllTime;
    private float? _preReqBlacklistAllTime;

    public PlayerInfoManager()
    {
        _baseInfoReqestTable = new PlayerQueryQueue(
            InfoReqInterval,
            ids => new CSTcpMsg(CSMsgID.ReqPlayersBaseInfo) { Req = { PlayersBaseInfo = new() { Ids = { ids } } } },
            RspPlayerBaseInfo);
        _statusRequestTable = new PlayerQueryQueue(
            StatusReqInterval,
            ids => new CSTcpMsg(CSMsgID.ReqPlayersStatusInfo) { Req = { PlayersStatusInfo = new() { Ids = { ids } } } },
            RspPlayerStatus);
        _runeRequestTable = new PlayerQueryQueue(
            RuneReqInterval,
            ids => new CSTcpMsg(CSMsgID.ReqGetPlayersCrystalInf) { Req = { PlayersCrystalInfo = new() { Ids = { ids } } } },
            RspPlayerRuneBlagInfo);
    }

    public event Action? PlayerStatusChgDlg;

    public bool IsRequestingPlayerDetailInfo => HallConnector.Instance.HallNetwork.IsWaittingMsg(CSMsgID.RspPlayerDetailInfo);

    public static bool IsRobot(string userId) => userId.StartsWith("AI_", StringComparison.Ordinal);

    /// <summary>Null for an empty id, and for an unknown player who is not to be created.</summary>
    public PlayerInfo? GetPlayerInfo(string? userId, bool autoCreate = true, bool autoRequestInfo = true)
    {
        if (string.IsNullOrEmpty(userId))
        {
            return null;
        }

        return autoCreate ? GetOrCreate(userId, autoRequestInfo) : _playerInfoDict.GetValueOrDefault(userId);
    }

    public PlayerInfo GetOrCreate(string userId, bool requestInfo = true)
    {
        if (!_playerInfoDict.TryGetValue(userId, out PlayerInfo? info))
        {
            info = _playerInfoDict[userId] = new PlayerInfo { UserId = userId };
            if (requestInfo)
            {
                ReqPlayerBaseInfo(userId);
            }
        }

        return info;
    }

    public void SetPlayerInfo(string userId, PlayerInfo info) => _playerInfoDict[userId] = info;

    public void ReqPlayerBaseInfo(string? id) => _baseInfoReqestTable.Add(id);

    /// <summary>
    /// Asks again for the record of a player who is shown anew, once the record is older than the given seconds: a record
    /// fetched before the player's level-up stands until it is ten minutes old, and the player is drawn with it.
    /// </summary>
    public void RenewPlayerBaseInfo(string userId, float seconds)
    {
        if (GetOrCreate(userId).IsBaseInfoOlderThan(seconds))
        {
            ReqPlayerBaseInfo(userId);
        }
    }

    public void ReqPlayerStatus(string? id) => _statusRequestTable.Add(id);

    public void ReqPlayerRuneBlag(string? id) => _runeRequestTable.Add(id);

    /// <summary>
    /// Asks about the player's rune request at once rather than at the next round, and calls back with the next answer
    /// about the player, or when the request fails.
    /// </summary>
    public void ReqPlayerRuneBlagNow(string id, Action answered)
    {
        if (IsRobot(id))
        {
            answered();
            return;
        }

        _runeAnswerWaiters.Add((id, answered));
        _runeRequestTable.Add(id);
        _runeRequestTable.Hurry();
    }

    public bool IsRequestingPlayerBaseInfo(string id) => _baseInfoReqestTable.Contains(id);

    public PlayerInfo FillPlayerBaseInfo(CSDTPlayerBaseInfo data) => Fill(data, stat: null);

    public void ForceReqStatus() => _statusRequestTable.Hurry();

    public void ReqAllFollowPlayerStatus() => ReqAllStatus(SelfPlayerInfo.Instance.FollowList, ref _preReqFollowAllTime);

    public void ReqAllBlacklistPlayerStatus() => ReqAllStatus(SelfPlayerInfo.Instance.Blacklist, ref _preReqBlacklistAllTime);

    public void NotifyPlayerStatusChange() => PlayerStatusChgDlg?.Invoke();

    /// <summary>The callback gets null for an unknown player; it is not called after a time-out, or while another waits.</summary>
    public void RequestPlayerDetailInfo(string idOrName, Action<PlayerInfo?>? callback)
    {
        if (IsRequestingPlayerDetailInfo)
        {
            return;
        }

        _reqPlayerDetailCallback = callback;
        CSReqPlayerDetailInfo request = new() { IdUsrName = idOrName };
        HallConnector.SendMsg(new CSTcpMsg(CSMsgID.ReqPlayerDetailInfo) { Req = { PlayerDetailInfo = request } }, RspPlayerDetailInfo);
    }

    public void CancelRequestPlayerDetailInfo() => _reqPlayerDetailCallback = null;

    public void Clear()
    {
        _playerInfoDict.Clear();
        _baseInfoReqestTable.Clear();
        _statusRequestTable.Clear();
        _runeRequestTable.Clear();
        _runeAnswerWaiters.Clear();
        _preReqFollowAllTime = null;
    }

    protected override void Initialize() => Scheduler.Instance.AddLoopTask(OnUpdate);

    protected override void Uninitialize()
    {
        if (Scheduler.HasInstance)
        {
            Scheduler.Instance.RemoveTask(OnUpdate);
        }
    }

    private void OnUpdate()
    {
        _baseInfoReqestTable.Update();
        _statusRequestTable.Update();
        _runeRequestTable.Update();
    }

    private void ReqAllStatus(List<string> userIds, ref float? lastTime)
    {
        if (lastTime is null || Clock.RealTime - lastTime >= WholeListStatusInterval)
        {
            lastTime = Clock.RealTime;
            userIds.ForEach(ReqPlayerStatus);
        }
    }

    private PlayerInfo Fill(CSDTPlayerBaseInfo data, CSDTStat? stat)
    {
        PlayerInfo info = GetOrCreate(data.Id, requestInfo: false);
        info.FillBaseInfo(data);
        if (stat is not null)
        {
            info.FillStat(stat);
        }

        _baseInfoReqestTable.Remove(data.Id);
        info.NotifyChange();
        return info;
    }

    private void RspPlayerBaseInfo(CSTcpMsg? msg)
    {
        if (msg?.Rsp is not { ErrCode: RESULT.Success, PlayersBaseInfo.Info: { Count: > 0 } players })
        {
            _baseInfoReqestTable.Clear();
            return;
        }

        foreach (CSDTPlayerBaseInfo player in players)
        {
            FillPlayerBaseInfo(player);
        }
    }

    private void RspPlayerStatus(CSTcpMsg? msg)
    {
        if (msg?.Rsp is not { ErrCode: RESULT.Success, PlayersStatusInfo.Info: { Count: > 0 } players })
        {
            _statusRequestTable.Clear();
            return;
        }

        List<PlayerInfo> changed = [];
        foreach (CSDTPlayerStatusInfo player in players)
        {
            _statusRequestTable.Remove(player.Id);
            PlayerInfo info = GetOrCreate(player.Id);
            if (info.SetStatus(player.PlayerStatus, player.MapId, player.ApkVersion))
            {
                changed.Add(info);
            }
        }

        changed.ForEach(info => info.NotifyChange());
        NotifyPlayerStatusChange();
    }

    /// <summary>
    /// A player who was asked about and is not in the answer has no open request, and stays in the queue. An answer in
    /// which nobody asks says so of every player asked: a friend whose request was filled or ran out is no longer shown as
    /// asking, and the friends go on being asked about.
    /// </summary>
    private void RspPlayerRuneBlagInfo(CSTcpMsg? msg)
    {
        if (msg?.Rsp is not { ErrCode: RESULT.Success, PlayersCrystalInfo: { } answer })
        {
            _runeRequestTable.Clear();
            CallRuneAnswerWaiters(_ => true);
            return;
        }

        List<PlayerInfo> changed = [];
        foreach (string userId in answer.CrystalInfo.Select(request => request.Id).Union(answer.Ids))
        {
            CSDTCrystalInfo? request = answer.CrystalInfo.LastOrDefault(each => each.Id == userId);
            if (request is not null)
            {
                _runeRequestTable.Remove(userId);
            }

            PlayerInfo info = GetOrCreate(userId);
            if (info.SetRuneBlagState(request))
            {
                changed.Add(info);
            }
        }

        changed.ForEach(info => info.NotifyChange());
        CallRuneAnswerWaiters(userId => answer.Ids.Contains(userId) || answer.CrystalInfo.Any(request => request.Id == userId));
    }

    private void CallRuneAnswerWaiters(Func<string, bool> answeredAbout)
    {
        List<(string UserId, Action Answered)> due = _runeAnswerWaiters.FindAll(waiter => answeredAbout(waiter.UserId));
        _runeAnswerWaiters.RemoveAll(due.Contains);
        due.ForEach(waiter => waiter.Answered());
    }

    private void RspPlayerDetailInfo(CSTcpMsg? msg)
    {
        PlayerInfo? info = msg?.Rsp is { ErrCode: RESULT.Success, PlayerDetailInfo: { Base: not null } detail }
            ? Fill(detail.Base, detail.Stat)
            : null;

        Action<PlayerInfo?>? callback = _reqPlayerDetailCallback;
        _reqPlayerDetailCallback = null;
        if (msg is not null)
        {
            callback?.Invoke(info);
        }
    }
}
