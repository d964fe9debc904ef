/*
 * Tests that the buttons on the mall's rune and piece pages open the confirmation that belongs to
 * them, and that confirming changes the balances. Pages and panels come from the base class's
 * OpenPage and Panel.
 */
using Tussle.Client.Lobby.Awards;
using Tussle.Client.Lobby.Mall;
using Tussle.Data.Player;
using Tussle.Data.Runes;
using Tussle.Data.Shop;

namespace Tussle.Client.Tests.Lobby.Mall;

public sealed class MallSideConfirmTests : MallSidePageTest
{
    [Fact]
    public void ARuneCellsButtonConfirmsThatOfferAndTheRefreshButtonTheNextRefresh()
    {
        UIHallMallDayRune page = OpenPage<UIHallMallDayRune>();
        DayCrystalItem offer = Shop.GetAllDayRunes()[0];
        long balance = ServerBalance(offer.ConsumeType);

        Click(page.Items[0].BuyBtn);
        Click(Panel<UIHallShopConfirmRune>().BuyBtn);
        // The count equals the offer's only because the player starts without chips of this rune.
        StepUntil(() => RuneDataMgr.Instance.GetRuneChipCount(offer.Id) == offer.Count);
        Assert.Equal(balance - UIHallShopConfirmRune.PriceOf(offer), ServerBalance(offer.ConsumeType));

        // The award popup of the first purchase is taken down before the page's refresh button is
        // pressed.
        UIPopupAward.TakeDown();
        Click(page.Node.GetComponentsInChildren<Button>().First(button => button.Node.Name == "Refresh"));
        Assert.NotNull(UIHallShopConfirm.Instance.GetComponentInChildren<UIHallShopConfirmRuneRefresh>());
    }

    [Fact]
    public void ThePieceDrawButtonConfirmsTheDrawOfTheShownTab()
    {
        UIHallMallChip page = OpenPage<UIHallMallChip>();
        page.OnTab(1);
        Run();
        Click(page.Node.GetComponentsInChildren<Button>().First(button => button.Node.Name == "Buy" && button.Node.ActiveInHierarchy));

        UIHallShopConfirmRoleSkinChip panel = Panel<UIHallShopConfirmRoleSkinChip>();
        // The title shows that the draw belongs to tab 1, chosen above, and not to the tab the
        // page opened on.
        Assert.Equal(Words("Shop_RSC_SCTitle"), panel.TxtRSCTitle.Value);
        long pieces = SelfPlayerInfo.Instance.GetAttrValue(PlayerAttrType.SkinChip);
        Click(panel.Node.Find("Body/Buy")!);
        StepUntil(() => SelfPlayerInfo.Instance.GetAttrValue(PlayerAttrType.SkinChip) > pieces);
    }
}
