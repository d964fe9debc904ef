namespace Tussle.Client.Lobby.Runes;

/// <summary>
/// The page on which the player arranges runes: one rune page at a time, with its five places, the owned runes that are not on
/// it, and the details of the selected rune.
/// </summary>
[ResourceConfig("UI/Hall/UIHallRune")]
public sealed partial class UIHallRune : UIMenu<UIHallRune>
{
    /// <summary>What <see cref="ShowTargetPageNum"/> holds when no page is asked for.</summary>
    public const uint NoTargetPage = uint.MaxValue;

    public Text TxtGold = null!;
    public Text TxtDiamond = null!;
    public Text TxtTitle = null!;
    public Text TxtSelPrompt = null!;
    public Dropdown DDPages = null!;
    public Sprite SprDDItem = null!;
    public Sprite[] SprSigDou = [];
    public Image DDArrow = null!;
    public Sprite[] SprArrows = [];
    public Button BtnAddPage = null!;
    public UIHallRuneItem[] ObjsUsed = [];
    public Text TxtEquipedCnt = null!;
    public UIHallRuneItem CellItem = null!;
    public Node CellParent = null!;
    public Button BtnQuickTranform = null!;
    public Button BtnBlagInfo = null!;
    public Node ObjRune = null!;
    public Text TxtBtnEquip = null!;
    public Button BtnUpgrade = null!;
    public Text TxtFee = null!;
    public Node ObjChestFee = null!;
    public Text TxtChestFee = null!;
    public Image ImgQua = null!;
    public Sprite[] SprQuas = [];
    public Image ImgIcon = null!;
    public Node ImgUpgrade = null!;
    public Slider SliPro = null!;
    public Text TxtPro = null!;
    public Text TxtName = null!;
    public Text TxtQua = null!;
    public Text TxtPrompt = null!;

    /// <summary>Stands in for the details while the player owns no rune at all.</summary>
    public Node ObjNoRune = null!;
    public Node ObjAppExp = null!;
    public Text TxtAppExpValue = null!;
    public Node ObjMask = null!;
    public ScrollRect SRRuneAttr = null!;
    public Text TxtAttrCur = null!;
    public Text TxtAttrNext = null!;
    public Text TxtForbid = null!;
    public Node ObjLook = null!;
    public Text TxtLookTitle = null!;
    public Text TxtLookUsed = null!;
    public Text TxtLookUsedCnt = null!;
    public Text TxtLookPrompt = null!;
    public UIHallRuneRoleUsedItem OnceItem = null!;

    public string AudioRuneEquip;
    public string AudioRuneUnequip;
    public string AudioRuneLock;

    // Rune pages drawn in the chosen option's label colour, as the drop-down's list shows it.
    private static readonly Color ChosenOptionColor = new(0.23137255f, 0.19215687f, 0.48235294f, 1f);

    private readonly List<UIHallRuneItem> _freeObjs = [];
    private readonly List<UIHallRuneRoleUsedItem> _roleUsedItems = [];
    private RunePage? _curPage;

    /// <summary>The put-on button, green to put the rune on, blue to take it off.</summary>
    private Button _btnEquip = null!;
    private Button _btnBlag = null!;

    /// <summary>The card of the five places, under whose foot their notes stand.</summary>
    private Node _placesCard = null!;

    /// <summary>The button or place whose press put a rune on or took it off, over which the answer is told.</summary>
    private Node? _dressPressed;
    private uint _selectRune;
    private bool _isUsed;

    /// <summary>Whether the player chose the rune shown, rather than the window, which shows the first one by itself.</summary>
    private bool _selectionChosen;
    private UIHallRuneItem? _preSelect;
    private int _feeMoney;
    private int _chestFee;
    private float _chipPec;
    private bool _bReadyEquip;
    private int _sortType = 2;

    /// <summary>Asking for pieces was pressed before the follow list came, and is pressed again once it has.</summary>
    private bool _blagAwaitsFriends;

    public UIHallRune()
    {
        AudioRuneEquip = "AbRes/Audio/UI/ui_rune_equip";
        AudioRuneUnequip = "AbRes/Audio/UI/ui_rune_unequip";
        AudioRuneLock = "AbRes/Audio/UI/ui_rune_lock";
    }

    /// <summary>The page number to open on, set by the role screens for one opening.</summary>
    public static uint ShowTargetPageNum { get; set; } = NoTargetPage;

