/*
 * Init fills the panel and keeps the package id and fee for the click. The buy button checks that
 * fee against the player's diamonds, sends the purchase or opens the token popup, and closes the
 * shared confirm popup either way.
 */
using System.Globalization;

namespace Tussle.Client.Lobby.Mall;

/// <summary>A weekly package: a chest and gold, for diamonds.</summary>
[ResourceConfig("UI/Hall/UIHallShopConfirmVP")]
public sealed partial class UIHallShopConfirmVP : Component, ITemplateRoot
{
    public Text TxtVPTitle = null!;
    public Text TxtVPPrompt = null!;
    public UIChestIcon VPChest = null!;
    public Image ImgVPGoldIcon = null!;
    public Text TxtVPGoldCnt = null!;
    public Text TxtVPFee = null!;

    private uint _vpFee;
    private uint _vpId;

    public void Init(uint vpId, uint chestId, DiamondBuyMoneyData? dbmd, uint fee)
    {
        (_vpFee, _vpId) = (fee, vpId);
        TxtVPTitle.Value = Localization.GetText("Shop_BC_VP_Title");
        TxtVPPrompt.Value = Localization.GetText("Shop_BC_VP_Prompt");
        VPChest.Init(chestId, SelfPlayerInfo.Instance.PlayerInfo.Level, clickAction: (Action?)null, opened: false, small: false);
        // Without gold data the id falls back to 0, so the lookup asks for the token sprite named
        // 0 instead of failing on null.
        ImgVPGoldIcon.Sprite = IconSpriteManager.Get(IconSpriteType.Token, (dbmd?.Id ?? 0).ToString(CultureInfo.InvariantCulture));
        ImgVPGoldIcon.SetNativeSize();
        TxtVPGoldCnt.Value = Kit.Figure(UIHallShopConfirmGold.GoldOf(dbmd?.Awards));
        TxtVPFee.Value = Kit.Figure(fee);
        UIUtil.RefreshTokenText(TxtVPFee, PlayerAttrType.Diamond, (int)fee);
    }

    public void OnClickBuyVP()
    {
        // The balance is checked against the fee given to Init, while the request carries only the
        // package id and the currency.
        if (SelfPlayerInfo.Instance.HasEnoughToken(ITEMTYPE.Diamond, _vpFee, false))
        {
            ShopMgr.Instance.ReqBuyVP(_vpId, ITEMTYPE.Diamond, null);
        }
        else
        {
            UIPopupToken.Show(ITEMTYPE.Diamond, 0);
        }

        OnClose();
    }

    public void OnClose() => UIHallShopConfirm.Instance.Close();
}
