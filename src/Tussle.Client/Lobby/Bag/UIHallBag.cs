
/*
 * Runs the bag window on top of BagDataMgr, which holds the show list and the selected goods. A
 * tab change goes through RefreshPage to RefreshItems, which has the manager rebuild its list and
 * then refills the rows. A choice comes back through SelectGoodsDlg to OnSelectGoods, which stores
 * it in ShowSelectData and redraws cells and panels. Initialize subscribes to the manager and the
 * currencies, and Uninitialize has to undo both, or they would go on calling a closed window.
 */
namespace Tussle.Client.Lobby.Bag;

/// <summary>
/// The bag: a tab for each kind of goods, a grid of four goods a row, the player's four currencies, and on the right the
/// panel of the selected goods' kind with its use action.
/// </summary>
[ResourceConfig("UI/Hall/UIHallBag")]
public sealed partial class UIHallBag : UIMenu<UIHallBag>
{
    private const int MinRows = 4;

    private static readonly eBagShowType[] TabTypes =
        [eBagShowType.ExpCard, eBagShowType.Tombstone, eBagShowType.Plumling, eBagShowType.Expression];

    /// <summary>
    /// OnAttrChg is hooked to these attributes; a currency left out would show an old amount until
    /// one of the others changed.
    /// </summary>
    private static readonly PlayerAttrType[] Currencies =
        [PlayerAttrType.Diamond, PlayerAttrType.Money, PlayerAttrType.Atma, PlayerAttrType.SkinChip];

    public TabButtonGroup Tabs = null!;
    public Text TxtDiamond = null!;
    public Text TxtGold = null!;
    public Text TxtAtma = null!;
    public Text TxtSkinChip = null!;
    public Node ObjIconDiamond = null!;
    public Node ObjIconGold = null!;
    public Node ObjIconAtma = null!;
    public Node ObjIconSkinChip = null!;
    public Text TxtEmpty = null!;
    public Node ObjEmpty = null!;
    public ScrollViewFiller goodsRowFiller = null!;
    public Node ObjOneRow = null!;
    public Text TxtEmptyDes = null!;
    public Node ObjEmptyDes = null!;
    public UIBagRoleSkinCardDes CardDes = null!;
    public UIBagTCDes TCDes = null!;
    public UIBagExpressionDes ExpressionDes = null!;

    private eBagShowType _showType = eBagShowType.All;

    public static int ExpCardRedPointCnt => UnseenIn(eBagShowType.ExpCard);

    public static int TombstoneRedPointCnt => UnseenIn(eBagShowType.Tombstone);

    public static int PlumlingRedPointCnt => UnseenIn(eBagShowType.Plumling);

    public static int ExpressionRedPointCnt => UnseenIn(eBagShowType.Expression);

    public eBagShowType ShowType => _showType;

    private static BagDataMgr Bag => BagDataMgr.Instance;

    private static SelfPlayerInfo Self => SelfPlayerInfo.Instance;

    public void RefreshPage()
    {
        // An index outside 0 to 3 falls back to the cards; the 4 has to match the length of
        // TabTypes.
        _showType = Tabs.CurIndex is >= 0 and < 4 ? TabTypes[Tabs.CurIndex] : eBagShowType.ExpCard;
        RefreshItems();
    }

    public void RefreshItems()
    {
        Bag.UpdateShowData(_showType);
        int goods = Bag.GetShowDataCount();
        ObjEmpty.SetActive(goods == 0);
        // Rounds up to whole rows, with at least four so that a poor bag still shows a full grid:
        // 17 goods give (17 + 3) / 4 = 5 rows, and 0 goods give 4.
        int rows = Math.Max((goods + UIBagRowItem.CellsPerRow - 1) / UIBagRowItem.CellsPerRow, MinRows);
        // Each row's parameter is its own number, which UIBagRowItem turns into indices of the
        // show list.
        goodsRowFiller.ItemsParams = Enumerable.Range(0, rows).Cast<object>().ToList();
        goodsRowFiller.Template = ObjOneRow;
        goodsRowFiller.RefreshItems();
        RefreshGoods();
    }

    public void RefreshGoods()
    {
        GoodsData? selected = Bag.ShowSelectData;
        // The expression tab goes without the note, because its panel has the equipped slots to
        // show even when nothing is selected.
        ObjEmptyDes.SetActive(selected is null && _showType != eBagShowType.Expression);
        SetShowData(selected);
    }

    public void SetShowData(GoodsData? goods)
    {
        // Null goods fail this test and the skin test below, so both panels are hidden; a hidden
        // panel is not filled.
        bool isCard = goods?.Type is ITEMTYPE.RoleExperienceCard or ITEMTYPE.SkinExperienceCard;
        CardDes.Node.SetActive(isCard);
        CardDes.ImgItem?.Node.SetActive(isCard);
        if (isCard)
        {
            CardDes.Init(goods);
        }

        bool isSkin = goods?.Type is ITEMTYPE.GravestoneSkin or ITEMTYPE.PlumlingSkin;
        TCDes.Node.SetActive(isSkin);
        if (isSkin)
        {
            TCDes.Init(goods);
        }

        bool showExpressions = _showType == eBagShowType.Expression && Bag.UsedExpressionIds.Count > 0;
        ExpressionDes.Node.SetActive(showExpressions);
        if (showExpressions)
        {
            ExpressionDes.Init(goods);
        }
    }

