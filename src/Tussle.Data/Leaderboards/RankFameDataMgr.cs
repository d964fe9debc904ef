namespace Tussle.Data.Leaderboards;

/// <summary>The hall of fame of each ranked season, asked for once a season.</summary>
[AutoCreateSingleton]
public sealed class RankFameDataMgr : Singleton<RankFameDataMgr>
{
    /// <summary>Null under a season while its answer is awaited.</summary>
    public Dictionary<uint, CSDTRankSeasonHallInfo?> FameDataDict { get; } = [];

    public event Action<CSDTRankSeasonHallInfo>? DataReceiveCallback;

    public CSDTRankSeasonHallInfo? GetFameData(uint season) => FameDataDict.GetValueOrDefault(season);

    /// <summary>A season is asked for at most once in the process, also when its answer never comes.</summary>
    public void EnsureFameData(uint season)
    {
        if (!FameDataDict.TryAdd(season, null))
        {
            return;
        }

        CSReqRankSeasonHallOfFame request = new() { Index = season };
        HallConnector.SendMsg(new CSTcpMsg(CSMsgID.ReqRankseasonHalloffame) { Req = { RankSeasonHallOfFame = request } });
    }

    protected override void Initialize() => HallConnector.Register(this);

    protected override void Uninitialize() => HallConnector.Unregister(this);

    [CsTcpMsgCallback(CSMsgID.RspRankseasonHalloffame)]
    private void RspFameData(CSTcpMsg msg)
    {
        if (msg.Rsp.RankSeasonHallOfFame?.Info is { } info)
        {
            FameDataDict[info.Index] = info;
            DataReceiveCallback?.Invoke(info);
        }
    }
}
