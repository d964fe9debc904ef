using System.Globalization;

namespace Tussle.Client.Lobby.Mall;

/// <summary>Gold for diamonds. Unlike the other panels it waits for the answer, and stays open when it fails.</summary>
[ResourceConfig("UI/Hall/UIHallShopConfirmGold")]
public sealed partial class UIHallShopConfirmGold : Component, ITemplateRoot
{
    public Text TxtGoldTitle = null!;
    public Text TxtGoldPrompt = null!;
    public Text TxtGoldCnt = null!;
    public Image ImgGoldIcon = null!;
    public Text TxtGoldFee = null!;

    private DiamondBuyMoneyData? _gold;
    private Node? _goldTmpRect;
    private bool _waiting;

    /// <summary>Whether a purchase is under way, during which the buy button does nothing.</summary>
    public bool IsWaiting => _waiting;

    public void Init(DiamondBuyMoneyData? md, Node? startTra)
    {
        (_gold, _goldTmpRect) = (md, startTra);
        if (md is null)
        {
            OnClose();
            return;
        }

        TxtGoldTitle.Value = md.Desc;
        TxtGoldPrompt.Value = Localization.GetText("Shop_BC_Gold_Title", md.Desc);
        TxtGoldCnt.Value = GoldOf(md.Awards).ToString(CultureInfo.InvariantCulture);
        ImgGoldIcon.Sprite = IconSpriteManager.Get(IconSpriteType.Token, md.Id.ToString(CultureInfo.InvariantCulture));
        ImgGoldIcon.SetNativeSize();
        uint fee = Util.GetCurFee(md.Consumes, ITEMTYPE.Diamond);
        TxtGoldFee.Value = fee.ToString(CultureInfo.InvariantCulture);
        UIUtil.RefreshTokenText(TxtGoldFee, PlayerAttrType.Diamond, (int)fee);
    }

    public void OnClickDiamondBuyGold()
    {
        // The shop keeps one answer slot for this request, so a second press would lose the first answer.
        if (_gold is null || _waiting)
        {
            return;
        }

        uint fee = Util.GetCurFee(_gold.Consumes, ITEMTYPE.Diamond);
        if (SelfPlayerInfo.Instance.GetAttrValue(PlayerAttrType.Diamond) < fee)
        {
            UIPopupToken.Show(ITEMTYPE.Diamond, 0);
            OnClose();
            return;
        }

        _waiting = true;
        ShopMgr.Instance.ReqDiamondBuyGold(_gold.Id, ITEMTYPE.Diamond, OnDiamondBuyGold);
    }

    /// <summary>Also runs after the popup has been closed: a purchase that went through is still booked.</summary>
    public void OnDiamondBuyGold(CSTcpMsg? msg)
    {
        _waiting = false;
        if (msg is null)
        {
            UIPopupTips.ShowLocalized("NetworkRequestTimeOut");
            return;
        }

        if (msg.Rsp.ErrCode != RESULT.Success)
        {
            UIPopupTips.Show(GameUtil.GetErrorCodeMsg(msg.Rsp.ErrCode));
            return;
        }

        CSRspDiamondBuyMoney? purchase = msg.Rsp.DiamondBuyMoney;
        AwardConsumeHandler.Consume(purchase?.Consumes);
        uint gold = GoldOf(purchase?.Awards);
        SelfPlayerInfo.Instance.ChangeAttrValue(PlayerAttrType.Money, gold);
        UIPopupAwardGold.ShowGold(gold, _goldTmpRect.IsAlive() ? _goldTmpRect!.Position : Vector3.Zero, null);
        if (_gold is not null)
        {
            UIPopupTips.Show(Localization.GetText("Shop_BC_Gold_Success", GoldOf(_gold.Awards)));
        }

        if (UIHallShopConfirm.HasInstance)
        {
            UIHallShopConfirm.Instance.Close();
        }
    }

    public void OnClose() => UIHallShopConfirm.Instance.Close();

    public static uint GoldOf(IEnumerable<Award>? awards) =>
        (uint)(awards ?? []).Where(award => award.Type == ITEMTYPE.Money && award.Para.Count > 0).Sum(award => (long)award.Para[0]);
}
