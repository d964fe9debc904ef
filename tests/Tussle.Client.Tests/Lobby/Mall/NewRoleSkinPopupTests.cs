/*
 * Drives the popup that offers a new role together with its skin, on a test server whose clock
 * decides whether the offer is new, discounted or over. One test walks the whole path: lobby,
 * popup, hot tab of the mall, purchase, then back to a lobby that stays quiet. The other calls the
 * popup directly to check its date text, its prices and how it closes. Both rely on the static
 * LoginShowed flag being cleared before they start.
 */
using Tussle.Client.Flow;
using Tussle.Client.Lobby.Awards;
using Tussle.Client.Lobby.Mall;
using Tussle.Data.Player;
using Tussle.Data.Roles;
using Tussle.Data.Shop;
using Tussle.Data.Skins;

namespace Tussle.Client.Tests.Lobby.Mall;

public sealed class NewRoleSkinPopupTests : LobbyTest
{
    /// <summary>The hot tab's bundle of a new role with its new skin, new from 5 January to 5 February 2027.</summary>
    private const uint NewRoleSkinGift = 3;

    /// <summary>
    /// The role and skin the bundle grants; the purchase below is proved by both becoming owned.
    /// </summary>
    private const uint Role = 105;
    private const uint Skin = 10501;

    /// <summary>
    /// The flag is static and so outlives a test, while xUnit builds a new instance of the class
    /// for each one. Without this reset, a popup shown in one test could keep it from appearing in
    /// the next.
    /// </summary>
    public NewRoleSkinPopupTests() => UIPopupNewRoleSkin.LoginShowed = false;

    [Fact]
    public void TheLobbyOffersTheNewRoleAndSkinOnceAndItsButtonLeadsToTheOfferInTheMall()
    {
        EnterDuringTheOffer();
        Assert.False(UIPopupNewRoleSkin.HasInstance);

        // The entry after the first shows the lobby's popups.
        Click("Mall");
        Click("Back");
        // Waits for the popup instead of running a fixed time, since it need not be there in the
        // step right after the click.
        StepUntil(() => UIPopupNewRoleSkin.HasInstance);
        UIPopupNewRoleSkin popup = UIPopupNewRoleSkin.Instance;
        AssertFits(popup);
        Assert.Same(ShopMgr.Instance.GetGiftData(NewRoleSkinGift), popup.Data);
        Assert.Equal(RoleDataMgr.Instance.GetRoleInfo(Role)!.Name, popup.TxtRoleName.Value);
        Assert.Equal(Words("RoleType_3"), popup.TxtRoleType.Value);
        Assert.Equal(SkinDataMgr.Instance.GetSkinDataBySkinId(Skin)!.BaseData!.Name, popup.TxtSkinName.Value);
        Assert.Equal((Words("Role_Skin_Qua_2"), true), (popup.TxtSkinQua.Value, popup.ImgSkinQua.Node.ActiveSelf));
        // On 10 January the bundle is still in its new-product period, so old and new price are
        // both the full 300.
        Assert.Equal(("300", "300"), (popup.TxtOldPrice.Value, popup.TxtNewPrice.Value));
        Assert.Equal(UIPopupNewRoleSkin.DatesText(popup.Data!.ShowStart, popup.Data.ShowEnd), popup.TxtDisDate.Value);
        Assert.Equal(2, popup.TraRole.ChildCount + popup.TraSkin.ChildCount);

        Click(popup.Node.FindDescendant("Skip")!);
        StepUntil(() => UIHallMallChest.HasInstance);
        Run();
        Assert.Equal((int)eMallRecommendType.Hot, UIHallMallChest.Instance.Tabs.CurIndex);
        // Single also proves that the bundle has exactly one cell in the tab; none or two would
        // throw.
        UIMallChestGiftChest cell = UIHallMallChest.Instance.Cells.Single(each => each.Gift?.SID == NewRoleSkinGift);
        // Read before buying, so the later check measures only what the purchase took: 1000 at
        // entry leaves 700.
        long diamonds = SelfPlayerInfo.Instance.GetAttrValue(PlayerAttrType.Diamond);

        Click(cell.FeeBtns[0]);
        Click(UIHallShopConfirm.Instance.GetComponentInChildren<UIHallShopConfirmGift>()!.BuyBtns[0]);
        StepUntil(() => RoleDataMgr.Instance.HasRole(Role) && UIShowAwards.HasInstance);
        Assert.Equal(diamonds - 300, SelfPlayerInfo.Instance.GetAttrValue(PlayerAttrType.Diamond));
        Assert.True(SkinDataMgr.Instance.GetSkinDataBySkinId(Skin)!.IsOwn);

        // Once a run: the next visit to the lobby offers nothing, even before the purchase would hide the offer.
        UIShowAwards.DestroyInstance();
        // The award windows are cleared first so that the click on Back reaches the mall.
        UIPopupAward.TakeDown();
        Click("Back");
        Run(1);
        Assert.Equal(HallMainState.Name, HallScreen);
        Assert.False(UIPopupNewRoleSkin.HasInstance);
    }

    [Fact]
    public void TheDatesJoinMonthAndDayWithTheirWordsAndAMissingOfferClosesThePopup()
    {
        // In the fortnight of the discount that follows the new-product month.
        Server.Time.Date = new DateTimeOffset(2027, 2, 10, 12, 0, 0, TimeSpan.Zero);
        EnterLobby();
        string month = Words("Month");
        string day = Words("Day_1");
        // Month and day differ in both dates, so a swapped pair would show: 3 May to 17 June must
        // read 5, 3, 6, 17.
        Assert.Equal($"5{month}3{day} - 6{month}17{day}", UIPopupNewRoleSkin.DatesText(new(2027, 5, 3), new(2027, 6, 17)));

        UIPopupNewRoleSkin.Show(ShopMgr.Instance.GetGiftData(NewRoleSkinGift));
        UIPopupNewRoleSkin first = UIPopupNewRoleSkin.Instance;
        // A second Show while the popup is open must reuse the instance, not stack another one.
        UIPopupNewRoleSkin.Show(ShopMgr.Instance.GetGiftData(NewRoleSkinGift));
        Assert.Same(first, UIPopupNewRoleSkin.Instance);
        // The discount takes a fifth off: 300 becomes 240.
        Assert.Equal(("300", "240"), (first.TxtOldPrice.Value, first.TxtNewPrice.Value));

        // An offer sold at its full price shows the one price twice.
        MallGiftData fullPrice = ShopMgr.Instance.GetGiftDatas((uint)eMallTabType.Hot).First(gift => gift.SID != NewRoleSkinGift);
        first.RefreshContent(fullPrice);
        Assert.Equal(first.TxtOldPrice.Value, first.TxtNewPrice.Value);

        // A null offer is how the popup learns there is nothing to sell; it must be gone after the
        // next run of frames.
        first.RefreshContent(null);
        Run();
        Assert.False(UIPopupNewRoleSkin.HasInstance);
    }

    private void EnterDuringTheOffer()
    {
        // 10 January lies inside the offer's period, and the clock must be set before entry. The
        // 1000 diamonds cover the price of 300.
        Server.Time.Date = new DateTimeOffset(2027, 1, 10, 12, 0, 0, TimeSpan.Zero);
        EnterLobby((_, account) => account.Balances[ITEMTYPE.Diamond] = 1000);
    }
}
