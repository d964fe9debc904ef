/*
 * Init puts the current refresh fee on the button; a press checks the day's limit, then the fee,
 * then the balance, and sends the request only if all three pass. The fee is read from ShopMgr
 * again at the press, so the check uses the price of that moment.
 */
namespace Tussle.Client.Lobby.Mall;

/// <summary>A paid swap of the day's rune offers for new ones, as often as the day allows.</summary>
[ResourceConfig("UI/Hall/UIHallShopConfirmRuneRefresh")]
public sealed partial class UIHallShopConfirmRuneRefresh : Component, ITemplateRoot
{
    public UIBuyButton BuyBtn = null!;

    public void Init()
    {
        if (ShopMgr.Instance.GetDRRefFeeConsume() is { } price)
        {
            BuyBtn.SetContent(price, null, 1);
        }
    }

    public void OnClickRefresh()
    {
        ShopMgr shop = ShopMgr.Instance;
        // With a maximum of 5, a count of 4 still passes and a count of 5 stops here, leaving the
        // panel open.
        if (shop.DRRefCnt >= shop.DRRefMax)
        {
            UIPopupTips.ShowLocalized("MallPrompt_RefCntLimit");
            return;
        }

        if (shop.GetDRRefFeeConsume() is not { } price)
        {
            return;
        }

        bool isGold = price.Type == ITEMTYPE.Money;
        bool enough = isGold
            ? UIHallShopConfirm.HasEnough(price.Type, Util.GetFee(price, out _), UIHallShopConfirm.PricePressed)
            : SelfPlayerInfo.Instance.HasEnoughToken(price, showTps: false);
        if (enough)
        {
            shop.ReqRefreshDayRune(price.Type, null);
        }
        else if (!isGold)
        {
            UIPopupToken.Show(price.Type, 0);
        }

        OnClose();
    }

    public void OnClose() => UIHallShopConfirm.Instance.Close();
}
