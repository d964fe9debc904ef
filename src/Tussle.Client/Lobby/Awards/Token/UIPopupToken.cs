/*
 * Tells the player which currency is lacking and turns the panel's button into a way to get more.
 * Show stores the currency and the missing amount before it fills a panel, because the gold price
 * and the later click read them back. Money uses the gold panel with its price in diamonds, while
 * the other currencies share the general panel, which FillDiamondPanel fills with their texts and
 * icon. OnClickDiamondGo then picks the destination from the stored currency.
 */
using System.Globalization;
using Tussle.Data.Shop;

namespace Tussle.Client.Lobby.Awards;

/// <summary>Says that the player lacks a currency, how to get more, and leads to where it is sold.</summary>
[ResourceConfig("UI/Common/UIPopupToken")]
public sealed partial class UIPopupToken : UIMenu<UIPopupToken>
{
    public Node ObjDiamond = null!;
    public Image ImgDIcon = null!;
    public Text TxtDTitle = null!;
    public Text TxtDDes = null!;
    public Text TxtDBtn = null!;
    public Node ObjGold = null!;
    public Text TxtGTitle = null!;
    public Text TxtGDes = null!;
    public Text TxtGBtn = null!;

    private const uint DefaultDiamondUnitPrice = 1000;
    private const uint LotteryTicketGiftTab = 6;

    private ITEMTYPE _tp = ITEMTYPE.Diamond;
    private uint _lackCnt;

    public static void Show(ITEMTYPE tp, uint lack)
    {
        UIPopupToken popup = ShowPopup();
        popup._tp = tp;
        popup._lackCnt = lack;
        switch (tp)
        {
            case ITEMTYPE.Money:
                popup.ShowGold();
                break;
            case ITEMTYPE.SkinPiece:
                popup.ShowSkinChip();
                break;
            case ITEMTYPE.SoulStone:
                popup.ShowWraitstone();
                break;
            case ITEMTYPE.LotteryTicket:
                popup.ShowLotteryTicket();
                break;
            case ITEMTYPE.SoulCrystal:
                popup.ShowAtma();
                break;
            // Diamond itself and any type without a case above get the diamond texts, though _tp
            // keeps the type that was passed in.
            default:
                popup.ShowDiamond();
                break;
        }
    }

    /// <summary>
    /// Compares by node, so showing one panel hides the other in the same call.
    /// </summary>
    public void SetShow(Node obj)
    {
        ObjDiamond.SetActive(obj == ObjDiamond);
        ObjGold.SetActive(obj == ObjGold);
    }

    /// <summary>The diamonds that buy the gold lacking, rounded up; the argument is not read.</summary>
    public uint Diamond2Gold(uint goldCnt)
    {
        uint price = ResManager.Instance.CommonCfgInfo.DiamondUnitPrice;
        // The price is the amount of gold one diamond buys. A configured 0 is replaced by the
        // default, which also keeps the division below from failing.
        if (price == 0)
        {
            price = DefaultDiamondUnitPrice;
        }

        // Lacking 2500 at 1000 per diamond gives 2 plus 1 for the remainder, so 3; lacking exactly
        // 2000 gives 2. Adding the remainder separately avoids the overflow that adding to
        // _lackCnt before dividing could cause.
        return (_lackCnt / price) + (_lackCnt % price > 0 ? 1u : 0u);
    }

    public void ShowGold()
    {
        SetShow(ObjGold);
        TxtGTitle.Value = Localization.GetText("Token_G_Title");
        TxtGDes.Value = Localization.GetText("Token_G_Des");
        // The 0 has no effect: the price comes from _lackCnt, so Show must have stored that first.
        TxtGBtn.Value = "x" + Diamond2Gold(0).ToString(CultureInfo.InvariantCulture);
    }

    public void ShowSkinChip() => FillDiamondPanel(ITEMTYPE.SkinPiece, "Token_SC_Title", "Token_SC_Des", "Token_SC_btn");

    public void ShowWraitstone() => FillDiamondPanel(ITEMTYPE.SoulStone, "Token_WS_Title", "Token_WS_Des", "Token_D_btn");

    public void ShowLotteryTicket() => FillDiamondPanel(ITEMTYPE.LotteryTicket, "Token_LT_Title", "Token_LT_Des", "Token_D_btn");

    public void ShowAtma() => FillDiamondPanel(ITEMTYPE.SoulCrystal, "Token_Atma_Title", "Token_Atma_Des", "Token_D_btn");

    public void ShowDiamond() => FillDiamondPanel(ITEMTYPE.Diamond, "Token_D_Title", "Token_D_Des", "Token_D_btn");

    public void ShowRoleChip() => FillDiamondPanel(ITEMTYPE.Role, "Token_RC_Title", "Token_RC_Des", "Token_D_btn");

    public void OnClickDiamondGo()
    {
        // Only the currencies listed lead somewhere; for the rest the click just closes the popup.
        switch (_tp)
        {
            case ITEMTYPE.Diamond:
                FunctionSkip.SkipTo(eFunSkipType.Mall, [eMallType.IAP]);
                break;
            case ITEMTYPE.SkinPiece:
                FunctionSkip.SkipTo(eFunSkipType.Mall, [eMallType.Lottery]);
                break;
            case ITEMTYPE.LotteryTicket:
                OfferLotteryTicketGift();
                break;
            case ITEMTYPE.SoulCrystal:
                FunctionSkip.SkipTo(eFunSkipType.Mall, [eMallType.Recommend]);
                break;
        }

        Close();
    }

    /// <summary>With too few diamonds the general panel shows instead; with enough, nothing is exchanged here.</summary>
    public void OnClickGoldExchange()
    {
        // Uses the same calculation as the button's caption, so the check and the price shown
        // agree.
        if (SelfPlayerInfo.Instance.GetAttrValue(PlayerAttrType.Diamond) < Diamond2Gold(0))
        {
            SetShow(ObjDiamond);
        }
    }

    private static void OfferLotteryTicketGift()
    {
        // Offers the first gift of the tab. When the tab has none, no confirmation opens and the
        // caller still closes this popup.
        if (ShopMgr.Instance.GetGiftDatas(LotteryTicketGiftTab).FirstOrDefault() is { } gift)
        {
            UIHallShopConfirm.ShowBuyGift(gift);
        }
    }

    /// <summary>The general panel shows the currency that is lacking, in the picture that it has everywhere else.</summary>
    private void FillDiamondPanel(ITEMTYPE currency, string titleKey, string desKey, string buttonKey)
    {
        SetShow(ObjDiamond);
        // The sprite name is the enum's number followed by "_b", so renumbering ITEMTYPE would
        // change which picture is looked up.
        ImgDIcon.Sprite = IconSpriteManager.Get(IconSpriteType.Token, $"{(int)currency}_b");
        TxtDTitle.Value = Localization.GetText(titleKey);
        TxtDDes.Value = Localization.GetText(desKey);
        TxtDBtn.Value = Localization.GetText(buttonKey);
    }
}
