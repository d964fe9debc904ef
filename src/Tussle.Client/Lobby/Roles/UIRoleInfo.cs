/*
 * Lets the player browse the roles and see the chosen one's base or skin block and its rune page.
 * ShowRoleSkin stores the wanted role and skin in static fields and then creates the window, whose
 * OnVisable reads them through RefreshContent, or updates the window that is already there. Each
 * choice goes through SetSelection, which sets the role, its skin list and the skin index before
 * anything is drawn from them. The icon grid is built by a coroutine over several frames, so the
 * selection can exist before its icon does. Initialize subscribes to the managers' events and
 * Uninitialize undoes it.
 */
using System.Collections;

namespace Tussle.Client.Lobby.Roles;

/// <summary>
/// A role screen in one window: every role as an icon, and for the one chosen its figure, profile, skins, prices and rune
/// page, under the player's four currencies.
/// </summary>
[AutoCreateSingleton]
[ResourceConfig("UI/Hall/UIRoleInfo")]
public sealed partial class UIRoleInfo : UIMenu<UIRoleInfo>
{
    public Text TxtGold = null!;
    public Text TxtDiamond = null!;
    public Text TxtRCCnt = null!;
    public Text TxtSCCnt = null!;
    public Node ObjIconMoney = null!;
    public Node ObjIconDiamond = null!;
    public Node ObjIconRC = null!;
    public Node ObjIconSC = null!;
    public Node ObjRC = null!;
    public Node ObjSC = null!;
    public GridLayoutGroup RoleIconGrid = null!;
    public UIRoleIcon RoleIconTmpl = null!;
    public Node ObjBSBase = null!;
    public Node ObjBSSkin = null!;
    public Button BtnBase = null!;
    public Button BtnSkin = null!;
    public Sprite[] SprBtns = [];
    public OutlineEx[] OutBaseSkin = [];
    public Color[] ColBaseSkin = [];
    public Node ObjBSRune = null!;
    public Dropdown DDPages = null!;
    public Sprite? SprDDItem;
    public Image ImgDDState = null!;
    public Node ObjFreePrompt = null!;
    public Text TxtFreePrompt = null!;
    public UIRuneIcon?[] Runes = [];

    /// <summary>Told of every click on a role icon.</summary>
    public Action<uint>? ClickCharacterDelg;

    private const float TrialCheckSeconds = 1;
    /// <summary>
    /// InitRoleIcons waits a frame after every second icon, so 20 roles are spread over 10 waits
    /// instead of stalling one frame.
    /// </summary>
    private const int IconsPerFrame = 2;

    private static readonly PlayerAttrType[] ShownAttrs =
        [PlayerAttrType.Money, PlayerAttrType.Diamond, PlayerAttrType.RoleChip, PlayerAttrType.SkinChip];

    /// <summary>
    /// Static, because they are written before the window exists and read once it becomes visible.
    /// Role 0 means that none was asked for, and RefreshContent then takes the first valid role.
    /// </summary>
    private static uint _preSelectRoleId;
    private static int _preSkinIdx;

    private readonly List<UIRoleIcon> _roleItems = [];

    private uint _choosedRoleId;
    /// <summary>
    /// The list and the index belong together and are replaced together in SetSelection;
    /// SelectedSkin checks the index against the list before reading it.
    /// </summary>
    private List<SkinData>? _skinDataList;
    private int _skinTmpIdx;
    private bool _bShowBase = true;
    /// <summary>
    /// Turns true only when InitRoleIcons has run to its end, so a grid that was interrupted is
    /// built anew the next time the window is shown.
    /// </summary>
    private bool _initRoleIconFinish;
    private bool _runeDDInited;
    private Coroutine? _previewSequence;
    private Coroutine? _runeSequence;

    public uint ChoosedRoleId => _choosedRoleId;

    public int SkinTmpIdx => _skinTmpIdx;

    public bool ShowsBase => _bShowBase;

    public bool IsGridComplete => _initRoleIconFinish;

    public IReadOnlyList<UIRoleIcon> RoleItems => _roleItems;

    private static RoleDataMgr Roles => RoleDataMgr.Instance;

    private static RuneDataMgr RuneData => RuneDataMgr.Instance;

    private static SelfPlayerInfo Self => SelfPlayerInfo.Instance;

    private SkinData? SelectedSkin =>
        _skinDataList is { } list && _skinTmpIdx >= 0 && _skinTmpIdx < list.Count ? list[_skinTmpIdx] : null;

