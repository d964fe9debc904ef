/*
 * Follows purchases from the order through the payment dialog to the credited diamonds, against a
 * test hall server. StartPaying starts a purchase and steps until it is in the Paying phase; the
 * test then closes the dialog or lets time pass, and Run carries the rest through. Other tests
 * deliver the payment notice directly, or swap the host for one that answers only when told. The
 * checks cover the balance, the tips and boxes shown, and whether PayInfo has been cleared.
 */
using Msg;
using Tussle.Data.Platform;
using Tussle.Data.Player;
using Tussle.Server.Hall;

namespace Tussle.Data.Tests.Platform;

public sealed class PayManagerTests : OnlineTest
{
    private readonly ChargeData _pack;

    public PayManagerTests()
    {
        _pack = Server.Hall.Tables.Charges.First(row => row.Type == CHARGE_TYPE.Commom);
    }

    private static PayManager Pay => PayManager.Instance;

    private static DiamondInfo Diamonds => SelfPlayerInfo.Instance.Diamond;

    private string? LastTip => Feedback.Tips.LastOrDefault();

    [Fact]
    public void ASimulatedPaymentIsCreditedOnce_AndBoughtDiamondsAreSpentLast()
    {
        LogIn();
        PayManager.PaymentInfo info = StartPaying();
        Assert.Equal((_pack.Id, $"{_pack.Diamond}", $"{_pack.Rmb}"), (info.ProductId, info.ProductCnt, info.Amount));
        string price = Localization.GetText("Mall_0", Tussle.Data.Utilities.Util.GetPayShowPrice(_pack));
        Assert.Equal(Localization.GetText("Host_Pay_Message", info.ProductName, price), Feedback.MessageBoxes[^1].Message);
        // Kept now, because the same order is reported a second time after the purchase has ended.
        string order = info.OrderName;
        Feedback.MessageBoxes[^1].Closed!(true);
        Run();
        Assert.Equal(Localization.GetText("Pay_PaySuccess"), LastTip);
        Assert.Equal((int)_pack.Diamond, Diamonds.LimitCount);

        // Reporting an order that was already credited must be refused, or one payment could be
        // credited twice.
        CSReqBody replay = new() { ReportOrderInfo = new() { OrderId = order, Info = """{"result":"0"}""" } };
        Assert.NotEqual(RESULT.Success, Ask(CSMsgID.ReqReportOrderInfo, replay).ErrCode);
        Assert.Equal(RESULT.Success, Ask(CSMsgID.ReqQueryDiamondBalance).ErrCode);

        Server.Edit(UserId, (work, account) =>
        {
            // Costs one more than the free diamonds, so they drop to zero and one bought diamond
            // goes. The 5 granted next are free, which leaves 5 free and a total of the pack's
            // diamonds - 1 + 5, the + 4 checked below.
            work.Pay(account, Goods.Cost(ITEMTYPE.Diamond, Diamonds.FreeCount + 1));
            work.Grant(account, Goods.Award(ITEMTYPE.Diamond, 5));
        });
        CSRspGetDiamondCount balance = Ask(CSMsgID.ReqGetDiamondCount).GetDiamondCount;
        Assert.Equal((5u, _pack.Diamond + 4), (balance.FreeCount, balance.Count));
        Assert.Equal(5u, LogIn().FreeDiamond);
    }

    // A player who reads the payment dialog for a minute or two still pays the order he opened it for.
    [Fact]
    public void APaymentDialogReadForMinutesStillBuys()
    {
        LogIn();
        StartPaying();
        // Ten seconds short of the order's expiry, so the dialog can still be answered with a
        // payment.
        Run(StandInActivity.OrderSeconds - 10);
        Feedback.MessageBoxes[^1].Closed!(true);
        Run();

        Assert.Equal(Localization.GetText("Pay_PaySuccess"), LastTip);
        Assert.Equal((int)_pack.Diamond, Diamonds.LimitCount);
    }

