using Tussle.Server.Hall.Players;

namespace Tussle.Server.Hall;

public sealed partial class Account
{
    public bool HasCollectedFreeTickets { get; set; }
}

/// <summary>The challenge tickets that each account may collect once a day.</summary>
public sealed class TicketFeature : HallFeature
{
    public override IEnumerable<(CSMsgID Id, Action<HallRequest> Handle)> Handlers => [(CSMsgID.ReqGetTicket, Collect)];

    public override void OnNewDay(HallWork work, Account account, CSNtfPassDayBody news) => account.HasCollectedFreeTickets = false;

    public override void OnLogin(HallWork work, Account account, CSRspLogin login) =>
        login.Ticket.IsGetTodayTicket = account.HasCollectedFreeTickets;

    private static void Collect(HallRequest request)
    {
        (HallWork work, Account account, _) = request;
        Refuse.If(account.HasCollectedFreeTickets);

        uint count = work.Tables.Common.FreeTicketCount + (RelationFeature.VipRowOf(work, account)?.FreeTicketCount ?? 0);
        account.HasCollectedFreeTickets = true;
        request.Response.GetTicket = new CSRspGetTicket { Awards = { work.Grant(account, [Goods.Award(ITEMTYPE.Ticket, (int)count)]) } };
    }
}
