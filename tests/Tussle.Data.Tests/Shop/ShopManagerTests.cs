/*
 * Tests how the shop manager keeps its own state: merging awards, prompting for the dan gift,
 * clearing counts when the day passes and starting over for another account. Instead of buying,
 * most tests call the manager directly or hand it a message through Deliver, which allows exact
 * and unusual contents. Time moves by changing Server.Time.Date, which the manager sees through
 * Self.GetSvrTime. Prompt times and flags are kept in AccountProfile, where the tests read and
 * overwrite them by key.
 */
using Tussle.Data.Player;
using Tussle.Data.Settings;
using Tussle.Data.Shop;
using static Tussle.Data.Tests.Items;

namespace Tussle.Data.Tests.Shop;

/// <summary>The manager's own rules, fed with answers and notices as the hall would send them.</summary>
public sealed class ShopManagerTests : ShopTest
{
    private const long Day = 86400;

    [Fact]
    public void ALotteryGiftGathersItsPortraitsAndTicketsAtTheEnd()
    {
        LogIn();
        // Portrait 5 and the tickets occur twice, with other awards between them. For gift 11 the
        // portrait is kept once with 300, not the sum of 400, and the tickets become 2 + 3 = 5,
        // both moved behind the gold. Gift 1 must leave the list as it came.
        Award[] answer =
        [
            Gain(ITEMTYPE.HeadPic, 5, 100), Gain(ITEMTYPE.Money, 50), Gain(ITEMTYPE.LotteryTicket, 2),
            Gain(ITEMTYPE.HeadPic, 5, 300), Gain(ITEMTYPE.LotteryTicket, 3),
        ];

        CSRspBuyGoods lotteryGift = Bought(11, answer);
        CSRspBuyGoods otherGift = Bought(1, answer);

        Assert.Equal([Gain(ITEMTYPE.Money, 50), Gain(ITEMTYPE.HeadPic, 5, 300), Gain(ITEMTYPE.LotteryTicket, 5)], lotteryGift.Awards);
        Assert.Equal(answer, otherGift.Awards);
        Assert.Equal((1u, 1u), (Shop.GetGiftData(11)!.BoughtCnt, Shop.GetGiftData(1)!.BoughtCnt));
    }

    [Fact]
    public void TheDanGiftIsPromptedAgainOnlyAfterTheIntervalOrWhenANewOneComes()
    {
        LogIn();
        int changes = 0;
        Shop.DanGiftDataChgDlg += () => changes++;
        long now = Self.GetSvrTime();

        Shop.SetDanGift(3, now + (10 * Day));
        // Setting the same gift again is no change, so the listener is called once.
        Shop.SetDanGift(3, now + (10 * Day));
        Assert.Equal((1, 13u), (changes, Shop.DanGiftData?.Id));
        Assert.Equal(ShopMgr.eShopPrompt.DanGift, Shop.GetShopPrompt(3));

        Shop.SetShopPrompt(ShopMgr.eShopPrompt.DanGift);
        // One day after the prompt the manager stays quiet; after two more, three in all, it
        // prompts again.
        Server.Time.Date += TimeSpan.FromDays(1);
        Assert.Equal(ShopMgr.eShopPrompt.Null, Shop.GetShopPrompt(3));
        Server.Time.Date += TimeSpan.FromDays(2);
        Assert.Equal(ShopMgr.eShopPrompt.DanGift, Shop.GetShopPrompt(3));

        // A time stored ahead of the clock keeps nothing quiet.
        AccountProfile.SetProfileLong("_shop_prompt_dg_time_", Self.GetSvrTime() + Day);
        Assert.Equal(ShopMgr.eShopPrompt.DanGift, Shop.GetShopPrompt(3));

        // A new gift that still runs is prompted again; one that has ended clears nothing.
        Shop.SetShopPrompt(ShopMgr.eShopPrompt.VP);
        Shop.SetDanGift(4, Self.GetSvrTime() - 1);
        Assert.Equal(1, AccountProfile.GetProfileInt("_shop_prompt_dg_"));
        Shop.SetDanGift(5, Self.GetSvrTime() + Day);
        Assert.Equal(0, AccountProfile.GetProfileInt("_shop_prompt_dg_"));
        Shop.RemoveShopPrompt(ShopMgr.eShopPrompt.Null, true);
        Assert.Equal(0, AccountProfile.GetProfileInt("_shop_prompt_vp_"));
    }

