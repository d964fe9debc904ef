/*
 * Shows one weekly package and carries its purchase from the click to the reward popups. Init
 * stores the package and RefreshUI fills the card from it; VPChgDlg repeats the whole refresh, a
 * diamond change only the price. OnClickBuy opens the confirmation, and the reply arrives through
 * RspBuyVPDlg at ShowResult, which starts PresentResult. That coroutine shows the chest's awards,
 * waits for their popup to go and then adds the gold.
 */
using System.Collections;
using System.Globalization;

namespace Tussle.Client.Lobby.Mall;

/// <summary>A weekly package: a chest and a heap of gold for diamonds, once a week. No list offers one yet.</summary>
[ResourceConfig("UI/Hall/Mall/UIMallChestVPChest")]
public sealed partial class UIMallChestVPChest : Component, ITemplateRoot
{
    public Text TxtChestName = null!;
    public UIChestIcon ChestIcon = null!;
    public Text TxtGoldCnt = null!;
    public Image ImgGoldIcon = null!;
    public UIBuyButton FeeBtn = null!;
    public Node Purchased = null!;
    public Text TxtLimitValue = null!;
    public Node ObjDis = null!;
    public Text TxtDis = null!;

    private WeekValuablePackageData? _curVPData;
    /// <summary>
    /// The package last clicked to buy. PresentResult takes the chest from here, not from
    /// _curVPData, which Init may replace while the coroutine is pending.
    /// </summary>
    private WeekValuablePackageData? _tmpVPData;

    private static ShopMgr Shop => ShopMgr.Instance;

    private static SelfPlayerInfo Self => SelfPlayerInfo.Instance;

    public void Init(WeekValuablePackageData? data)
    {
        _curVPData = data;
        RefreshUI();
    }

    public void RefreshUI()
    {
        // Without a package the card keeps what it shows; it is not emptied.
        if (_curVPData is not { } package)
        {
            return;
        }

        // Runs on each refresh, so the icon follows the player's current level.
        ChestData chest = ChestIcon.Init(package.BoxId, Self.PlayerInfo.Level, OnClickChest, opened: false, small: true);
        TxtChestName.Value = chest.BaseData?.Name ?? "";
        RefreshGold(ShopMgr.GetGoldData(package.DiamondBuyMoneyId));
        RefreshFee();
        TxtLimitValue.Value = $"{Shop.GetVPBoughtCnt(package.Id)}/{Shop.GetVPBuyMaxCnt(package.Id)}";
        bool bought = Shop.IsVPBought(package.Id);
        Purchased.SetActive(bought);
    }

    public void OnClickChest()
    {
        if (_curVPData is { } package)
        {
            UIPopupChest.Show(package.BoxId, Self.PlayerInfo.Level);
        }
    }

    public void OnClickBuy()
    {
        // Ownership is checked again at the click, and not left to the button being hidden by an
        // earlier refresh.
        if (_curVPData is not { } package || Shop.IsVPBought(package.Id))
        {
            return;
        }

        _tmpVPData = package;
        uint fee = Util.GetCurFee(package.Consumes, ITEMTYPE.Diamond);
        UIHallShopConfirm.ShowBuyVP(package.Id, package.BoxId, ShopMgr.GetGoldData(package.DiamondBuyMoneyId), fee);
    }

    public void ShowResult(uint vpId, CSTcpMsg msg)
    {
        // Replies without a purchase body or for another package are ignored. With no package set,
        // the right side is null, which no id equals, so the method returns then too.
        if (msg.Rsp.BuyValuablePackage is null || vpId != _curVPData?.Id)
        {
            return;
        }

        RefreshUI();
        StartCoroutine(PresentResult(msg.Rsp.BuyValuablePackage));
    }