    /// <summary>
    /// A skin index below 1 opens the base block and any higher one the skin block. A new window
    /// gets its content from OnVisable, so only an existing one is refreshed here.
    /// </summary>
    public static void ShowRoleSkin(uint roleId, int skinIdx)
    {
        _preSelectRoleId = roleId;
        _preSkinIdx = skinIdx;
        if (!HasInstance)
        {
            CreateInstance();
            return;
        }

        // The block must be decided before SetSelection, which reads it and hands the skin index
        // on by reference.
        Instance._bShowBase = _preSkinIdx < 1;
        Instance.RefreshSwitchBSBtns();
        Instance.SetSelection(roleId);
    }

    public static void ShowRoleSkin(uint id)
    {
        // Small ids are roles and open with skin index 0; from FirstSkinId on, the id is a skin's,
        // and whole division by SkinsPerRole gives its role.
        if (id < SkinData.FirstSkinId)
        {
            ShowRoleSkin(id, 0);
            return;
        }

        uint roleId = id / SkinData.SkinsPerRole;
        // A skin missing from the list gives -1, which opens the role's base block just as index 0
        // does.
        ShowRoleSkin(roleId, SkinDataMgr.Instance.GetSkinListByRoleId(roleId).FindIndex(skin => skin.SkinId == id));
    }

    /// <summary>Every role of the table that has a row, by type and then by id.</summary>
    public static List<uint> GetSortedRoleList() =>
    [
        .. Roles.RoleList
            .Select(id => (Id: id, Row: Roles.GetRoleInfo(id)))
            .Where(pair => pair.Row is not null)
            .OrderBy(pair => (int)pair.Row!.Type)
            .ThenBy(pair => pair.Id)
            .Select(pair => pair.Id),
    ];

    /// <summary>Ends the trials whose time is up; the managers tell the screens if anything changed.</summary>
    public static void CheckRoleSkinExpData() => UIHallRoleInfoDetail.CheckRoleSkinExpData();

    /// <summary>
    /// Also works for the role already chosen, and then draws everything again. Skin list and index
    /// come first because the refreshes below work from them.
    /// </summary>
    public void SetSelection(uint characterId)
    {
        _choosedRoleId = characterId;
        _roleItems.ForEach(icon => icon.Selected = icon.RoleId == characterId);
        _skinDataList = SkinDataMgr.Instance.GetSkinListByRoleId(characterId);
        // The stored index is passed by reference, so Choose can change it; whoever needs it to
        // pick the block must read it before this call.
        _skinTmpIdx = SkinIconList.Choose(_skinDataList, ref _preSkinIdx);

        ObjBSBase.SetActive(_bShowBase);
        ObjBSSkin.SetActive(!_bShowBase);
        if (!_bShowBase)
        {
            RefreshSkin();
        }

        RefreshCharacter();
        RefreshRune();
        RefreshExpState();
        OnClickPreview();
    }

    public void OnClickItem(uint characterId)
    {
        // Listeners hear of a click on the chosen icon too, though the selection is then left
        // alone.
        ClickCharacterDelg?.Invoke(characterId);
        if (characterId != _choosedRoleId)
        {
            SetSelection(characterId);
        }
    }

    public void OnClickSwitchBS(bool showBase)
    {
        _bShowBase = showBase;
        ObjBSBase.SetActive(showBase);
        ObjBSSkin.SetActive(!showBase);
        // SetSelection skips the skin block while it is hidden, so it has to be brought up to date
        // when it is shown.
        if (!showBase)
        {
            RefreshSkin();
        }

        RefreshSwitchBSBtns();
    }

    public void OnClickIconMoney() => ShowTip(ObjIconMoney, "Tips_Gold");

    public void OnClickIconDiamond() => ShowTip(ObjIconDiamond, "Tips_Diamond");

    public void OnClickIconRC() => ShowTip(ObjIconRC, "Tips_Rolechip");

    public void OnClickIconSC() => ShowTip(ObjIconSC, "Tips_Skinchip");

    public void OnClickSkipToRune()
    {
        if (Roles.GetRoleDataById(_choosedRoleId, true) is { } role)
        {
            // Set before the state is entered, so that the rune screen can find its target page on
            // opening. Without data for the role the earlier target stays.
            UIHallRune.ShowTargetPageNum = role.RunePageNum;
        }

        HallState.Instance.Fsm.EnterState(HallRuneState.Name);
    }

