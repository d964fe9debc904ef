using Tussle.Server.Hall.Pass;
using Tussle.Server.Hall.Settlement;

namespace Tussle.Server.Hall.Seasons;

/// <summary>
/// Closes a player's finished ranked season: at login, or when the season ends while the player is online, the player
/// hears which season awaits its evaluation, and the claim pays the season's dan awards and starts the player in the new
/// season at the dan's reset score.
/// </summary>
public sealed class SeasonEvalFeature : HallFeature
{
    // The season last told to each online player, so that a login and the season's end in the same moment tell it once.
    private readonly Dictionary<string, uint> _told = [];
    private uint _season;

    public override IEnumerable<(CSMsgID Id, Action<HallRequest> Handle)> Handlers =>
    [
        (CSMsgID.ReqRankseasonEval, Evaluate),
    ];

    /// <summary>The oldest season that the player played and has not closed yet; 0 for none.</summary>
    public static uint PendingSeason(HallWork work, Account account)
    {
        uint current = Math.Max(1, work.Tables.SeasonAt(work.Clock.LocalNow));
        return account.Stat.SeasonInfo.Keys
            .Where(season => season < current && season > account.EvaluatedSeason)
            .DefaultIfEmpty(0u)
            .Min();
    }

    public override void OnLogin(HallWork work, Account account, CSRspLogin login)
    {
        _told.Remove(account.Id);
        TellPending(work, account);
    }

    /// <summary>How many players the feature remembers: those online whom it has told of a season.</summary>
    public int PlayersTold => _told.Count;

    public override void OnDisconnected(HallWork work, Account account) => _told.Remove(account.Id);

    public override void Update(HallWork work)
    {
        uint season = work.Tables.SeasonAt(work.Clock.LocalNow);
        if (season == _season)
        {
            return;
        }

        _season = season;
        foreach (string userId in work.Hall.Sessions.UserIds)
        {
            TellPending(work, work.GetAccount(userId));
        }
    }

    private void TellPending(HallWork work, Account account)
    {
        uint pending = PendingSeason(work, account);
        if (pending == 0 || _told.GetValueOrDefault(account.Id) == pending)
        {
            return;
        }

        _told[account.Id] = pending;
        work.Notify(account.Id, CSMsgID.NtfRankseasonEval, new CSNtfBody { RankSeasonEval = new CSNtfRankSeasonEval { Index = pending } });
    }

    private static void Evaluate(HallRequest request)
    {
        (HallWork work, Account account, CSReqBody body) = request;
        uint season = body.RankSeasonEval.OrRefuse().Index;
        Refuse.Unless(season != 0 && season == PendingSeason(work, account));

        CSDTRankSeasonInfo record = account.Stat.SeasonInfo[season];
        uint cup = CareerFeature.CupOf(work.Tables, record.MaxMMR);
        RankSeasonEvalData? row = work.Tables.Get<RankSeasonEvalInfo>("rankseasoneval").Datas
            .FirstOrDefault(each => each.Season == season && each.Cup == cup);
        List<Award> awards = [.. row?.EvalAwards ?? []];
        if (row is not null && record.CompetitionWinCnt >= row.WinCount)
        {
            awards.AddRange(row.Awards);
        }

        CupData dan = work.Tables.Cups.First(each => each.Cup == cup);
        account.EvaluatedSeason = season;
        account.Stat.MMR = dan.SeasonResetScore;
        account.Stat.Cup = CareerFeature.CupOf(work.Tables, account.Stat.MMR);
        request.Response.RankSeasonEval = new CSRspRankSeasonEval
        {
            OldIndex = season,
            NewIndex = Math.Max(1, work.Tables.SeasonAt(work.Clock.LocalNow)),
            NewInitMMR = account.Stat.MMR,
            NewInitCup = account.Stat.Cup,
            Awards = { work.Grant(account, awards) },
            BattleStage = PassFeature.PassOf(work, account).Clone(),
        };
    }
}