    protected override void OnCreate()
    {
        // Each handler added here needs its removal in OnDestroy, or the shop and the player's
        // data would go on calling a destroyed card.
        Shop.VPChgDlg += RefreshUI;
        Self.GetAttr(PlayerAttrType.Diamond).ValueChangeDelg += OnDiamondChanged;
        Shop.RspBuyVPDlg += ShowResult;
    }

    protected override void OnDestroy()
    {
        Shop.VPChgDlg -= RefreshUI;
        Self.GetAttr(PlayerAttrType.Diamond).ValueChangeDelg -= OnDiamondChanged;
        Shop.RspBuyVPDlg -= ShowResult;
    }

    /// <summary>
    /// Adds up the first parameter of each money award; other types and awards without parameters
    /// are skipped, and a null list gives 0. Money awards of 500 and 300 beside a rune award give
    /// 800. The sum runs in long and is narrowed to uint at the end.
    /// </summary>
    private static uint GoldOf(IEnumerable<Award>? awards) =>
        (uint)(awards ?? []).Where(award => award.Type == ITEMTYPE.Money && award.Para.Count > 0).Sum(award => (long)award.Para[0]);

    private void OnDiamondChanged(long oldValue, long newValue) => RefreshFee();

    /// <summary>A package whose gold row is missing shows neither an amount nor a token.</summary>
    private void RefreshGold(DiamondBuyMoneyData? gold)
    {
        TxtGoldCnt.Node.SetActive(gold is not null);
        ImgGoldIcon.Node.SetActive(gold is not null);
        if (gold is null)
        {
            return;
        }

        TxtGoldCnt.Value = Kit.Figure(GoldOf(gold.Awards));
        ImgGoldIcon.Sprite = IconSpriteManager.Get(IconSpriteType.Token, gold.Id.ToString(CultureInfo.InvariantCulture));
        ImgGoldIcon.SetNativeSize();
    }

    private void RefreshFee()
    {
        // The price is the first diamond entry among the package's costs. Without a package or
        // such an entry it is null, and both the button and the discount badge are hidden.
        Consume? price = _curVPData?.Consumes.FirstOrDefault(consume => consume.Type == ITEMTYPE.Diamond);
        // A package bought this week keeps its button hidden when the diamonds change.
        FeeBtn.Node.SetActive(price is not null && _curVPData is { } package && !Shop.IsVPBought(package.Id));
        if (price is null)
        {
            ObjDis.SetActive(false);
            return;
        }

        FeeBtn.SetContent(price, null, 1);
        float discount = Util.GetDiscount(price);
        // The discount is a factor, where 1 means full price: 0.8 shows the badge and 1 hides it.
        ObjDis.SetActive(discount < 1);
        if (discount < 1)
        {
            TxtDis.Value = Localization.GetDiscountText(discount, false);
        }
    }

    // The chest opens first, and the gold flies in once its popup has gone.
    private IEnumerator PresentResult(CSRspBuyValuablePackage purchase)
    {
        // A non-zero BoxId marks what came out of a chest. Those awards go to the chest popup, and
        // only the rest count towards the gold below.
        List<Award> chestAwards = [.. purchase.Awards.Where(award => award.BoxId != 0)];
        List<Award> others = [.. purchase.Awards.Where(award => award.BoxId == 0)];
        if (_tmpVPData is { } package)
        {
            ChestData chest = new(package.BoxId, Self.PlayerInfo.Level);
            UIPopupChestAward.Show(chestAwards, chest.ResId);
        }

        // Looks once a frame whether the popup is still there. If none was opened, the loop ends
        // at once and the gold follows directly.
        while (UIPopupChestAward.HasInstance)
        {
            yield return null;
        }

        uint gold = GoldOf(others);
        // The money is added only now, so the balance does not rise while the chest popup is still
        // open.
        Self.ChangeAttrValue(PlayerAttrType.Money, gold);
        UIPopupAwardGold.ShowGold(gold, ImgGoldIcon.Node.Position, null);
        yield return null;
    }
}
