/*
 * Sells a draw of role or skin pieces for diamonds. Init picks the texts, least count, icon and
 * price for the kind of draw and passes them to Fill, which writes them to the panel and stores
 * the price. The click handler relies only on the stored _rscType and _rscFee, so Init has to come
 * before it.
 */
using System.Globalization;

namespace Tussle.Client.Lobby.Mall;

/// <summary>A draw of role or skin pieces for diamonds, with the least number of pieces it gives.</summary>
[ResourceConfig("UI/Hall/UIHallShopConfirmRoleSkinChip")]
public sealed partial class UIHallShopConfirmRoleSkinChip : Component, ITemplateRoot
{
    public Text TxtRSCTitle = null!;
    public Text TxtRSCPrompt = null!;
    public Image ImgRSCIcon = null!;
    public Sprite? SprRSCRC;
    public Sprite? SprRSCSC;
    public Text TxtRSCCnt = null!;
    public Text TxtRSCFee = null!;

    private LOTTERYTYPE _rscType;
    /// <summary>
    /// The price as it stood when Fill ran; the balance is checked against this figure, the one on
    /// the button, not against the shop's price at the click.
    /// </summary>
    private uint _rscFee;

    public uint Fee => _rscFee;

    public void Init(LOTTERYTYPE buyType)
    {
        _rscType = buyType;
        ShopMgr shop = ShopMgr.Instance;
        switch (buyType)
        {
            case LOTTERYTYPE.SkinPiece:
                Fill("Shop_RSC_SCTitle", "Shop_RSC_SCPrompt", shop.SCMustCnt, SprRSCSC, shop.SCPrice);
                break;
            case LOTTERYTYPE.RolePiece:
                Fill("Shop_RSC_RCTitle", "Shop_RSC_RCPrompt", shop.RCMustCnt, SprRSCRC, shop.RCPrice);
                break;
        }
    }

    /// <summary>The diamonds are checked without a tip: a short balance opens the way to more of them.</summary>
    public void OnClickBuyRoleSkinChip()
    {
        if (SelfPlayerInfo.Instance.HasEnoughToken(ITEMTYPE.Diamond, _rscFee, false))
        {
            // The request names only the kind of draw; the stored price is not sent with it.
            ShopMgr.Instance.ReqBuyRoleSkinChip(_rscType, null);
        }
        else
        {
            UIPopupToken.Show(ITEMTYPE.Diamond, 0);
        }

        OnClose();
    }

    public void OnClose() => UIHallShopConfirm.Instance.Close();

    /// <summary>
    /// The least count appears twice: 10 is put into the prompt text and shown as x10 by the icon.
    /// </summary>
    private void Fill(string titleKey, string promptKey, int mustCount, Sprite? icon, uint price)
    {
        TxtRSCTitle.Value = Localization.GetText(titleKey);
        TxtRSCPrompt.Value = Localization.GetText(promptKey, mustCount);
        ImgRSCIcon.Sprite = icon;
        TxtRSCCnt.Value = "x" + mustCount.ToString(CultureInfo.InvariantCulture);
        TxtRSCFee.Value = Kit.Figure(price);
        UIUtil.RefreshTokenText(TxtRSCFee, PlayerAttrType.Diamond, (int)price);
        _rscFee = price;
    }
}
