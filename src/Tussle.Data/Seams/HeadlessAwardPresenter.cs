/*
 * Stands in for the award windows by recording each call in a list that callers can read back. Raw
 * awards pass through AwardConsumeHandler.AddAward first, and the records it returns go on to Show
 * or OpenChest, which apply nothing themselves. Nothing here empties the lists; DataHost starts
 * afresh by replacing the whole instance when the engine resets.
 */
namespace Tussle.Data.Seams;

/// <summary>Applies the awards that a window would have applied, and keeps what it would have shown.</summary>
public sealed partial class HeadlessAwardPresenter : IAwardPresenter
{
    public bool IsMallOpen { get; set; }

    public bool IsRuneScreenOpen { get; set; }

    /// <summary>Every award presented, in a chest or not.</summary>
    public List<AwardConsumeHandler.AppendAward> Shown { get; } = [];

    /// <summary>The look of each chest that was opened.</summary>
    public List<uint> OpenedChests { get; } = [];

    public List<uint> TrialCards { get; } = [];

    public List<uint> OfferedSkins { get; } = [];

    public List<CSTcpMsg> MallAnswers { get; } = [];

    public List<(bool IsRenewal, long EndTime)> MonthCards { get; } = [];

    public List<(uint OldLevel, uint NewLevel)> VipUpgrades { get; } = [];

    public void ApplyAndShow(IList<Award> awards, string? prompt = null) => Show(AwardConsumeHandler.AddAward(awards));

    public void ApplyAndOpenChest(IList<Award> awards, uint chestResId) => OpenChest(AwardConsumeHandler.AddAward(awards), chestResId);

    /// <summary>
    /// Takes records that are applied already, so they must not go through AddAward again.
    /// </summary>
    public void Show(List<AwardConsumeHandler.AppendAward> applied, bool isGift = false, string? title = null, string? prompt = null) =>
        Shown.AddRange(applied);

    /// <summary>
    /// A chest with three awards adds one id to OpenedChests but three records to Shown, so the two
    /// lists do not line up by index.
    /// </summary>
    public void OpenChest(List<AwardConsumeHandler.AppendAward> applied, uint chestResId)
    {
        OpenedChests.Add(chestResId);
        Shown.AddRange(applied);
    }

    public void ShowTrial(uint cardId) => TrialCards.Add(cardId);

    public void OfferToWearSkin(uint skinId) => OfferedSkins.Add(skinId);

    public void ShowSkinPurchaseInMall(CSTcpMsg answer) => MallAnswers.Add(answer);

    public void ShowMonthCard(bool isRenewal, long endTime) => MonthCards.Add((isRenewal, endTime));

    public void ShowVipUpgrade(uint oldLevel, uint newLevel) => VipUpgrades.Add((oldLevel, newLevel));
}
