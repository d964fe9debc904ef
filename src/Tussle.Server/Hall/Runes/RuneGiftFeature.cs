/*
 * Lets a player ask for pieces of one rune and lets mutual followers give them one at a time. The
 * request is kept on the asker's account as RuneRequest and RuneRequestTime, and IsAsking decides
 * whether it is still open. Give checks it, counts the gift against the giver's daily limits,
 * takes the piece, and has Deliver book it for the asker before the giver is paid in gold. Gifts
 * to a player without a session wait in UntoldRuneGifts until OnLogin hands them over.
 */
using Tussle.Server.Hall.Players;

namespace Tussle.Server.Hall.Runes;

/// <summary>Asking for rune pieces, and giving them to mutual followers. The giver gets the piece's worth in gold.</summary>
public sealed class RuneGiftFeature : HallFeature
{
    /// <summary>
    /// Twelve hours, 43 200 seconds. It is both how long a request takes gifts and how long the
    /// player must wait before asking again.
    /// </summary>
    private const uint RequestSeconds = 12 * 60 * 60;

    public override IEnumerable<(CSMsgID Id, Action<HallRequest> Handle)> Handlers =>
    [
        (CSMsgID.ReqRequestCrystal, Ask),
        (CSMsgID.ReqDonateCrystal, Give),
        (CSMsgID.ReqGetPlayersCrystalInf, TellRequests),
    ];

    /// <summary>
    /// The list is what the daily limits are counted from, so clearing it renews them.
    /// </summary>
    public override void OnNewDay(HallWork work, Account account, CSNtfPassDayBody news) => account.RunesGivenToday.Clear();

    public override void OnLogin(HallWork work, Account account, CSRspLogin login)
    {
        login.RequestCrystalCDInterval = RequestSeconds;
        login.LastRequestCrystalTime = account.RuneRequestTime;
        // ToDictionary throws on a repeated key, so this relies on AddUp keeping one entry for
        // each giver. The list is cleared afterwards so that the gifts are told once.
        login.DonateCrystalDatas.Add(account.UntoldRuneGifts.ToDictionary(gift => gift.Donator));
        account.UntoldRuneGifts.Clear();

        if (IsAsking(work, account))
        {
            CSNtfSelfCrystalInfo news = new() { GetSelfCrystalInfo = account.RuneRequest };
            work.Notify(account.Id, CSMsgID.NtfSelfCrystalInfo, new CSNtfBody { SelfCrystalInfo = news });
        }
    }

    /// <summary>
    /// Open up to but not including the last second: a request made at 1 000 is over at 44 200.
    /// </summary>
    private static bool IsAsking(HallWork work, Account account) => work.Clock.Now < account.RuneRequestTime + RequestSeconds;

    private static void Ask(HallRequest request)
    {
        (HallWork work, Account account, CSReqBody body) = request;
        CSReqRequestCrystal wish = body.RequestCrystal.OrRefuse();
        CRYSTALQUALITY quality = work.Tables.QualityOf(wish.CrystalId);
        // The limit depends on the player's dan and the rune's quality. Without a row it is 0, and
        // then any count is refused below.
        uint limit = work.Tables.DanOf(account).QualityRequest.FirstOrDefault(row => row.Quality == quality)?.Count ?? 0;
        // A request that has been filled still blocks a new one until its time is over.
        Refuse.If(IsAsking(work, account), RESULT.TimeCd);
        Refuse.If(account.FindRune(wish.CrystalId) is null || wish.Count == 0 || wish.Count > limit);

        account.RuneRequestTime = work.Clock.Now;
        // A new object, so the received count and the list of givers start afresh.
        account.RuneRequest = new CSDTGetSelfCrystalInfo { CrystalId = wish.CrystalId, RequestCount = wish.Count };
        work.Report(account, Deed.AskForRunes, wish.CrystalId);
        request.Response.RequestCrystal = new() { RequestCrystal = new() { CrystalId = wish.CrystalId, Count = wish.Count } };
    }

