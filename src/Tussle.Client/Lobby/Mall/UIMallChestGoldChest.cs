/*
 * Shows the gold chest's name and current fee, and opens its details or the purchase confirmation
 * on a click. OnCreate subscribes to shop, player and diamond changes, sets up the icon and title
 * once and calls RefreshUI; each of those events then leads back to RefreshUI. OnDestroy removes
 * the same three handlers, so the two methods must be changed together.
 */
namespace Tussle.Client.Lobby.Mall;

/// <summary>The daily gold chest, whose price rises with each one bought that day.</summary>
[ResourceConfig("UI/Hall/Mall/UIMallChestGoldChest")]
public sealed partial class UIMallChestGoldChest : Component, ITemplateRoot
{
    public Node ObjGoldChest = null!;
    public Text TxtGCTitle = null!;
    public UIChestIcon GCChest = null!;
    public Text TxtGCFee = null!;
    public Text TxtGCFree = null!;
    public Node ObjFree = null!;
    public Text TxtNextTime = null!;
    public Node ObjDis = null!;
    public Text TxtDis = null!;

    private static ShopMgr Shop => ShopMgr.Instance;

    private static SelfPlayerInfo Self => SelfPlayerInfo.Instance;

    public void RefreshUI()
    {
        TxtGCFree.Node.SetActive(false);
        ObjFree.SetActive(false);
        if (Self.PlayerInfo.VipMemberInfo.IsValid)
        {
            TxtNextTime.Node.SetActive(false);
        }

        uint fee = Shop.GSGoldFee;
        TxtGCFee.Value = fee.ToString(System.Globalization.CultureInfo.InvariantCulture);
        UIUtil.RefreshTokenText(TxtGCFee, PlayerAttrType.Money, (int)fee);
    }

    public void OnClickChest() => UIPopupChest.Show(Shop.GSGoldChestId, Self.PlayerInfo.Level);

    public void OnClickBuyGoldChest() => UIHallShopConfirm.ShowBuyGoldChest(Shop.GSGoldChestId, Shop.GSGoldFee);

    protected override void OnCreate()
    {
        ObjDis.SetActive(false);
        Shop.GoldChgDlg += RefreshUI;
        Self.PlayerInfo.ChangeCallback += OnPlayerChanged;
        Self.GetAttr(PlayerAttrType.Diamond).ValueChangeDelg += OnAttrChanged;
        // Init both fills the icon and returns the chest's data, whose row gives the title;
        // without a row the title is left untouched.
        ChestData chest = GCChest.Init(Shop.GSGoldChestId, Self.PlayerInfo.Level, OnClickChest, opened: false, small: true);
        if (chest.BaseData is { } box)
        {
            TxtGCTitle.Value = box.Name;
        }

        // The first fill is made by hand, because the events report only later changes.
        RefreshUI();
    }

    protected override void OnDestroy()
    {
        Shop.GoldChgDlg -= RefreshUI;
        Self.PlayerInfo.ChangeCallback -= OnPlayerChanged;
        Self.GetAttr(PlayerAttrType.Diamond).ValueChangeDelg -= OnAttrChanged;
    }

    /// <summary>
    /// The argument is ignored, since RefreshUI reads the current values itself. A named method,
    /// unlike a fresh lambda, can be removed again in OnDestroy.
    /// </summary>
    private void OnPlayerChanged(PlayerInfo info) => RefreshUI();

    private void OnAttrChanged(long oldValue, long newValue) => RefreshUI();
}