    public void OnClickBack() => HallState.Instance.Fsm.GoBack();

    protected override void Initialize()
    {
        base.Initialize();
        _choosedRoleId = 0;
        // All four currencies share one handler, and every subscription made here has its
        // counterpart in Uninitialize. A new one needs both.
        Array.ForEach(ShownAttrs, type => Self.GetAttr(type).ValueChangeDelg += OnAttrChg);
        Roles.RoleListChangeDelg += OnRoleListChange;
        SkinDataMgr.Instance.skinDataChangeDlg += RefreshCharacter;
        RuneData.RoleRunePageChangeDlg += OnRoleRunePageChg;
        fingerMove.AddEventTriggerHandler(EventTriggerType.PointerClick, OnPointerClick);
        fingerMove.AddEventTriggerHandler(EventTriggerType.PointerDown, OnPointerDown);
        TxtSkinAttrPrompt.Value = Localization.GetText("Skin_Attr_Prompt");
    }

    protected override void Uninitialize()
    {
        // At teardown a manager may be gone before this window, so each is asked for only while it
        // has an instance.
        if (SelfPlayerInfo.HasInstance)
        {
            Array.ForEach(ShownAttrs, type => Self.GetAttr(type).ValueChangeDelg -= OnAttrChg);
        }

        if (RoleDataMgr.HasInstance)
        {
            Roles.RoleListChangeDelg -= OnRoleListChange;
        }

        if (SkinDataMgr.HasInstance)
        {
            SkinDataMgr.Instance.skinDataChangeDlg -= RefreshCharacter;
        }

        if (RuneDataMgr.HasInstance)
        {
            RuneData.RoleRunePageChangeDlg -= OnRoleRunePageChg;
        }

        fingerMove.RemoveEventTriggerHandler(EventTriggerType.PointerClick, OnPointerClick);
        fingerMove.RemoveEventTriggerHandler(EventTriggerType.PointerDown, OnPointerDown);
        DestroyCharacter();
        // All icons are released first and their nodes destroyed after that, so that no icon is
        // released on a destroyed node.
        _roleItems.ForEach(icon => icon.Uninitialize());
        _roleItems.ForEach(icon => icon.Node.Destroy());
        _choosedRoleId = 0;
        base.Uninitialize();
    }

    protected override void OnVisable() => RefreshContent();

    protected override void OnInvisable()
    {
        // This also breaks off a half-built icon grid; its flag is still false then, and
        // RefreshContent starts the grid over.
        StopAllCoroutines();
        CancelAllCalls();
    }

    protected override void OnUpdate()
    {
        MarkCurrentPage();
        // Without a selected skin the pattern fails and the skin chips are shown, as for any skin
        // that is not the default.
        bool isDefault = SelectedSkin is { IsDefaultSkin: true };
        ObjRC.SetActive(isDefault);
        ObjSC.SetActive(!isDefault);
    }

    private static void ShowTip(Node anchor, string key) =>
        UIPopupTips.ShowItem(anchor, Localization.GetText(key), Localization.GetText(key + "_Des"), eTipsPos.Auto);

    private void RefreshContent()
    {
        // Clears the earlier repeating call and coroutines, so that showing the window again does
        // not leave two trial checks running.
        CancelAllCalls();
        StopAllCoroutines();
        _bShowBase = _preSkinIdx < 1;
        RefreshSwitchBSBtns();
        if (_preSelectRoleId != 0)
        {
            SetSelection(_preSelectRoleId);
        }
        else if (Roles.ValidRoles.Count > 0)
        {
            SetSelection(Roles.ValidRoles[0]);
        }

        RefreshAttr();
        // The first check comes without delay, then one each second while the window is visible.
        CallRepeating(CheckRoleSkinExpData, 0, TrialCheckSeconds);
        if (!_initRoleIconFinish)
        {
            StartCoroutine(InitRoleIcons());
        }
    }

