/*
 * Tests the mall page that sells tombstones, plumlings and expressions: what each tab lists, how
 * offers are sorted and how the page handles a purchase answer. The page is opened by the base
 * class, since no mall tab leads to it. Purchases are not sent to the server here: Bought builds
 * the answer message and the test hands it straight to the page's OnMsg, while Cheap builds
 * discounted offers that the shop itself does not list.
 */
using Tussle.Client.Lobby.Awards;
using Tussle.Client.Lobby.Mall;
using Tussle.Data.Bag;
using Tussle.Data.Shop;
using Tussle.Net.Framing;

namespace Tussle.Client.Tests.Lobby.Mall;

public sealed class MallPastimeTests : MallSidePageTest
{
    [Fact]
    public void EachTabListsItsShopTabInItsOwnCellsAndTheTemplatesStayUnfilled()
    {
        UIHallMallPastime page = OpenPage<UIHallMallPastime>();
        AssertFits(UIHallMall.Instance);
        Assert.Equal(0, page.Tabs.CurIndex);

        foreach ((int tab, eMallTabType shopTab) in new[] { (0, eMallTabType.Tombstone), (1, eMallTabType.Plumling), (2, eMallTabType.Expression) })
        {
            Click(page.Tabs.GetTabButton(tab)!);
            List<MallGiftData> goods = page.SortTCEData(Shop.GetGiftDatas((uint)shopTab));
            Assert.NotEmpty(goods);
            Assert.Equal(goods.Count, page.Cells.Count);
            Assert.All(page.Cells, cell => Assert.True(cell.ActiveSelf));
            bool expressions = shopTab == eMallTabType.Expression;
            Assert.Equal(expressions, page.Cells[0].GetComponent<UIMallExpressionItem>() is not null);
            Assert.Equal(!expressions, page.Cells[0].GetComponent<UIMallTombstonePlumlingItem>() is not null);
        }

        Assert.False(page.TCItem.ActiveSelf || page.ExpressionItem.ActiveSelf);
    }

    [Fact]
    public void DiscountedGoodsComeFirstAndOwnedOnesLastEvenWhenDiscounted()
    {
        UIHallMallPastime page = OpenPage<UIHallMallPastime>();
        List<MallGiftData> goods = Shop.GetGiftDatas((uint)eMallTabType.Plumling);
        // The two extra offers reuse goods from the list: 900 sells the same item as the last one,
        // 901 the same as the first.
        MallGiftData discounted = Cheap(900, goods[^1].ShopBaseData!.ItemId);
        MallGiftData ownedAndDiscounted = Cheap(901, goods[0].ShopBaseData!.ItemId);
        int owned = ((MallGiftDataBase)goods[0]).Awards[0].Para[0];
        // Owning the first offer's skin makes two entries owned, goods[0] and offer 901, because
        // both sell that item.
        BagDataMgr.Instance.AddGoodsData(ITEMTYPE.PlumlingSkin, owned, 1);
        Assert.True(discounted.IsDiscount && ownedAndDiscounted.IsDiscount);

        List<MallGiftData> sorted = page.SortTCEData([ownedAndDiscounted, .. goods, discounted]);

        Assert.Equal(discounted, sorted[0]);
        Assert.Equal([goods[0], ownedAndDiscounted], sorted.TakeLast(2));
        // With n goods the sorted list has n + 2 entries: the discounted one, then n - 1 plain
        // ones by rising SID, then the two owned. This holds only while the shop's other plumlings
        // are neither owned nor discounted.
        Assert.Equal(goods.Skip(1).OrderBy(good => good.SID), sorted.Skip(1).Take(goods.Count - 1));
    }

    [Fact]
    public void APurchaseShowsGoodsBooksThemOnceAndCountsItButOtherKindsShowNothing()
    {
        UIHallMallPastime page = OpenPage<UIHallMallPastime>();
        MallGiftDataBase good = (MallGiftDataBase)Shop.GetGiftDatas((uint)eMallTabType.Plumling)[0];
        int skin = good.Awards[0].Para[0];
        Assert.False(BagDataMgr.Instance.HasTCE((uint)skin, ITEMTYPE.PlumlingSkin));

        Assert.True(page.OnMsg(Bought(good.SID, good.Awards[0])));
        Assert.True(UIPopupAward.HasInstance);
        Assert.True(BagDataMgr.Instance.HasTCE((uint)skin, ITEMTYPE.PlumlingSkin));
        Assert.Equal(1u, good.BoughtCnt);
        UIPopupAward.TakeDown();

        MallGiftData comeback = Shop.GetGiftDatas((uint)eMallTabType.SpcGift_1)[0];
        Assert.Equal(GOODSTYPE.StreakFail, comeback.Type);
        // An offer of another kind is still handled and counted as bought, but this page opens no
        // award popup for it.
        Assert.True(page.OnMsg(Bought(comeback.SID, new Award { Type = ITEMTYPE.Money, Para = { 3000 } })));
        Assert.False(UIPopupAward.HasInstance);
        Assert.Equal(1u, comeback.BoughtCnt);

        CSTcpMsg refused = Bought(good.SID, good.Awards[0]);
        refused.Rsp.ErrCode = RESULT.Fail;
        // A refused answer, an unknown shop id and a null message must each return false; the
        // count checked next shows that none of them booked a second purchase.
        Assert.False(page.OnMsg(refused) || page.OnMsg(Bought(99_999, good.Awards[0])) || page.OnMsg(null));
        Assert.Equal(1u, good.BoughtCnt);
    }

    /// <summary>
    /// The caller asserts IsDiscount on these offers before it sorts them, so a change to the price
    /// pair that ends the discount fails there and not in the order.
    /// </summary>
    private static MallGiftData Cheap(uint shopId, uint goodsId) => new MallGiftDataBase(new ShopData
    {
        Id = shopId,
        Tab = (uint)eMallTabType.Plumling,
        Type = GOODSTYPE.Goods,
        ItemId = goodsId,
        Consumes = { new Consume { Type = ITEMTYPE.Diamond, Para = { 120, 60 } } },
    });

    private static CSTcpMsg Bought(uint shopId, Award award) =>
        new(CSMsgID.RspBuyGoods) { Rsp = new CSRspBody { BuyGoods = new CSRspBuyGoods { Id = shopId, Awards = { award } } } };
}
