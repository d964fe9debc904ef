/*
 * Shows one offer of the guild shop. Init fills the cell from the offer and decides between the
 * buy button and the bought mark. A press on the button only opens the confirm window with the
 * offer, so nothing is bought here.
 */
using Tussle.Data.Guilds;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Guild;

/// <summary>An offer of the guild shop: its award, its price in contribution, and a buy button or the mark of a purchase.</summary>
public sealed class UICorpsShopItem : Component, ITemplateRoot
{
    public UIAwardItem AwardItem = null!;
    public Button BtnBuy = null!;
    public Text TxtPrice = null!;
    public Node ObjBought = null!;

    private CorpsShopItemInfo? _offer;

    public CorpsShopItemInfo? Offer => _offer;

    public Node BuildLayout()
    {
        AwardItem = UIAwardItem.Build<UIAwardItem>("Award", AwardCellLook.Goods);
        TxtPrice = Text("Price", TextSize.Small);
        BtnBuy = Button("Buy", ButtonKind.Main, OnClickBuy, Row(Space.Tiny, Icon("Guild", 20), TxtPrice).Named("PriceTag")).Small()
            .TellsBesideWhenOff("Corps_ContributeNotEnough", eTipsPos.Below, UIPopupTips.BubbleWidth);
        ObjBought = Badge("Corps_ShopBought", Palette.Green).Named("Bought");
        return Card(
            Stack(AwardItem.Node.CenteredAt(Alignment.MiddleCenter)).Named("Goods").Height(120).Grow(),
            Stack(BtnBuy.Node.CenteredAt(Alignment.MiddleCenter), ObjBought.CenteredAt(Alignment.MiddleCenter)).Height(44).Grow())
            .Named("Offer").Size(156, 196);
    }

    public void Init(CorpsShopItemInfo offer)
    {
        _offer = offer;
        // The cell has room for one award, so only the first is shown; with none, the cell is left
        // untouched.
        if (offer.Goods.Awards.FirstOrDefault() is { } award)
        {
            AwardItem.InitAward(award, OnClickIcon, bDefCB: false);
        }

        TxtPrice.Value = Kit.Figure(offer.Goods.Contribute);
        // Button and mark share the same spot, so exactly one of them is active.
        ObjBought.SetActive(offer.Bought);
        BtnBuy.Node.SetActive(!offer.Bought);
        // An exact match is enough: owning 300 at a price of 300 leaves the button on. The
        // comparison is made only here, so a changed contribution needs another Init.
        BtnBuy.Interactable = UIHallCorpsShop.OwnContribution >= offer.Goods.Contribute;
    }

    public void OnClickBuy()
    {
        if (_offer is not null)
        {
            UIHallCorpsShopConfirm.Show(_offer);
        }
    }

    public void OnClickIcon(UIAwardItem item, Award award) => UIPopupTips.ShowItem(item.Node, award, noDanLvl: true);
}
