/*
 * Keeps a player's rune offers for the day in account.DayRunes. A new day replaces that object,
 * which drops the old offers and the refresh count together, and DrawOffers fills it again. Buy
 * finds an offer by rune id and marks it as bought; Refresh takes a payment, has DrawOffers
 * replace the offers within the same object, and raises the count there. Login, the new day's news
 * and the refresh answer carry clones of this state.
 */
namespace Tussle.Server.Hall.Shop;

/// <summary>The runes that the shop sells today, each once, drawn from those the player has unlocked.</summary>
public sealed class DayRuneFeature : HallFeature
{
    private const int OffersPerDay = 6;
    private const int EpicDiamondsEach = 15;

    public override IEnumerable<(CSMsgID Id, Action<HallRequest> Handle)> Handlers =>
    [
        (CSMsgID.ReqBuyDayCrystal, Buy),
        (CSMsgID.ReqRefreshDayCrystal, Refresh),
    ];

    public override void OnNewDay(HallWork work, Account account, CSNtfPassDayBody news)
    {
        account.DayRunes = new CSDTDayCrystal();
        DrawOffers(work, account);
        news.DayCrystal = new CSDTPassDayDayCrystal { DayCrystal = account.DayRunes.Clone() };
    }

    public override void OnLogin(HallWork work, Account account, CSRspLogin login) => login.DayCrystal = account.DayRunes.Clone();

    /// <summary>
    /// Fewer pieces of the better runes. An offer's price is that of one piece: the epic ones cost diamonds, the others gold
    /// at twice what a piece is worth.
    /// </summary>
    private static void DrawOffers(HallWork work, Account account)
    {
        List<CrystalData> runes = work.UnlockedRunes(account);
        account.DayRunes.Crystals.Clear();
        // The loop ends early when the unlocked runes run out: a player with four of them gets
        // four offers, and one with none gets an empty shop.
        for (int offer = 0; offer < OffersPerDay && runes.Count > 0; offer++)
        {
            CrystalData rune = runes[work.Random.Next(runes.Count)];
            // Taking the drawn rune off the list keeps it from being drawn twice, which matters
            // because the offers are keyed by rune id.
            runes.Remove(rune);
            uint count = rune.Quality switch
            {
                CRYSTALQUALITY.Epic => 3,
                CRYSTALQUALITY.Rare => 6,
                _ => 10,
            };
            bool isEpic = rune.Quality == CRYSTALQUALITY.Epic;
            account.DayRunes.Crystals[rune.Id] = new DayCrystalItem
            {
                Id = rune.Id,
                Count = count,
                ConsumeType = isEpic ? ITEMTYPE.Diamond : ITEMTYPE.Money,
                ConsumeCount = isEpic ? EpicDiamondsEach : 2 * work.Tables.PieceValueOf(rune.Id),
            };
        }
    }

    private static void Buy(HallRequest request)
    {
        (HallWork work, Account account, CSReqBody body) = request;
        uint runeId = body.BuyDayCrystal.OrRefuse().CrystalId;
        DayCrystalItem offer = account.DayRunes.Crystals.GetValueOrDefault(runeId).OrRefuse();
        Refuse.If(offer.IsBuy);

        // ConsumeCount is the price of one piece, so the whole offer is paid at once: an epic rune
        // costs 15 * 3 = 45 diamonds.
        List<Consume> paid = work.Pay(account, Goods.Cost(offer.ConsumeType, (int)(offer.ConsumeCount * offer.Count)));
        List<Award> granted = work.Grant(account, Goods.Award(ITEMTYPE.Crystal, (int)offer.Id, (int)offer.Count));
        offer.IsBuy = true;
        request.Response.BuyDayCrystal = new CSRspBuyDayCrystal { CrystalId = runeId, Consumes = { paid }, Awards = { granted } };
    }

    /// <summary>The n-th refresh of the day costs row n of the table, and the rows are the day's limit.</summary>
    private static void Refresh(HallRequest request)
    {
        (HallWork work, Account account, CSReqBody body) = request;
        ITEMTYPE currency = body.RefreshDayCrystal.OrRefuse().Type;
        IReadOnlyList<DayCrystalRefreshData> rows = work.Tables.DayRuneRefreshes;
        uint done = account.DayRunes.RereshCount;
        Refuse.If(done >= rows.Count);
        // With no refresh done yet this looks for the row whose Count is 1. A gap in the numbering
        // falls back to the row with the highest Count, which exists because an empty table was
        // refused just above.
        DayCrystalRefreshData row = rows.FirstOrDefault(each => each.Count == done + 1) ?? rows.MaxBy(each => each.Count)!;

        List<Consume> paid = work.PayIn(account, row.Consumes.Take(1), currency);
        // The redraw clears the offers along with their bought marks, so a rune bought earlier
        // today can come up again.
        DrawOffers(work, account);
        account.DayRunes.RereshCount = done + 1;
        request.Response.RefreshDayCrystal = new CSRspRefreshDayCrystal
        {
            Type = currency,
            Consumes = { paid },
            DayCrystal = account.DayRunes.Clone(),
        };
    }
}
