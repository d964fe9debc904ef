/*
 * Answers requests for other players' base information, status and details. The two list requests
 * resolve their ids through FindAll, while the detail request takes a single id or name. Describe
 * builds the shared base record, which RelationFeature also uses for follows and followers.
 */
namespace Tussle.Server.Hall.Players;

/// <summary>Tells players about one another. Ids that name nobody are left out of an answer.</summary>
public sealed class PlayerInfoFeature : HallFeature
{
    public override IEnumerable<(CSMsgID Id, Action<HallRequest> Handle)> Handlers =>
    [
        (CSMsgID.ReqPlayersBaseInfo, TellBaseInfo),
        (CSMsgID.ReqPlayersStatusInfo, TellStatus),
        (CSMsgID.ReqPlayerDetailInfo, TellDetail),
    ];

    /// <summary>What anybody may know of a player.</summary>
    public static CSDTPlayerBaseInfo Describe(HallWork work, Account account)
    {
        CSDTPlayerBaseInfo info = new()
        {
            Id = account.Id,
            UsrName = account.Name,
            HeadPic = account.HeadPic,
            Lvl = account.Level,
            Sign = account.Sign,
            Cup = account.Stat.Cup,
            LastLoginTime = account.LastSeenTime,
        };

        // Fields that belong to other features, such as the VIP level and the follow counts, are
        // filled in by their own hooks, so a new one needs no change here.
        foreach (HallFeature feature in work.Hall.Features)
        {
            feature.OnDescribePlayer(work, account, info);
        }

        return info;
    }

    /// <summary>
    /// Repeats go before the cap is applied, but unknown ids still use up places: with a cap of 3,
    /// the ids a, a, x, b, c become a, x, b, and if x names nobody the answer holds a and b. The
    /// query is lazy, so each enumeration looks the accounts up again.
    /// </summary>
    public static IEnumerable<Account> FindAll(HallWork work, IEnumerable<string> userIds) =>
        userIds.Distinct().Take((int)work.Tables.Common.RelationReqMaxNum).Select(work.FindAccount).OfType<Account>();

    private static void TellBaseInfo(HallRequest request)
    {
        HallWork work = request.Work;
        IEnumerable<Account> players = FindAll(work, request.Body.PlayersBaseInfo.OrRefuse().Ids);
        request.Response.PlayersBaseInfo = new CSRspPlayersBaseInfo { Info = { players.Select(player => Describe(work, player)) } };
    }

    private static void TellStatus(HallRequest request)
    {
        HallServer hall = request.Work.Hall;
        request.Response.PlayersStatusInfo = new CSRspPlayersStatusInfo();
        foreach (Account player in FindAll(request.Work, request.Body.PlayersStatusInfo.OrRefuse().Ids))
        {
            // A player who is in no battle is given map 0.
            request.Response.PlayersStatusInfo.Info.Add(new CSDTPlayerStatusInfo
            {
                Id = player.Id,
                PlayerStatus = hall.StatusOf(player.Id),
                MapId = hall.Battles.FindBattleOf(player.Id)?.Setup.Map.Id ?? 0,
                ApkVersion = player.AppVersion,
            });
        }
    }

    private static void TellDetail(HallRequest request)
    {
        HallWork work = request.Work;
        string idOrName = request.Body.PlayerDetailInfo.OrRefuse().IdUsrName;
        // An id match wins over a name match, and only when both fail is the request refused.
        Account player = (work.FindAccount(idOrName) ?? NamingFeature.FindByName(work, idOrName)).OrRefuse(RESULT.NotFindPlayer);
        request.Response.PlayerDetailInfo = new CSRspPlayerDetailInfo { Base = Describe(work, player), Stat = player.Stat };
    }
}