    // The watch holds while the payment dialog stands, but not once another box has taken its place and it can no longer be
    // answered: the purchase is then given up as any other whose answer never comes, and a new one may start.
    [Fact]
    public void APaymentDialogTakenAwayByAnotherBoxNoLongerHoldsThePurchase()
    {
        LogIn();
        StartPaying();
        // Longer than a phase may normally last, yet the purchase must still be Paying because its
        // dialog is open.
        Run(PayManager.PhaseTimeOut + 5);
        Assert.Equal(PayManager.PayPhase.Paying, Pay.PayInfo?.Phase);

        Feedback.ShowMessageBox(new MessageBox("Link", "The link was lost"));
        Run(PayManager.PhaseTimeOut + 1);

        Assert.Null(Pay.PayInfo);
    }

    // A player who leaves the payment dialog open past its expiry is told so in a box that waits for him, not only in a toast.
    [Theory]
    [InlineData(false, 0, "Pay_PayCancel")]
    [InlineData(true, StandInActivity.OrderSeconds + 1, "Host_Pay_Expired")]
    public void ACancelledOrExpiredPaymentCreditsNothing_AndSaysWhy(bool isPaid, float hesitation, string reasonKey)
    {
        uint before = LogIn().Base.Diamond;
        StartPaying();
        Run(hesitation);
        Feedback.MessageBoxes[^1].Closed!(isPaid);
        Run();

        string tip = Assert.Single(Feedback.Tips);
        // An expiry adds a second box after the payment dialog, which Skip(1) passes over. Both
        // cases also leave exactly one tip, and for a cancellation that tip carries the reason.
        string said = isPaid ? Assert.Single(Feedback.MessageBoxes.Skip(1)).Message : tip;
        Assert.Equal(Localization.GetText(reasonKey), said);
        Assert.Null(Pay.PayInfo);
        Assert.Equal(before, Ask(CSMsgID.ReqGetDiamondCount).GetDiamondCount.Count);
    }

    [Fact]
    public void DiamondAwardsAreFree_AndTheOtherAwardsAreShown()
    {
        LogIn();
        // No purchase is started here, so the manager is created by hand before the notice
        // arrives.
        PayManager.CreateInstance();
        int free = Diamonds.FreeCount;
        Award[] awards = [Goods.Award(ITEMTYPE.Diamond, 10), Goods.Award(ITEMTYPE.Money, 5), Goods.Award(ITEMTYPE.Diamond, 20)];

        // The 60 diamonds of the notice count as bought, and the awards of 10 and 20 as free. They
        // fly together as one flight of 90, while the money award is shown separately.
        Deliver(CSMsgID.NtfPay, new CSNtfBody { Pay = new() { GoodsId = _pack.Id, Diamond = 60, Awards = { awards } } });

        Assert.Equal((free + 30, 60), (Diamonds.FreeCount, Diamonds.LimitCount));
        Assert.Equal([90], Presenter.DiamondFlights);
        Assert.Single(Presenter.Shown);
    }

    [Fact]
    public void AMonthCardSetsItsEndTime_AndFliesNoDiamondsWhenItBringsNone()
    {
        LogIn();
        PayManager.CreateInstance();
        int bought = Diamonds.LimitCount;
        ChargeData card = Server.Hall.Tables.Charges.First(row => row.Type == CHARGE_TYPE.Monthcard);

        // A card that brings no diamonds must leave the bought count as it was and start no
        // flight, though its money award is still shown.
        CSNtfPay delivery = new() { GoodsId = card.Id, Diamond = 0, MonthCardEndTime = 86_400, Awards = { Goods.Award(ITEMTYPE.Money, 5) } };
        Deliver(CSMsgID.NtfPay, new CSNtfBody { Pay = delivery });

        Assert.Equal(86_400L, SelfPlayerInfo.Instance.PlayerInfo.MonthEndTime);
        Assert.Single(Presenter.Shown);
        Assert.Empty(Presenter.DiamondFlights);
        Assert.Equal(bought, Diamonds.LimitCount);
    }

