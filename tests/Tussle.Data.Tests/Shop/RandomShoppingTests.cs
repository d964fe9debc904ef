/*
 * Shops at random for eight rounds of 250 steps to find purchases that get lost or are granted
 * twice. Each step picks one of the actions from Requests and either runs it normally or loses its
 * answer, sometimes with a restart of the server. After each round the server restarts, and the
 * client's whole state must equal what a fresh login brings. Refused requests are part of the mix,
 * so the last assertion makes sure that enough of them went through.
 */
using Tussle.Data.Connectors;
using Tussle.Data.Platform;
using Tussle.Data.Shop;
using static Tussle.Data.Tests.Items;

namespace Tussle.Data.Tests.Shop;

public sealed class RandomShoppingTests : ShopTest
{
    /// <summary>
    /// The fixed seed repeats the test's own choices from run to run. All of them draw from this
    /// one sequence, so an added or removed draw changes everything that follows it.
    /// </summary>
    private readonly Random _random = new(29);

    private ITEMTYPE AnyCurrency => _random.Next(2) == 0 ? ITEMTYPE.Money : ITEMTYPE.Diamond;

    [Fact]
    public void ThousandsOfPurchasesAndClaimsAcrossRestartsAndDroppedLinksLoseNothingAndGrantNothingTwice()
    {
        LogInWith(Gain(ITEMTYPE.Money, 400_000), Gain(ITEMTYPE.Diamond, 30_000), Gain(ITEMTYPE.LotteryTicket, 300));
        Action[] requests = Requests();

        for (int round = 0; round < 8; round++)
        {
            for (int step = 0; step < 250; step++)
            {
                Presenter.IsMallOpen = _random.Next(3) == 0;
                Action request = requests[_random.Next(requests.Length)];
                // One step in twenty loses its answer, about 100 of the 2000, and a quarter of
                // those also restart the server.
                if (_random.Next(20) == 0)
                {
                    LoseAnswerOf(request, restartServer: _random.Next(4) == 0);
                }
                else
                {
                    request();
                    Run(0.12f);
                }
            }

            Presenter.IsMallOpen = false;
            Server.Restart();
            Hall.ClearDynamicServerUrl();
            AssertShopSameAfterFreshLogin();
        }

        Assert.True(Pass.CurLv > 5 && Shop.GetAllGiftDatas().OfType<MallGiftData>().Count(gift => gift.BoughtCnt > 0) > 5, "Most requests were refused.");
    }

    /// <summary>
    /// The arguments are worked out when an action runs, not when the list is built, so they follow
    /// the current offers and tasks. The upper bound of Next is exclusive: Next(1, 17) gives 1 to
    /// 16. The action that moves the clock comes up about 125 times at 2.5 hours on average, some
    /// 13 days in all, so daily and weekly limits start over during the run.
    /// </summary>
    private Action[] Requests() =>
    [
        () => Shop.ReqBuyMallGift((uint)_random.Next(1, 17), AnyCurrency, (uint)_random.Next(1, 4), null),
        () => Shop.ReqBuyGoldChest(null),
        () => Shop.ReqBuyVP((uint)_random.Next(1, 4), ITEMTYPE.Diamond, null),
        () => Shop.ReqLottery((uint)_random.Next(1, 3), null),
        () => Shop.ReqBuyRoleSkinChip((LOTTERYTYPE)_random.Next(1, 3), null),
        () => Shop.ReqDiamondBuyGold((uint)_random.Next(1, 4), ITEMTYPE.Diamond, ExchangeAsTheWindowDoes),
        () => Shop.ReqBuyDayRune(Pick(Shop.GetAllDayRunes().Select(offer => offer.Id).DefaultIfEmpty()), null),
        () => Shop.ReqRefreshDayRune(Shop.GetDRRefFeeConsume()?.Type ?? ITEMTYPE.Money, null),
        () => Pass.ReqGetBPLvAward((uint)_random.Next(1, 31), _random.Next(2) == 0),
        () => Pass.ReqBuyBP(_random.Next(2) == 0),
        () => Pass.ReqBuyBPLv(Pass.CurLv + (uint)_random.Next(0, 3)),
        () => Pass.ReqRefreshTask(Pick(Pass.Tasks.Select(task => task.Id).DefaultIfEmpty())),
        () => Pass.ReqGetBPTaskAward(Pick(Pass.Tasks.Concat(Pass.WeakTasks).Select(task => task.Id).DefaultIfEmpty())),
        () => Server.Time.Date += TimeSpan.FromHours(_random.Next(1, 5)),
        () => OrderAndPay(Pick([1u, 2u, 13u, 20u, 30u, 32u, 40u])),
        () => Shop.ReqGetCFBAward(Shop.CurChargeFBId, null),
    ];

    /// <summary>Orders goods for money and reports them paid, as the payment does once the platform has taken it.</summary>
    private static void OrderAndPay(uint goodsId)
    {
        _ = PayManager.Instance;
        CSTcpMsg order = new(CSMsgID.ReqApplyOrderId) { Req = { ApplyOrderId = new CSReqApplyOrderId { GoodsId = goodsId } } };
        HallConnector.SendMsg(order, answer =>
        {
            // A lost answer, a refused order and an empty order id all fail this pattern, and then
            // nothing is reported as paid.
            if (answer?.Rsp.ApplyOrderId?.OrderId is { Length: > 0 } orderId)
            {
                CSReqReportOrderInfo report = new() { OrderId = orderId, Info = """{"result":"0"}""" };
                HallConnector.SendMsg(new CSTcpMsg(CSMsgID.ReqReportOrderInfo) { Req = { ReportOrderInfo = report } });
            }
        });
    }

    /// <summary>
    /// The manager leaves the answer to a gold exchange to its caller, so this callback takes the
    /// price and adds the awards. Without it the client would fall behind the server.
    /// </summary>
    private static void ExchangeAsTheWindowDoes(CSTcpMsg? answer)
    {
        if (answer?.Rsp is { ErrCode: RESULT.Success, DiamondBuyMoney: { } exchange })
        {
            AwardConsumeHandler.Consume(exchange.Consumes);
            AwardConsumeHandler.AddAward(exchange.Awards);
        }
    }

    /// <summary>
    /// The choices must not be empty, or the index is out of range. Callers whose list can run
    /// empty add DefaultIfEmpty, which offers the id 0 instead.
    /// </summary>
    private uint Pick(IEnumerable<uint> choices)
    {
        List<uint> list = [.. choices];
        return list[_random.Next(list.Count)];
    }
}