    [Fact]
    public void TheDanGiftRunsOutAndIsNotSoldWhilePayingIsOff()
    {
        LogIn();
        Shop.SetDanGift(3, Self.GetSvrTime() + 10);
        Assert.Equal((10, true), (Shop.GetDanGiftRemainTime(), Shop.HasDanGiftCanBuy()));

        GlobalConfig.Instance.TagAndroidPayOpen = false;
        Assert.Equal((false, null), (Shop.HasDanGiftCanBuy(), Shop.DanGiftData));
        // The configuration is a shared instance, so paying is switched on again both for the
        // checks below and for later tests.
        GlobalConfig.Instance.TagAndroidPayOpen = true;

        // Eleven seconds pass the ten that the gift had; the remaining time stops at 0 and does
        // not turn negative.
        Server.Time.Date += TimeSpan.FromSeconds(11);
        Assert.Equal((0, false, null), (Shop.GetDanGiftRemainTime(), Shop.HasDanGiftCanBuy(), Shop.DanGiftData));
    }

    [Fact]
    public void TheDayPassResetsCountsAndOffersAndKeepsAnEndedDanGiftOut()
    {
        LogIn();
        // Gift 2 is missing from the notice, so its count must fall from 3 to 0, while gift 5
        // keeps the 1 that the notice names.
        Shop.GetGiftData(2)!.BoughtCnt = 3;
        Shop.GetGiftData(5)!.BoughtCnt = 1;
        int goldChanges = 0;
        Shop.GoldChgDlg += () => goldChanges++;

        Deliver(CSMsgID.NtfPassDay, new CSNtfBody
        {
            PassDay = new()
            {
                Shop = new() { ShopBuyCounts = new() { BuyCounts = { [5] = 1 } } },
                DayCrystal = new() { DayCrystal = new() { Crystals = { [7] = new() { Id = 7 }, [3] = new() { Id = 3 }, [5] = new() { Id = 5 } } } },
                CupPackage = new() { CupPackage = 2, CupPackageEndTime = Self.GetSvrTime() - 1 },
            },
        });

        Assert.Equal((0u, 1u, 1), (Shop.GetGiftData(2)!.BoughtCnt, Shop.GetGiftData(5)!.BoughtCnt, goldChanges));
        // The notice lists the offers as 7, 3, 5; the manager has to sort them by id.
        Assert.Equal([3u, 5u, 7u], Shop.GetAllDayRunes().Select(offer => offer.Id));
        // The dan gift in the notice ended a second ago, so its level is not taken over.
        Assert.Equal((0u, 0u), (Shop.DRRefCnt, Shop.DanGiftDanLv));
    }

    [Fact]
    public void AnotherLoginStartsFromTheNewAccountsShop()
    {
        // The manager outlives a login, so the first account leaves a package, a gift and a draw
        // behind that must not show up for the second.
        LogInWith(Gain(ITEMTYPE.Diamond, 100));
        Succeed(done => Shop.ReqBuyVP(1, ITEMTYPE.Diamond, done));
        Succeed(done => Shop.ReqBuyMallGift(1, ITEMTYPE.Diamond, 1, done));
        Assert.Equal(RESULT.Success, Await(done => Shop.ReqLottery(1, done))?.Rsp.ErrCode);

        LogInAgain("another");

        Assert.False(Shop.IsVPBought(1));
        Assert.All(Shop.GetAllGiftDatas().OfType<MallGiftData>(), gift => Assert.Equal(0u, gift.BoughtCnt));
        Assert.Equal((0u, 0u, 0L), (Shop.TotalLotteryTicketCnt, Shop.LotteryLuckValue, Self.GetAttrValue(PlayerAttrType.LotteryTicket)));
    }

    /// <summary>
    /// Delivers an answer to a purchase and returns that same object, because the manager rewrites
    /// its award list in place. The awards are cloned, so one array can serve several answers and
    /// still be compared afterwards.
    /// </summary>
    private static CSRspBuyGoods Bought(uint shopId, Award[] awards)
    {
        CSRspBuyGoods purchase = new() { Id = shopId, Awards = { awards.Select(award => award.Clone()) } };
        Deliver(CSMsgID.RspBuyGoods, new CSRspBody { BuyGoods = purchase });
        return purchase;
    }
}
