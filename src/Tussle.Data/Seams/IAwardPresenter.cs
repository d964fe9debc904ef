namespace Tussle.Data.Seams;

/// <summary>
/// How the data layer has gains presented. Whoever is handed raw awards must apply them, exactly once; applied records are
/// only shown.
/// </summary>
public partial interface IAwardPresenter
{
    bool IsMallOpen { get; }

    bool IsRuneScreenOpen { get; }

    /// <summary>Applies the awards and presents them.</summary>
    void ApplyAndShow(IList<Award> awards, string? prompt = null);

    /// <summary>Applies the awards and presents them coming out of a chest of that look.</summary>
    void ApplyAndOpenChest(IList<Award> awards, uint chestResId);

    void Show(List<AwardConsumeHandler.AppendAward> applied, bool isGift = false, string? title = null, string? prompt = null);

    void OpenChest(List<AwardConsumeHandler.AppendAward> applied, uint chestResId);

    /// <summary>Presents the role or skin that an experience card has just put on trial.</summary>
    void ShowTrial(uint cardId);

    void OfferToWearSkin(uint skinId);

    /// <summary>Hands the open mall the answer to a skin purchase, which has been applied.</summary>
    void ShowSkinPurchaseInMall(CSTcpMsg answer);

    void ShowMonthCard(bool isRenewal, long endTime);

    void ShowVipUpgrade(uint oldLevel, uint newLevel);
}