    /// <summary>
    /// Empties the grid and fills it in two passes, the valid roles first and the locked ones after
    /// them. With 3, 5, 8, 9 sorted and 5 and 9 valid, the icons come as 5, 9, 3, 8. The flag is
    /// set last, so any stop on the way means a full rebuild.
    /// </summary>
    private IEnumerator InitRoleIcons()
    {
        _initRoleIconFinish = false;
        foreach (Node child in RoleIconGrid.Node.Children.ToList())
        {
            child.DestroyNow();
        }

        _roleItems.Clear();
        yield return null;

        _roleItems.Clear();
        List<uint> sorted = GetSortedRoleList();
        List<uint> valid = Roles.ValidRoles;
        int made = 0;
        foreach (bool locked in new[] { false, true })
        {
            foreach (uint roleId in sorted.Where(id => valid.Contains(id) != locked))
            {
                AddRoleIcon(roleId, locked);
                made++;
                if (made % IconsPerFrame == 0)
                {
                    yield return null;
                }
            }
        }

        SizeGrid(sorted.Count);
        // Reached without a choice only if no role was asked for and none was valid at opening;
        // the first icon then serves.
        if (_choosedRoleId == 0 && _roleItems.Count > 0)
        {
            SetSelection(_roleItems[0].RoleId);
        }

        _initRoleIconFinish = true;
    }

    private void AddRoleIcon(uint roleId, bool locked)
    {
        UIRoleIcon icon = RoleIconTmpl.Clone(RoleIconGrid.Node);
        icon.Initialize(roleId, locked, OnClickItem);
        icon.SetCheckSkinState(true);
        // The role is usually chosen before its icon is made, so SetSelection could not mark it
        // and the icon takes the mark here.
        icon.Selected = roleId == _choosedRoleId;
        icon.Node.SetActive(true);
        if (locked)
        {
            icon.Node.LocalScale = Vector3.One;
        }

        _roleItems.Add(icon);
    }

    private void SizeGrid(int roles)
    {
        // Rounds up, so 11 roles in 4 columns need 3 rows; with cells 80 high and a padding of 5
        // above and below, the height is 250. The lower bound of 1 keeps a grid without columns
        // from dividing by zero.
        int rows = (int)Math.Ceiling(roles / (double)Math.Max(1, RoleIconGrid.Columns));
        RectTransform rect = RoleIconGrid.RectTransform;
        float height = RoleIconGrid.Padding.Top + RoleIconGrid.Padding.Bottom + (RoleIconGrid.CellSize.Y * rows);
        rect.SizeDelta = new Vector2(rect.SizeDelta.X, height);
    }

    /// <summary>
    /// Unlocks the icons of roles that became valid, but never locks one again, and moves the valid
    /// icons to the front in sorted order.
    /// </summary>
    private void OnRoleListChange()
    {
        List<uint> valid = Roles.ValidRoles;
        foreach (UIRoleIcon icon in _roleItems)
        {
            if (icon.Locked && valid.Contains(icon.RoleId))
            {
                icon.SetLockState(false);
            }

            icon.UpdateState();
        }

        int place = 0;
        foreach (uint roleId in GetSortedRoleList().Where(valid.Contains))
        {
            if (_roleItems.Find(icon => icon.RoleId == roleId) is { } icon)
            {
                // The place advances only for an icon that was found, so roles whose icons are not
                // made yet leave no gap.
                icon.Node.SiblingIndex = place++;
            }
        }

        RefreshCharacter();
    }

    private void RefreshSwitchBSBtns()
    {
        // The button of the block on show cannot be clicked, so exactly one of the two is
        // clickable at a time.
        BtnBase.Interactable = !_bShowBase;
        BtnSkin.Interactable = _bShowBase;
        DressSwitch(BtnBase, OutBaseSkin.ElementAtOrDefault(0));
        DressSwitch(BtnSkin, OutBaseSkin.ElementAtOrDefault(1));
    }

    private void DressSwitch(Button button, OutlineEx? outline)
    {
        bool clickable = button.Interactable;
        // The two arrays run in opposite order: the clickable look is sprite 0 but outline colour
        // 1.
        button.GetComponent<Image>()?.Sprite = SprBtns[clickable ? 0 : 1];
        outline?.EffectColor = ColBaseSkin[clickable ? 1 : 0];
    }

    private void RefreshAttr()
    {
        TxtGold.Value = Kit.Figure(Self.MoneyShowValue);
        TxtDiamond.Value = Kit.Figure(Self.DiamondShowValue);
        TxtRCCnt.Value = Kit.Figure(Self.RoleChipShowValue);
        TxtSCCnt.Value = Kit.Figure(Self.SkinChipShowValue);
    }

    /// <summary>
    /// The event's values are ignored and all four amounts read again, since the handler is not
    /// told which currency changed.
    /// </summary>
    private void OnAttrChg(long old, long now) => RefreshAttr();
}
