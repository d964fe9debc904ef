using Tussle.Data.Seams;
using Tussle.Net.Framing;

namespace Tussle.Client.Widgets;

/// <summary>Presents the data layer's gains in the lobby's popups.</summary>
public sealed partial class WindowAwardPresenter : IAwardPresenter
{
    public bool IsMallOpen
    {
        get
        {
            Pending.Call("UIHallMall.HasInstance");
            return false;
        }
    }

    public bool IsRuneScreenOpen => UIHallRune.HasInstance;

    public void ApplyAndShow(IList<Award> awards, string? prompt = null)
    {
        Pending.Call("UIShowAwards.Show(awards, prompt), which applies them in place of the next line");
        AwardConsumeHandler.AddAward(awards);
    }

    public void ApplyAndOpenChest(IList<Award> awards, uint chestResId)
    {
        Pending.Call("UIPopupChestAward.Show(awards, chestResId), which applies them in place of the next line");
        AwardConsumeHandler.AddAward(awards);
    }

    public void Show(List<AwardConsumeHandler.AppendAward> applied, bool isGift = false, string? title = null, string? prompt = null) =>
        Pending.Call("UIPopupAward.Show(applied, isGift, title, prompt)");

    public void OpenChest(List<AwardConsumeHandler.AppendAward> applied, uint chestResId) =>
        Pending.Call("UIPopupChestAward.Show(applied, chestResId)");

    public void ShowTrial(uint cardId) => Pending.Call("UIPopupUseGoods.Show");

    public void OfferToWearSkin(uint skinId) => Pending.Call("UIShowQuickUse.ShowQuickUseSkin");

    public void ShowSkinPurchaseInMall(CSTcpMsg answer) => Pending.Call("UIHallMall.ShowResult(eMallType.Skin, answer)");

    public void ShowMonthCard(bool isRenewal, long endTime) => Pending.Call("UIPopupAward.ShowMonthCard");

    public void ShowVipUpgrade(uint oldLevel, uint newLevel) => Pending.Call("UIPopupVIPUpgrade.Show");
}