    private static void Give(HallRequest request)
    {
        (HallWork work, Account giver, CSReqBody body) = request;
        CSReqDonateCrystal gift = body.DonateCrystal.OrRefuse();
        // Donor in this request holds the id of the player who asked, not of the one who gives.
        Account asker = work.GetAccount(gift.Donor);
        Refuse.Unless(giver.Follows.Contains(asker.Id) && asker.Follows.Contains(giver.Id));
        // The giver's view may be old, so the request must still be open and still be for the same
        // rune.
        Refuse.Unless(IsAsking(work, asker) && asker.RuneRequest.CrystalId == gift.CrystalId);
        Refuse.If(asker.RuneRequest.Count >= asker.RuneRequest.RequestCount, RESULT.CrystalDonateFull);

        CountAgainstDailyLimits(work.Tables, giver, gift.CrystalId);
        work.Pay(giver, Goods.Cost(ITEMTYPE.Crystal, (int)gift.CrystalId, 1));
        Deliver(work, asker, new CSDTDonateCrystalData { Donator = giver.Id, CrystalId = gift.CrystalId, Count = 1 });

        // The gold is the table value of the single piece given.
        List<Award> reward = work.Grant(giver, Goods.Award(ITEMTYPE.Money, (int)work.Tables.PieceValueOf(gift.CrystalId)));
        work.Report(giver, Deed.GiveRune, gift.CrystalId);
        request.Response.DonateCrystal = new CSRspDonateCrystal { CrystalId = gift.CrystalId, Awards = { reward } };
    }

    private static void CountAgainstDailyLimits(ServerTables tables, Account giver, uint runeId)
    {
        CupData dan = tables.DanOf(giver);
        CRYSTALQUALITY quality = tables.QualityOf(runeId);
        uint limit = dan.QualityDayCount.FirstOrDefault(row => row.Quality == quality)?.Count ?? 0;

        // The gift is added before the checks, so both totals include it. With a limit of 2, a
        // third piece of that quality counts 3 and is refused, and the refusal also drops the
        // added entry.
        giver.RunesGivenToday.Add(runeId);
        Refuse.If(giver.RunesGivenToday.Count(id => tables.QualityOf(id) == quality) > limit, RESULT.CrystalQualityDonateLimit);
        // Unlike the count above, the value runs over the day's gifts of all qualities together.
        Refuse.If(giver.RunesGivenToday.Sum(id => tables.PieceValueOf(id)) > dan.DayDonateCrystalValue, RESULT.CrystalValueLimit);
    }

    private static void Deliver(HallWork work, Account asker, CSDTDonateCrystalData gift)
    {
        work.Grant(asker, Goods.Award(ITEMTYPE.Crystal, (int)gift.CrystalId, 1));
        asker.RuneRequest.Count++;
        AddUp(asker.RuneRequest.DonateList, gift);
        // Without a session there is nobody to notify, so the gift is kept for the next login.
        if (work.Hall.Sessions.Find(asker.Id) is null)
        {
            AddUp(asker.UntoldRuneGifts, gift);
            return;
        }

        CSNtfDonateCrystal news = new() { Donator = gift.Donator, CrystalId = gift.CrystalId, Count = gift.Count };
        work.Notify(asker.Id, CSMsgID.NtfDonateCrystal, new CSNtfBody { DonateCrystal = news });
    }

    /// <summary>Keeps one entry for each giver.</summary>
    private static void AddUp(IList<CSDTDonateCrystalData> gifts, CSDTDonateCrystalData gift)
    {
        // Two single pieces from one giver become one entry with Count 2.
        if (gifts.FirstOrDefault(each => each.Donator == gift.Donator) is { } earlier)
        {
            earlier.Count += gift.Count;
        }
        else
        {
            // Deliver passes the same gift to two lists. Were the object shared, a later piece
            // from that giver would be added to it once through each list, making 3 instead of 2.
            gifts.Add(gift.Clone());
        }
    }

    private static void TellRequests(HallRequest request)
    {
        CSRspPlayersCrystalInfo answer = new();
        foreach (Account player in PlayerInfoFeature.FindAll(request.Work, request.Body.PlayersCrystalInfo.OrRefuse().Ids))
        {
            // Ids names every player found, while CrystalInfo covers only those with an open
            // request, so the client can tell a player who asks for nothing from one who was not
            // found.
            answer.Ids.Add(player.Id);
            if (IsAsking(request.Work, player))
            {
                CSDTGetSelfCrystalInfo wish = player.RuneRequest;
                answer.CrystalInfo.Add(new CSDTCrystalInfo
                {
                    Id = player.Id,
                    CrystalId = wish.CrystalId,
                    Count = wish.Count,
                    RequestCount = wish.RequestCount,
                });
            }
        }

        request.Response.PlayersCrystalInfo = answer;
    }
}
