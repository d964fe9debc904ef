/*
 * Plays out purchases for real money against the local server: diamond top-ups, a mall gift, the
 * dan gift and the battle pass. Each test logs in and lets PayFor order the goods and report them
 * paid. The goods reach the client apart from the answer to that report, so a test steps until
 * their effect shows before it asserts. Each test then logs in again, to see that the server kept
 * what the client was showing.
 */
using Tussle.Data.Pass;
using Tussle.Data.Platform;
using Tussle.Data.Shop;
using Tussle.Data.Tables;
using Tussle.Server.Hall;
using static Tussle.Data.Tests.Items;

namespace Tussle.Data.Tests.Shop;

/// <summary>Goods bought for money, paid for by the simulated payment of the local server.</summary>
public sealed class ChargeTests : ShopTest
{
    /// <summary>
    /// These are ids of goods sold for money, a different numbering from the mall's gift ids: goods
    /// 20 is what mall gift 16 charges for, and goods 13 is not mall gift 13.
    /// </summary>
    private const uint SmallTopUp = 1;
    private const uint MiddleTopUp = 2;
    private const uint Crate = 20;
    private const uint DanGiftOfSilver = 13;
    private const uint PassCard = 30;
    private const uint LuxuryPassCard = 32;

    [Fact]
    public void ChargingOpensTheChargeBonusWhichLeadsToTheNext()
    {
        LogIn();
        Assert.Equal((1u, CHARGEACTIVITYSTATE.CanNotGet, false), (Shop.CurChargeFBId, Shop.ChargeFBState, Shop.HasChargeFBAward));

        PayFor(SmallTopUp);
        StepUntil(() => Shop.HasChargeFBAward);
        Succeed(done => Shop.ReqGetCFBAward(1, done));

        Assert.Equal((2u, CHARGEACTIVITYSTATE.CanNotGet), (Shop.CurChargeFBId, Shop.ChargeFBState));
        Assert.Equal(110, Diamonds);
        Assert.True(Roles.HasRole(107));
        // The second bonus is current but not yet earned, so claiming it must fail and leave the
        // 110 diamonds alone.
        Assert.Equal(RESULT.Fail, Await(done => Shop.ReqGetCFBAward(2, done))?.Rsp.ErrCode);
        AssertShopSameAfterFreshLogin();
    }

    [Fact]
    public void TheChargeThatAddsUpRaisesTheVipLevelOneTaskAtATime()
    {
        LogIn();
        Assert.Equal(0u, Self.PlayerInfo.VipLvl);

        PayFor(SmallTopUp);
        StepUntil(() => Self.PlayerInfo.VipLvl == 1);
        // One small top-up is enough for level 1, but level 2 takes a small and a middle one more.
        // The extra Run lets any further upgrade arrive, so the list below proves that each level
        // was announced once.
        PayFor(SmallTopUp);
        PayFor(MiddleTopUp);
        StepUntil(() => Self.PlayerInfo.VipLvl == 2);
        Run();

        Assert.Equal([(0u, 1u), (1u, 2u)], Presenter.VipUpgrades);
        Assert.Equal(10u, Self.BlacklistMaxCnt - ResManager.Instance.CommonCfgInfo.DefriendCount);
        LogInAgain();
        Assert.Equal(2u, Self.PlayerInfo.VipLvl);
    }

    [Fact]
    public void AGiftBoughtForMoneyIsAppliedOnceAndCounted()
    {
        LogIn();
        MallGiftData crate = Shop.GetGiftData(16)!;
        Assert.Equal(Crate, crate.RMBChargeData?.Id);

        Presenter.IsMallOpen = true;
        PayFor(Crate);
        StepUntil(() => crate.BoughtCnt == 1);

        Assert.Equal((10500L, 5u, 30u), (Gold, Shop.TotalLotteryTicketCnt, Shop.WraitstoneCnt));
        Assert.Equal(CSMsgID.NtfPay, Assert.Single(Presenter.MallResults).Answer.Head.MsgId);
        // The crate has been bought, so the server must refuse even to open a second order for it.
        Assert.Equal(RESULT.Fail, Ask(CSMsgID.ReqApplyOrderId, Order(Crate)).ErrCode);
        AssertShopSameAfterFreshLogin();
    }

    [Fact]
    public void ADanGiftIsSoldWhileItRunsAndNamesNoSuccessor()
    {
        long end = 0;
        LogIn((work, account) =>
        {
            // The end is taken from the server's clock during the login setup, which lets the
            // remaining time be asserted as exactly 100 seconds.
            end = work.Clock.Now + 100;
            account.DanGift = new CSDTCupPackage { CupPackage = 3, PackageEndTime = end };
        });
        Assert.True(Shop.HasDanGiftCanBuy());
        Assert.Equal((DanGiftOfSilver, 100), (Shop.DanGiftData?.Id, Shop.GetDanGiftRemainTime()));

        PayFor(DanGiftOfSilver);
        StepUntil(() => Shop.DanGiftDanLv == 0);

        Assert.Equal(500L + 6000, Gold);
        Assert.Null(Shop.DanGiftData);
        Assert.Equal(RESULT.FunctionNotOpen, Ask(CSMsgID.ReqApplyOrderId, Order(DanGiftOfSilver)).ErrCode);
        AssertShopSameAfterFreshLogin();
    }

    [Fact]
    public void ThePassBoughtForMoneyOpensTheHonourTrackAndTheLuxuryOneBringsItsMedals()
    {
        LogIn();
        BattlePassportMgr pass = BattlePassportMgr.Instance;

        PayFor(LuxuryPassCard);
        StepUntil(() => pass.IsHonour);

        Assert.Equal(1000u, pass.LuxuryMedalCnt);
        Assert.Equal((10u, 100u), (pass.CurLv, pass.CurMedalCnt));
        Assert.Equal([(10u, 10u, true)], Presenter.PassLevelUps);
        // With the honour track open, the plain pass card can no longer be ordered either.
        Assert.Equal(RESULT.Fail, Ask(CSMsgID.ReqApplyOrderId, Order(PassCard)).ErrCode);
        LogInAgain();
        Assert.Equal((true, 10u, 100u), (pass.IsHonour, pass.CurLv, pass.CurMedalCnt));
    }

    private static CSReqBody Order(uint goodsId) => new() { ApplyOrderId = new CSReqApplyOrderId { GoodsId = goodsId } };

    /// <summary>Orders the goods and reports them paid, as the payment does once the platform has taken the money.</summary>
    private void PayFor(uint goodsId)
    {
        // The game makes the payment at its start; it credits the diamonds of a top-up.
        _ = PayManager.Instance;
        // An order has to exist before it can be reported, as the report names it by the id that
        // the server hands out here.
        string orderId = Ask(CSMsgID.ReqApplyOrderId, Order(goodsId)).ApplyOrderId.OrderId;
        CSReqReportOrderInfo report = new() { OrderId = orderId, Info = """{"result":"0"}""" };
        Assert.Equal(RESULT.Success, Ask(CSMsgID.ReqReportOrderInfo, new CSReqBody { ReportOrderInfo = report }).ErrCode);
    }
}