    [Fact]
    public void AJapanesePlayersFirstPurchaseOnlyShowsTheNoticeForMinors()
    {
        LogIn();
        Localization.Instance.CurrentLanguage = Localization.Japanese;
        try
        {
            // The first attempt ends at the notice without a purchase. The second goes ahead, and
            // the box count of one shows that the notice is not repeated.
            Start();
            Assert.Null(Pay.PayInfo);
            Assert.Equal(Localization.GetText("Pay_Nonage_Des"), Assert.Single(Feedback.MessageBoxes).Message);

            Start();
            Assert.NotNull(Pay.PayInfo);
            Assert.Single(Feedback.MessageBoxes);
        }
        finally
        {
            // The language is held by a shared instance, so it is put back even when an assertion
            // fails, or later tests would run in Japanese.
            Localization.Instance.CurrentLanguage = Localization.English;
        }
    }

    [Fact]
    public void APaymentWithoutDeliveryGuardsItsGoods_AndTimesOut()
    {
        LogIn();
        StartPaying();
        // Removes the open order on the server, so the payment succeeds at the host but no goods
        // follow.
        Server.Edit(UserId, (_, account) => account.OpenOrder = null);
        Feedback.MessageBoxes[^1].Closed!(true);
        Run(3);
        // While the delivery is awaited, the same product may not be bought again, but another id
        // may.
        Assert.False(Pay.CheckCanPayLimitProduct(_pack.Id, showTips: false));
        Assert.True(Pay.CheckCanPayLimitProduct(_pack.Id + 1, showTips: false));

        // Brings the wait to 14 seconds, still without a tip. Two more make 16, by which time the
        // purchase has timed out and the product is free to buy again.
        Run(11);
        Assert.Empty(Feedback.Tips);
        Run(2);
        Assert.Equal(Localization.GetText("Pay_TimeOut"), LastTip);
        Assert.True(Pay.CheckCanPayLimitProduct(_pack.Id, showTips: false));
    }

    [Fact]
    public void AnOrderThatIsRefusedOrUnansweredEndsThePurchase()
    {
        LogIn();
        // The server has no such product, so it refuses the order.
        Pay.StartPay(999_999, "Nothing", "0", "", "1");
        Run();
        Assert.Equal(Localization.GetText("Pay_GenOrderFail"), LastTip);

        Start();
        // No Run follows this start, so the order stays unanswered until its time is over.
        StepSeconds(10.5f);
        Assert.Equal(Localization.GetText("Pay_GenOrderTimeout"), LastTip);
        Assert.Null(Pay.PayInfo);
    }

    [Fact]
    public void TheResultOfAnAbandonedPurchaseLeavesTheNewOneAlone()
    {
        // This host shows no dialog and gives no answer by itself, so the first purchase stays in
        // Paying until the test speaks.
        FakeActivity host = new();
        PlatformHost.Activity = host;
        LogIn();
        PayManager.PaymentInfo info = StartPaying();
        Assert.Equal((_pack.Id, $"{_pack.Diamond}", $"{_pack.Rmb}"), (info.ProductId, info.ProductCnt, info.Amount));
        string order = info.OrderName;
        Assert.StartsWith($$"""doPay {"app_order_id":"{{order}}","order_time":""", host.Calls[^1]);

        Start();
        // Said before the Run that takes the new order to the host, so the cancellation can only
        // belong to the first purchase. The player is told of it, but the second purchase must
        // still reach Paying.
        host.Say("onPayCancel");
        Run();

        Assert.Equal(Localization.GetText("Pay_PayCancel"), LastTip);
        Assert.Equal(PayManager.PayPhase.Paying, Pay.PayInfo?.Phase);
    }

    [Fact]
    public void APurchaseLogsInAgainWhenTheLinkIsDown()
    {
        LogIn();
        // The purchase begins without a link, so StartPaying can only reach the Paying phase if
        // the manager restores the login itself.
        Hall.Disconnect();

        StartPaying();

        Assert.True(Hall.HallNetwork.Logined);
    }

    private void Start() => Pay.StartPay(_pack);

    private PayManager.PaymentInfo StartPaying()
    {
        Start();
        // PayInfo may be null along the way; the comparison is then false and the stepping goes
        // on.
        StepUntil(() => Pay.PayInfo?.Phase == PayManager.PayPhase.Paying);
        return Pay.PayInfo!;
    }
}