    public void OnTab(int index)
    {
        // A click on the open tab changes nothing and keeps the scroll position. For this reason
        // Initialize, which sets index 0 itself, calls RefreshPage directly.
        if (index == Tabs.CurIndex)
        {
            return;
        }

        Tabs.CurIndex = index;
        RefreshPage();
        // A new tab starts at its top; refreshes caused by data changes leave the scroll position
        // alone.
        goodsRowFiller.ScrollView?.Content?.AnchoredPosition = Vector2.Zero;
    }

    public void OnSelectGoods(GoodsData? goods)
    {
        if (goods is null)
        {
            return;
        }

        // Seen mark and selection are stored before the refresh, because the cells read both from
        // BagDataMgr: the new mark goes and the gold plate appears in the same pass.
        goods.IsShowed = true;
        Bag.SetGoodsShowed(goods.Type, goods.Id, true);
        Bag.ShowSelectData = goods;
        goodsRowFiller.RefreshItems();
        RefreshGoods();
    }

    public void OnAttrChg(long previous, long value)
    {
        // The arguments are ignored and all four amounts are written again, which lets Initialize
        // call this with zeros for the first fill. 1234567 shows as 1,234,567 in any language.
        TxtGold.Value = Self.MoneyShowValue.ToString("N0", System.Globalization.CultureInfo.InvariantCulture);
        TxtDiamond.Value = Self.DiamondShowValue.ToString("N0", System.Globalization.CultureInfo.InvariantCulture);
        TxtSkinChip.Value = Self.SkinChipShowValue.ToString("N0", System.Globalization.CultureInfo.InvariantCulture);
        TxtAtma.Value = Self.GetAttrValue(PlayerAttrType.Atma).ToString("N0", System.Globalization.CultureInfo.InvariantCulture);
    }

    public void OnClickClose()
    {
        // When the bag is the hall's current state, it leaves through the state machine so that
        // the hall's state moves back too; otherwise the window just closes.
        if (HallState.Instance.Fsm.CurrentState is HallBagState)
        {
            HallState.Instance.Fsm.GoBack();
        }
        else
        {
            Close();
        }
    }

    public void OnClickDiamond() => FunctionSkip.SkipTo(eFunSkipType.Mall, [eMallType.IAP]);

    public void OnClickGold() => ShowTip(ObjIconGold, "Tips_Gold");

    public void OnClickAtma() => ShowTip(ObjIconAtma, "Tips_Atma");

    public void OnClickSkinChip() => ShowTip(ObjIconSkinChip, "Tips_Skinchip");

    protected override void Initialize()
    {
        base.Initialize();
        TxtEmpty.Value = Localization.GetText("Bag_Empty");
        ObjEmpty.SetActive(false);
        TxtEmptyDes.Value = Localization.GetText("Bag_Empty_Des");
        Tabs.CurIndex = 0;
        RefreshPage();
        Array.ForEach(Currencies, attribute => Self.GetAttr(attribute).ValueChangeDelg += OnAttrChg);
        OnAttrChg(0, 0);
        Bag.DataChangeDlg += RefreshItems;
        Bag.SelectGoodsDlg += OnSelectGoods;
    }

    protected override void Uninitialize()
    {
        base.Uninitialize();
        // Instance is used only while the singleton exists, since the window may be torn down
        // after it.
        if (SelfPlayerInfo.HasInstance)
        {
            Array.ForEach(Currencies, attribute => Self.GetAttr(attribute).ValueChangeDelg -= OnAttrChg);
        }

        if (BagDataMgr.HasInstance)
        {
            Bag.DataChangeDlg -= RefreshItems;
            Bag.SelectGoodsDlg -= OnSelectGoods;
            // Drops the selection, which lives in the manager and would otherwise outlast the
            // window.
            Bag.ShowSelectData = null;
        }
    }

    protected override void Dismiss() => OnClickClose();

    /// <summary>
    /// A flag rather than a count: three unseen goods also give 1, and without a manager the result
    /// is 0.
    /// </summary>
    private static int UnseenIn(eBagShowType group) => BagDataMgr.HasInstance && Bag.HasUnshownGoods(group) ? 1 : 0;

    /// <summary>
    /// One key gives both texts: Tips_Gold is the title and Tips_Gold_Des the description.
    /// </summary>
    private static void ShowTip(Node icon, string key) =>
        UIPopupTips.ShowItem(icon, Localization.GetText(key), Localization.GetText(key + "_Des"), eTipsPos.Below);
}
