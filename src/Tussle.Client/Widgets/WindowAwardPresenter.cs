/*
 * Implements the data layer's presenter interface by forwarding each call to the static entry
 * point or instance of one window. It keeps no state of its own: the open checks ask the window
 * classes whether an instance exists.
 */
using Tussle.Data.Seams;
using Tussle.Net.Framing;

namespace Tussle.Client.Widgets;

/// <summary>Presents the data layer's gains in the lobby's popups.</summary>
public sealed partial class WindowAwardPresenter : IAwardPresenter
{
    public bool IsMallOpen => UIHallMall.HasInstance;

    public bool IsRuneScreenOpen => UIHallRune.HasInstance;

    public void ApplyAndShow(IList<Award> awards, string? prompt = null) => UIShowAwards.Show(awards, prompt);

    /// <summary>
    /// The spread gives the popup a collection of its own, apart from the caller's list.
    /// </summary>
    public void ApplyAndOpenChest(IList<Award> awards, uint chestResId) => UIPopupChestAward.Show([.. awards], chestResId);

    public void Show(List<AwardConsumeHandler.AppendAward> applied, bool isGift = false, string? title = null, string? prompt = null) =>
        UIPopupAward.Show(applied, isGift, title, prompt);

    public void OpenChest(List<AwardConsumeHandler.AppendAward> applied, uint chestResId) => UIPopupChestAward.Show(applied, chestResId);

    public void ShowTrial(uint cardId) => UIPopupUseGoods.Show(cardId);

    public void OfferToWearSkin(uint skinId) => UIShowQuickUse.ShowQuickUseSkin(skinId);

    /// <summary>
    /// Goes straight to the mall's instance and drops ShowResult's answer; IsMallOpen tells
    /// beforehand whether there is a mall.
    /// </summary>
    public void ShowSkinPurchaseInMall(CSTcpMsg answer) => UIHallMall.Instance.ShowResult(eMallType.Skin, answer);

    public void ShowMonthCard(bool isRenewal, long endTime) => UIPopupAward.ShowMonthCard(isRenewal, endTime);

    public void ShowVipUpgrade(uint oldLevel, uint newLevel) => UIPopupVIPUpgrade.Show(oldLevel, newLevel);
}
