using Tussle.Server.Hall.Players;

namespace Tussle.Server.Hall.Leaderboards;

/// <summary>Leaderboards worked out from the stored accounts, and the halls of fame of the ranked seasons.</summary>
public sealed class RankFeature : HallFeature
{
    /// <summary>How many rows a board shows.</summary>
    public const int TopCount = 50;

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

    /// <summary>The season's best by their highest ranked score of it.</summary>
    private static void TellHallOfFame(HallRequest request)
    {
        HallWork work = request.Work;
        uint season = request.Body.RankSeasonHallOfFame.OrRefuse().Index;
        IEnumerable<CSDTPlayerValue> best = work.Documents.All<Account>()
            .Select(player => (player.Id, Value: player.Stat.SeasonInfo.GetValueOrDefault(season)?.MaxMMR ?? 0))
            .Where(entry => entry.Value > 0)
            .OrderByDescending(entry => entry.Value)
            .ThenBy(entry => entry.Id, StringComparer.Ordinal)
            .Take(TopCount)
            .Select(entry => new CSDTPlayerValue { Id = entry.Id, Value = entry.Value });

        CSDTRankSeasonHallInfo info = new() { Index = season, TopPlayers = { best } };
        request.Response.RankSeasonHallOfFame = new CSRspRankSeasonHallOfFame { Info = info };
    }
}