    /// <summary>The page shown; null until the first.</summary>
    public RunePage? CurPage => _curPage;

    /// <summary>The rune whose details are shown; 0 for none.</summary>
    public uint SelectRune => _selectRune;

    /// <summary>The cells of the free list, shown or not.</summary>
    public IReadOnlyList<UIHallRuneItem> FreeCells => _freeObjs;

    /// <summary>Whether the player is choosing the place whose rune the selected one replaces.</summary>
    public bool IsReplacing => _bReadyEquip;

    private static RuneDataMgr Runes => RuneDataMgr.Instance;

    private static SelfPlayerInfo Self => SelfPlayerInfo.Instance;

    /// <summary>Leaving the page's state destroys it, with the windows that it opens.</summary>
    public static void DestroyWithPopups()
    {
        DestroyInstance();
        UIPopupRune.DestroyInstance();
        UIHallRuneTJ.DestroyInstance();
    }

    /// <summary>Does nothing: the overall level has no place on this page.</summary>
    public void RefreshGeneral()
    {
    }

    public void RefreshGold()
    {
        TxtGold.Value = Kit.Figure(Self.GetAttrValue(PlayerAttrType.Money));
        TxtDiamond.Value = Kit.Figure(Self.GetAttrValue(PlayerAttrType.Diamond));
        UIUtil.RefreshTokenText(TxtChestFee, PlayerAttrType.Money, _chestFee);
    }

    protected override void Initialize()
    {
        base.Initialize();
        Subscribe(true);
        TxtTitle.Value = Localization.GetText("Rune_Title");
        TxtSelPrompt.Value = Localization.GetText("Rune_Select_Prompt");
        foreach (UIHallRuneItem? place in ObjsUsed)
        {
            place?.ClickCallback += OnClickUsed;
        }

        BindDrops();
        InitRunePage();
        int pageIdx = ShowTargetPageNum == NoTargetPage ? 0 : Runes.GetRunePageIdxByNum(ShowTargetPageNum);
        RefreshRunePage(pageIdx);
        ShowChestPrice();
        RefreshGold();
    }

    protected override void Uninitialize()
    {
        base.Uninitialize();
        _freeObjs.Clear();
        Subscribe(false);
        ShowTargetPageNum = NoTargetPage;
        _blagAwaitsFriends = false;
        WritePendingUpgrade();
    }

    protected override void OnUpdate()
    {
        RefreshGold();
        AskOnceTheFriendsHaveCome();
        ColourChosenOption(DDPages, ChosenOptionColor);
        DDArrow.Sprite = DDPages.List is { ActiveSelf: true } ? SprArrows[1] : SprArrows[0];
    }

    /// <summary>Paints the label of the chosen option while the list is open.</summary>
    internal static void ColourChosenOption(Dropdown dropdown, Color color)
    {
        if (dropdown.List is not { ActiveSelf: true } list || list.GetComponentInChildren<ScrollRect>() is not { Content: { } content })
        {
            return;
        }

        int index = dropdown.Value + 1;
        if (index < 1 || index >= content.Node.ChildCount || dropdown.ItemText is not { } label)
        {
            return;
        }

        if (content.Node.GetChild(index).FindDescendant(label.Node.Name)?.GetComponent<Text>() is { } text)
        {
            text.Color = color;
        }
    }

    private void Subscribe(bool on)
    {
        RuneDataMgr runes = Runes;
        runes.DataChangeDlg -= RefreshUI;
        runes.RuneListChangeCallback -= RefreshUI;
        runes.RuneGiveChangeDlg -= RefreshUI;
        runes.PageDataChangeDlg -= OnPageDataChange;
        runes.NewPageDlg -= OnNewPage;
        runes.RuneDataChangeDlg -= OnRuneDataChange;
        runes.SlotDataChgDlg -= OnSlotCntChg;
        if (!on)
        {
            return;
        }

        runes.DataChangeDlg += RefreshUI;
        runes.RuneListChangeCallback += RefreshUI;
        runes.RuneGiveChangeDlg += RefreshUI;
        runes.PageDataChangeDlg += OnPageDataChange;
        runes.NewPageDlg += OnNewPage;
        runes.RuneDataChangeDlg += OnRuneDataChange;
        runes.SlotDataChgDlg += OnSlotCntChg;
    }

    /// <summary>A rune's own change comes with a data change, which redraws everything.</summary>
    private void OnRuneDataChange(uint runeId)
    {
    }
}
