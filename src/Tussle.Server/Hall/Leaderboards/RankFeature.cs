using Tussle.Server.Hall.Players;

namespace Tussle.Server.Hall.Leaderboards;

/// <summary>Leaderboards worked out from the stored accounts, and the halls of fame of the ranked seasons.</summary>
public sealed class RankFeature : HallFeature
{
    /// <summary>How many rows a board shows.</summary>
    public const int TopCount = 50;

    /// <summary>Below this many battles a season's win rate says too little to be a distinction.</summary>
    public const uint BattlesForWinRate = 10;

    /// <summary>The season's star players, by the number of their card: the most wins, the most battles, the best win rate.</summary>
    private static readonly (int Distinction, Func<CSDTRankSeasonInfo, uint> Measure)[] Distinctions =
    [
        (1, record => record.CompetitionWinCnt),
        (2, record => record.CompetitionCnt),
        (3, WinPercent),
    ];

    public override IEnumerable<(CSMsgID Id, Action<HallRequest> Handle)> Handlers =>
    [
        (CSMsgID.ReqGetNumRank, TellBoard),
        (CSMsgID.ReqRankseasonHalloffame, TellHallOfFame),
    ];

    /// <summary>A player's value on a board of that type; an unknown type counts the battles played.</summary>
    public static uint ValueOf(HallWork work, Account account, RANKTYPE type) => type switch
    {
        RANKTYPE.Mvp => account.Stat.MvpCnt,
        RANKTYPE.Mmr => account.Stat.MMR,
        RANKTYPE.Escape => account.Stat.EscapeMvpCnt,
        RANKTYPE.Pve => account.Stat.PveWeekScore,
        RANKTYPE.TotalEscape => account.Stat.EscapeTotalMvpCnt,
        RANKTYPE.Achievement => PlayerInfoFeature.Describe(work, account).AchievementStar,
        _ => account.Stat.CompetitionCnt,
    };

    /// <summary>Higher values first; of equal ones, the longer registered first, then by id, so that ranks never tie.</summary>
    private static void TellBoard(HallRequest request)
    {
        (HallWork work, Account account, CSReqBody body) = request;
        RANKTYPE type = body.GetNumRank.OrRefuse().Type;
        List<(Account Player, uint Value)> ranked = [.. work.Documents.All<Account>()
            .Where(player => player.Name.Length > 0)
            .Select(player => (Player: player, Value: ValueOf(work, player, type)))
            .Where(entry => entry.Value > 0)
            .OrderByDescending(entry => entry.Value)
            .ThenBy(entry => entry.Player.Stat.RegisterTime)
            .ThenBy(entry => entry.Player.Id, StringComparer.Ordinal)];

        List<CSDTNumRankItem> rows = [.. ranked.Take(TopCount).Select((entry, index) => Row(work, entry.Player, entry.Value, index + 1))];
        int ownIndex = ranked.FindIndex(entry => entry.Player.Id == account.Id);
        request.Response.GetNumRank = new CSRspGetNumRank
        {
            Type = type,
            Rank = ownIndex < 0 ? -1 : ownIndex + 1,
            Items = { rows },
            // The lowest rank the board lists; the client tells a player ranked below it that they are out of the board.
            RankThreshold = (uint)TopCount,
            RankTopCount = TopCount,
        };
    }

    private static CSDTNumRankItem Row(HallWork work, Account player, uint value, int rank)
    {
        CSDTPlayerBaseInfo info = PlayerInfoFeature.Describe(work, player);
        return new CSDTNumRankItem
        {
            Id = player.Id,
            UsrName = info.UsrName,
            HeadPic = info.HeadPic,
            Number = value,
            Rank = rank,
            Cup = info.Cup,
            VipLvl = info.VipLvl,
            CorpsId = info.CorpsId,
            CorpsName = info.CorpsName,
            MonthCardUser = info.MonthCardUser,
        };
    }

    /// <summary>The season's best by their highest ranked score of it, and the player who stood out in each distinction.</summary>
    private static void TellHallOfFame(HallRequest request)
    {
        HallWork work = request.Work;
        uint season = request.Body.RankSeasonHallOfFame.OrRefuse().Index;
        List<(string Id, CSDTRankSeasonInfo Record)> played = [.. work.Documents.All<Account>()
            .Where(player => player.Name.Length > 0)
            .Select(player => (player.Id, Record: player.Stat.SeasonInfo.GetValueOrDefault(season)))
            .Where(entry => entry.Record is { CompetitionCnt: > 0 } or { MaxMMR: > 0 })
            .Select(entry => (entry.Id, entry.Record!))];

        CSDTRankSeasonHallInfo info = new() { Index = season, TopPlayers = { Best(played, record => record.MaxMMR).Take(TopCount) } };
        foreach ((int distinction, Func<CSDTRankSeasonInfo, uint> measure) in Distinctions)
        {
            if (Best(played, measure).FirstOrDefault() is { } star)
            {
                info.StarPlayers[distinction] = star;
            }
        }

        request.Response.RankSeasonHallOfFame = new CSRspRankSeasonHallOfFame { Info = info };
    }

    private static uint WinPercent(CSDTRankSeasonInfo record) =>
        record.CompetitionCnt < BattlesForWinRate ? 0 : record.CompetitionWinCnt * 100 / record.CompetitionCnt;

    /// <summary>Higher values first, of equal ones by id, so that places never tie; a value of 0 earns no place.</summary>
    private static IEnumerable<CSDTPlayerValue> Best(List<(string Id, CSDTRankSeasonInfo Record)> played, Func<CSDTRankSeasonInfo, uint> measure) =>
        played
            .Select(entry => (entry.Id, Value: measure(entry.Record)))
            .Where(entry => entry.Value > 0)
            .OrderByDescending(entry => entry.Value)
            .ThenBy(entry => entry.Id, StringComparer.Ordinal)
            .Select(entry => new CSDTPlayerValue { Id = entry.Id, Value = entry.Value });
}
