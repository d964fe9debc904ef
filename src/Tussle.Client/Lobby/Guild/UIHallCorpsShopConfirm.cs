/*
 * Shows one offer with its price and sends the purchase once the player confirms. Show opens the
 * popup, so that BuildLayout has made the widgets, and then Init fills them and keeps the offer
 * for OnClickBuy. The balance is tested in Init to set the button and again at the press.
 */
using Tussle.Data.Guilds;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Guild;

/// <summary>Asks once more before an offer of the guild shop is bought.</summary>
[ResourceConfig("UI/Hall/Corps/UIHallCorpsShopConfirm")]
public sealed class UIHallCorpsShopConfirm : UIMenu<UIHallCorpsShopConfirm>
{
    public UIAwardItem AwardItem = null!;
    public Text TxtPrice = null!;
    public Button BtnBuy = null!;

    private CorpsShopItemInfo? _offer;

    public static void Show(CorpsShopItemInfo offer) => ShowPopup().Init(offer);

    public override Node BuildLayout()
    {
        AwardItem = UIAwardItem.Build<UIAwardItem>("Award", AwardCellLook.Goods);
        TxtPrice = Text("Price");
        BtnBuy = Button("Buy", ButtonKind.Main, OnClickBuy, Row(Space.Tiny, Icon("Guild", 22), TxtPrice).Named("PriceTag"))
            .TellsWhenOff("Corps_ContributeNotEnough", overItself: true);
        return Popup("Corps_ShopConfirmTitle", 360,
            Row(Spacer(), AwardItem.Node, Spacer()).Height(120),
            Row(Spacer(), BtnBuy, Spacer()));
    }

    /// <summary>The popup does not follow later changes of the offer or the balance.</summary>
    public void Init(CorpsShopItemInfo offer)
    {
        _offer = offer;
        // Just the first award is pictured. An offer without awards leaves the cell untouched,
        // while price and button are still set.
        if (offer.Goods.Awards.FirstOrDefault() is { } award)
        {
            AwardItem.InitAward(award, clickCallback: null, bDefCB: true);
        }

        TxtPrice.Value = Kit.Figure(offer.Goods.Contribute);
        // A balance equal to the price is enough: 300 buys an offer at 300, 299 does not.
        BtnBuy.Interactable = UIHallCorpsShop.OwnContribution >= offer.Goods.Contribute;
    }

    public void OnClickBuy()
    {
        if (_offer is null)
        {
            return;
        }

        // The button keeps the state Init gave it, so a balance that has dropped since then is
        // caught here, before a request is sent.
        if (UIHallCorpsShop.OwnContribution < _offer.Goods.Contribute)
        {
            UIPopupTips.ShowItem(BtnBuy.Node, Localization.GetText("Corps_ContributeNotEnough"), eTipsPos.Above, UIPopupTips.BubbleWidth);
            return;
        }

        CorpsManager.Instance.ReqBuyItem(_offer.Goods.Id);
        Close();
    }
}
