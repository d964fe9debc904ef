/*
 * Takes a purchase from order to delivery and tracks how much of the diamond balance was bought.
 * IssueOrder puts an OpenOrder on the account, and CloseOrder matches the client's report against
 * it and calls Deliver when the result is the paid one. Both find the goods through GoodsOnSale.
 * LimitedDiamonds grows in Deliver and is cut back in OnPaid, and the free count is worked out
 * from it.
 */
using System.Text.Json;

namespace Tussle.Server.Hall;

/// <summary>
/// Simulated purchases. No money moves, so there is no platform to ask: the client's report of a success delivers the order.
/// What it is worth comes from the charge table alone.
/// </summary>
public sealed class PaymentFeature : HallFeature
{
    private const string PaidResult = "0";

    public override IEnumerable<(CSMsgID Id, Action<HallRequest> Handle)> Handlers =>
    [
        (CSMsgID.ReqApplyOrderId, IssueOrder),
        (CSMsgID.ReqReportOrderInfo, CloseOrder),
        (CSMsgID.ReqQueryDiamondBalance, QueryWallet),
        (CSMsgID.ReqGetDiamondCount, CountDiamonds),
    ];

    public override void OnLogin(HallWork work, Account account, CSRspLogin login) => login.FreeDiamond = FreeDiamondsOf(account);

    /// <summary>
    /// Capping the bought part at the balance makes free diamonds go first: with 100 held, 30 of
    /// them bought, a payment that leaves 20 lowers the bought part to 20.
    /// </summary>
    public override void OnPaid(HallWork work, Account account, Consume payment) =>
        account.LimitedDiamonds = Math.Min(account.LimitedDiamonds, account.BalanceOf(ITEMTYPE.Diamond));

    /// <summary>
    /// The inner minimum keeps the unsigned subtraction from wrapping when the bought part exceeds
    /// the balance: 100 held and 30 bought give 70, 20 held and 30 bought give 0.
    /// </summary>
    private static uint FreeDiamondsOf(Account account) =>
        account.BalanceOf(ITEMTYPE.Diamond) - Math.Min(account.LimitedDiamonds, account.BalanceOf(ITEMTYPE.Diamond));

    private static void IssueOrder(HallRequest request)
    {
        (HallWork work, Account account, CSReqBody body) = request;
        ChargeData goods = GoodsOnSale(work, account, body.ApplyOrderId.OrRefuse().GoodsId);
        account.OpenOrder = new OpenOrder(Guid.NewGuid().ToString("N"), goods.Id);
        request.Response.ApplyOrderId = new CSRspApplyOrderId { OrderId = account.OpenOrder.Id, GoodsId = goods.Id };
    }

    private static void CloseOrder(HallRequest request)
    {
        (HallWork work, Account account, CSReqBody body) = request;
        CSReqReportOrderInfo report = body.ReportOrderInfo.OrRefuse();
        OpenOrder order = account.OpenOrder.OrRefuse();
        Refuse.Unless(order.Id == report.OrderId);

        // Cleared whatever the result, and before delivery, so a repeated report finds no open
        // order and cannot deliver twice.
        account.OpenOrder = null;
        if (ResultOf(report) == PaidResult)
        {
            Deliver(work, account, order.Id, GoodsOnSale(work, account, order.GoodsId));
        }

        request.Response.ReportOrderInfo = new CSRspReportOrderInfo();
    }

    private static void QueryWallet(HallRequest request)
    {
        // No platform holds diamonds for a guest, so the empty answer is all there is to it.
    }

    private static void CountDiamonds(HallRequest request) => request.Response.GetDiamondCount = new CSRspGetDiamondCount
    {
        Count = request.Account.BalanceOf(ITEMTYPE.Diamond),
        FreeCount = FreeDiamondsOf(request.Account),
    };

    /// <summary>
    /// Runs when an order is issued and again when it is delivered, so an OnPurchaseOrdered hook
    /// hears of a paid order twice.
    /// </summary>
    private static ChargeData GoodsOnSale(HallWork work, Account account, uint goodsId)
    {
        ChargeData goods = work.Tables.Charges.FirstOrDefault(row => row.Id == goodsId).OrRefuse();
        foreach (HallFeature feature in work.Hall.Features)
        {
            feature.OnPurchaseOrdered(work, account, goods);
        }

        return goods;
    }

    /// <summary>
    /// Info must be a JSON object whose values are strings. A number as a value or malformed text
    /// raises JsonException, and the null returned then counts as not paid, as does a missing
    /// "result".
    /// </summary>
    private static string? ResultOf(CSReqReportOrderInfo report)
    {
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string>>(report.Info)?.GetValueOrDefault("result");
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static void Deliver(HallWork work, Account account, string orderId, ChargeData goods)
    {
        CSNtfPay delivery = new() { OrderId = orderId, GoodsId = goods.Id, Rmb = goods.Rmb, Diamond = goods.Diamond };
        // The hooks come before the grants, so whatever they change in the delivery's Diamond or
        // Awards is what the player gets.
        foreach (HallFeature feature in work.Hall.Features)
        {
            feature.OnPurchaseDelivered(work, account, goods, delivery);
        }

        if (delivery.Diamond > 0)
        {
            work.Grant(account, Goods.Award(ITEMTYPE.Diamond, (int)delivery.Diamond));
            account.LimitedDiamonds += delivery.Diamond;
        }

        // The planned awards are replaced by what Grant returned, and the total is read after both
        // grants so that it includes any diamonds among the awards.
        List<Award> granted = work.Grant(account, delivery.Awards);
        delivery.Awards.Clear();
        delivery.Awards.Add(granted);
        delivery.TotalDiamond = account.BalanceOf(ITEMTYPE.Diamond);
        work.Notify(account.Id, CSMsgID.NtfPay, new CSNtfBody { Pay = delivery });
    }
}
