using Tussle.Server.Hall.Players;

namespace Tussle.Server.Hall.Leaderboards;

/// <summary>
/// Leaderboards and the halls of fame of the ranked seasons. Each account is filed on its boards whenever it is stored, so a
/// request reads the first places in order and counts those ahead of the player, never every account.
/// </summary>
public sealed class RankFeature : HallFeature
{
    /// <summary>How many rows a board shows.</summary>
    public const int TopCount = 50;

    /// <summary>
    /// Places are counted this far down a board. A player further down is told, as one without a place, that they are not on
    /// it: the leaderboard lists 50 places, and counting every place above a player would cost as much as the players.
    /// </summary>
    public const int CountedPlaces = 1000;

    /// <summary>
    /// How long the rows of a board are kept while no place changes: a player's new portrait or guild name shows on the board
    /// this much later at most. The player's own place is counted afresh at every request.
    /// </summary>
    public const long KeptRowsMs = 5_000;

    /// <summary>Below this many battles a season's win rate says too little to be a distinction.</summary>
    public const uint BattlesForWinRate = 10;

    /// <summary>The board that a request of a type without a board of its own gets: the battles played.</summary>
    private const string BattlesBoard = "Battles";

    private static readonly (RANKTYPE Type, string Board, Func<Account, uint> Value)[] Boards =
    [
        (RANKTYPE.Mvp, "Mvp", account => account.Stat.MvpCnt),
        (RANKTYPE.Mmr, "Mmr", account => account.Stat.MMR),
        (RANKTYPE.Escape, "Escape", account => account.Stat.EscapeMvpCnt),
        (RANKTYPE.Pve, "Pve", account => account.Stat.PveWeekScore),
        (RANKTYPE.TotalEscape, "TotalEscape", account => account.Stat.EscapeTotalMvpCnt),
        (RANKTYPE.Achievement, "Achievement", account => account.Achievements.Star),
        (RANKTYPE.Null, BattlesBoard, account => account.Stat.CompetitionCnt),
    ];

    /// <summary>The season's best by their highest ranked score of it.</summary>
    private static readonly (string Board, Func<CSDTRankSeasonInfo, uint> Measure) SeasonBest = ("best", record => record.MaxMMR);

    /// <summary>The season's star players, by the number of their card: the most wins, the most battles, the best win rate.</summary>
    private static readonly (int Distinction, string Board, Func<CSDTRankSeasonInfo, uint> Measure)[] Distinctions =
    [
        (1, "wins", record => record.CompetitionWinCnt),
        (2, "battles", record => record.CompetitionCnt),
        (3, "win rate", WinPercent),
    ];

    private readonly Dictionary<string, KeptRows> _keptRows = [];

    public override IEnumerable<(CSMsgID Id, Action<HallRequest> Handle)> Handlers =>
    [
        (CSMsgID.ReqGetNumRank, TellBoard),
        (CSMsgID.ReqRankseasonHalloffame, TellHallOfFame),
    ];

    /// <summary>
    /// A named player's places: on a board, of equal values the longer registered first; in a season's hall of fame, of equal
    /// values the smaller id first. A value of 0 earns no place.
    /// </summary>
    public static IEnumerable<Placing> PlacingsOf(Account account) =>
        account.Name.Length == 0 ? [] : AllPlacingsOf(account).Where(placing => placing.Value > 0);

    private static IEnumerable<Placing> AllPlacingsOf(Account account)
    {
        foreach ((_, string board, Func<Account, uint> value) in Boards)
        {
            yield return new Placing(board, value(account), account.Stat.RegisterTime);
        }

        foreach ((uint season, CSDTRankSeasonInfo record) in account.Stat.SeasonInfo.OrderBy(pair => pair.Key))
        {
            yield return new Placing(SeasonBoard(season, SeasonBest.Board), SeasonBest.Measure(record));
            foreach ((_, string board, Func<CSDTRankSeasonInfo, uint> measure) in Distinctions)
            {
                yield return new Placing(SeasonBoard(season, board), measure(record));
            }
        }
    }

    private static string BoardOf(RANKTYPE type) => Boards.FirstOrDefault(each => each.Type == type).Board ?? BattlesBoard;

    private static string SeasonBoard(uint season, string board) => $"season {season} {board}";

    private void TellBoard(HallRequest request)
    {
        (HallWork work, Account account, CSReqBody body) = request;
        RANKTYPE type = body.GetNumRank.OrRefuse().Type;
        string board = BoardOf(type);
        request.Response.GetNumRank = new CSRspGetNumRank
        {
            Type = type,
            Rank = PlaceOf(work, account, board) ?? -1,
            Items = { RowsOf(work, board).Select(row => row.Clone()) },
            // The lowest rank the board lists; the client tells a player ranked below it that they are out of the board.
            RankThreshold = TopCount,
            RankTopCount = TopCount,
        };
    }

    private IReadOnlyList<CSDTNumRankItem> RowsOf(HallWork work, string board)
    {
        long filings = work.Documents.FilingChangeCount;
        if (_keptRows.TryGetValue(board, out KeptRows? kept) && kept.FilingChangeCount == filings && work.Clock.ElapsedMs - kept.MadeMs < KeptRowsMs)
        {
            return kept.Rows;
        }

        List<CSDTNumRankItem> rows = [.. work.Documents.Leaders<Account>(board, TopCount)
            .Select(leader => (Player: work.FindAccount(leader.Key), leader.Value))
            .Where(leader => leader.Player is not null)
            .Select((leader, index) => Row(work, leader.Player!, (uint)leader.Value, index + 1))];
        _keptRows[board] = new KeptRows(filings, work.Clock.ElapsedMs, rows);
        return rows;
    }

    private static int? PlaceOf(HallWork work, Account account, string board)
    {
        Placing? own = PlacingsOf(account).Where(placing => placing.Board == board).Cast<Placing?>().FirstOrDefault();
        return own is { } placing ? work.Documents.PlaceOf<Account>(account.Id, placing, CountedPlaces) : null;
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

    private static void TellHallOfFame(HallRequest request)
    {
        HallWork work = request.Work;
        uint season = request.Body.RankSeasonHallOfFame.OrRefuse().Index;
        CSDTRankSeasonHallInfo info = new() { Index = season, TopPlayers = { Best(work, season, SeasonBest.Board, TopCount) } };
        foreach ((int distinction, string board, _) in Distinctions)
        {
            if (Best(work, season, board, 1).FirstOrDefault() is { } star)
            {
                info.StarPlayers[distinction] = star;
            }
        }

        request.Response.RankSeasonHallOfFame = new CSRspRankSeasonHallOfFame { Info = info };
    }

    private static IEnumerable<CSDTPlayerValue> Best(HallWork work, uint season, string board, int count) =>
        work.Documents.Leaders<Account>(SeasonBoard(season, board), count)
            .Select(leader => new CSDTPlayerValue { Id = leader.Key, Value = (uint)leader.Value });

    private static uint WinPercent(CSDTRankSeasonInfo record) =>
        record.CompetitionCnt < BattlesForWinRate ? 0 : record.CompetitionWinCnt * 100 / record.CompetitionCnt;

    private sealed record KeptRows(long FilingChangeCount, long MadeMs, IReadOnlyList<CSDTNumRankItem> Rows);
}
