/*
 * Hands out challenge tickets, free once a day or for a price. A flag on the account records that
 * the free ones were taken: Collect sets it, OnNewDay clears it and OnLogin shows it to the
 * client. Both handlers give the tickets through Goods.Grant.
 */
using Tussle.Server.Hall.Players;

namespace Tussle.Server.Hall;

public sealed partial class Account
{
    public bool HasCollectedFreeTickets { get; set; }
}

/// <summary>The challenge tickets that each account may collect once a day, and the packs that it may buy.</summary>
public sealed class TicketFeature : HallFeature
{
    public override IEnumerable<(CSMsgID Id, Action<HallRequest> Handle)> Handlers =>
    [
        (CSMsgID.ReqGetTicket, Collect),
        (CSMsgID.ReqBuyTicket, Buy),
    ];

    public override void OnNewDay(HallWork work, Account account, CSNtfPassDayBody news) => account.HasCollectedFreeTickets = false;

    /// <summary>
    /// The ticket record must exist by now; HoldingsFeature.OnLogin creates it.
    /// </summary>
    public override void OnLogin(HallWork work, Account account, CSRspLogin login) =>
        login.Ticket.IsGetTodayTicket = account.HasCollectedFreeTickets;

    private static void Collect(HallRequest request)
    {
        (HallWork work, Account account, _) = request;
        Refuse.If(account.HasCollectedFreeTickets);

        // The VIP row adds its tickets to the common count; a player without such a row gets the
        // common count alone.
        uint count = work.Tables.Common.FreeTicketCount + (RelationFeature.VipRowOf(work, account)?.FreeTicketCount ?? 0);
        account.HasCollectedFreeTickets = true;
        request.Response.GetTicket = new CSRspGetTicket { Awards = { work.Grant(account, [Goods.Award(ITEMTYPE.Ticket, (int)count)]) } };
    }

    /// <summary>A pack at the price of the currency chosen, among those that the configuration offers.</summary>
    private static void Buy(HallRequest request)
    {
        (HallWork work, Account account, CSReqBody body) = request;
        ITEMTYPE currency = body.BuyTicket.OrRefuse().Type;
        CommonInfo common = work.Tables.Common;
        // PayIn refuses a currency without a price in the list, or a balance that is too low, so
        // the tickets below are granted only once they are paid for.
        List<Consume> paid = work.PayIn(account, common.BuyTicketConsumes, currency);
        request.Response.BuyTicket = new CSRspBuyTicket
        {
            Type = currency,
            Consumes = { paid },
            Awards = { work.Grant(account, [Goods.Award(ITEMTYPE.Ticket, (int)common.BuyTicketCount)]) },
        };
    }
}
