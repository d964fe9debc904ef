/*
 * Holds the selection of the role page and redraws the page whenever it changes. RefreshContent
 * and ShowRoleSkin set the starting tab and skin and then call SetSelection, which loads the role
 * and its skins, picks an index and runs the refresh methods. The arrows also go through
 * SetSelection, while a tap on a skin goes through SwitchSkin and keeps the loaded data. Change
 * events from the role, skin and rune managers lead back into the same methods for as long as the
 * component is subscribed.
 */
using Tussle.Client.Guide;

namespace Tussle.Client.Lobby.Roles;

/// <summary>
/// One role of the roles page: its figure and information, its skins, the ways to buy, dress and upgrade it, its trial
/// timers and its rune page.
/// </summary>
[ResourceConfig("UI/Hall/UIHallRoleInfoDetail")]
public sealed partial class UIHallRoleInfoDetail : Component, ITemplateRoot
{
    public TabButtonGroup Tabs = null!;
    public Node ObjIntro = null!;
    public Node ObjSkin = null!;
    public ScrollRect SRSkin = null!;
    public Node TraSkinParent = null!;
    public Text TxtSkinName = null!;
    public Text TxtSkinAttrLab = null!;
    public Node ObjSpc = null!;
    public Node[] ObjSpcs = [];

    /// <summary>
    /// The tab indexes follow the order in which BuildLayout creates the tabs. RefreshTabButtons
    /// loops from the first to the last, so they have to stay consecutive.
    /// </summary>
    private const int IntroTab = 0;
    private const int SkinTab = 1;
    private const string BonusColor = "2AFF00";

    private static uint _preSelectRoleId;
    /// <summary>
    /// The skin index asked for by ShowRoleSkin, or -1 for no request. SetSelection passes it by
    /// reference to SkinIconList.Choose, which can therefore change it.
    /// </summary>
    private static int _preSkinIdx = -1;

    private readonly List<uint> _showRoleIds = [];
    private readonly List<UISkinIcon> _skinItems = [];

    private uint _tmpSkinId;
    private uint _choosedRoleId;
    private List<SkinData>? _skinDataList;
    /// <summary>
    /// Can lie outside the list for a while, which is why it is read through SelectedSkin or
    /// clamped first.
    /// </summary>
    private int _skinTmpIdx;
    private RoleData? _roleData;
    private bool _bShowBase = true;

    /// <summary>The role last passed to <see cref="ShowRoleSkin(uint, int)"/>.</summary>
    public static uint PreSelectRoleId => _preSelectRoleId;

    public uint ChoosedRoleId => _choosedRoleId;

    public int SkinTmpIdx => _skinTmpIdx;

    public IReadOnlyList<uint> ShowRoleIds => _showRoleIds;

    public IReadOnlyList<UISkinIcon> SkinItems => _skinItems;

    public bool ShowsBase => _bShowBase;

    private static RoleDataMgr Roles => RoleDataMgr.Instance;

    private static SkinDataMgr Skins => SkinDataMgr.Instance;

    /// <summary>
    /// Gives null for an index out of range and leaves the index as it is, whereas ClampedSkin
    /// corrects it.
    /// </summary>
    private SkinData? SelectedSkin =>
        _skinDataList is { } list && _skinTmpIdx >= 0 && _skinTmpIdx < list.Count ? list[_skinTmpIdx] : null;

    /// <summary>
    /// The arrows' list is rebuilt first, so that Step can find the role. The fields are set before
    /// SetSelection because it reads them.
    /// </summary>
    public void RefreshContent(uint roleId, uint skinId)
    {
        UpdateRoleShowListData();
        _tmpSkinId = skinId;
        _bShowBase = skinId == 0;
        _preSkinIdx = -1;
        Tabs.CurIndex = IntroTab;
        RefreshTabButtons();
        SetSelection(roleId);
    }

    public void ShowRoleSkin(uint roleId, int skinIdx)
    {
        _preSelectRoleId = roleId;
        _preSkinIdx = skinIdx;
        // Index 0 and anything below open the intro; index 1 and above open the skins tab with
        // that skin requested.
        _bShowBase = skinIdx < 1;
        Tabs.CurIndex = _bShowBase ? IntroTab : SkinTab;
        RefreshTabButtons();
        SetSelection(roleId);
    }

    /// <summary>The roles of the previous and next buttons: owned ones first, each group by id, highest first.</summary>
    public void UpdateRoleShowListData()
    {
        List<RoleData> roles = Roles.GetAllRoleDatas(ROLETYPE.Null, false);
        _showRoleIds.Clear();
        _showRoleIds.AddRange(roles.OrderByDescending(role => role.IsOwn).ThenByDescending(role => role.ID).Select(role => role.ID));
    }

    public void OnRoleListChg() => UpdateRoleShowListData();

    public void OnSkinListChg() => SetSelection(_choosedRoleId);

    /// <summary>
    /// Everything that the refresh methods read (role, skin list, index) is set before the first of
    /// them runs. The preview comes last, after the character has been refreshed for the new role.
    /// </summary>
    public void SetSelection(uint characterId)
    {
        _choosedRoleId = characterId;
        LevelUpMark.Enabled = characterId == GuideIds.RoleLevelRole;
        _roleData = Roles.GetRoleDataById(characterId, false);
        _skinDataList = Skins.GetSkinListByRoleId(characterId);
        _skinTmpIdx = SkinIconList.Choose(_skinDataList, ref _preSkinIdx);

        ObjIntro.SetActive(_bShowBase);
        ObjSkin.SetActive(!_bShowBase);
        RefreshSkin();
        RefreshCharacter(true);
        RefreshButtons();
        RefreshRune();
        RefreshExpState();
        OnClickPreview();
    }

    public void RefreshTabButtons()
    {
        for (int i = IntroTab; i <= SkinTab; i++)
        {
            Tabs.GetTabButton(i)?.Image?.SetNativeSize();
        }
    }

    public void OnTab(int idx)
    {
        // Ends at once when the tab is already current, so setting CurIndex from code or tapping
        // the same tab redraws nothing.
        if (idx == Tabs.CurIndex)
        {
            return;
        }

        Tabs.CurIndex = idx;
        RefreshTabButtons();
        _bShowBase = idx == IntroTab;
        ObjIntro.SetActive(_bShowBase);
        ObjSkin.SetActive(!_bShowBase);
        // The skins page is redrawn when it opens; the intro needs nothing more than being shown.
        if (!_bShowBase)
        {
            RefreshSkin();
        }
    }

    public void OnClickPreRole() => Step(-1);

    public void OnClickNextRole() => Step(1);

    public void RefreshSkin()
    {
        int slots = SkinIconList.Refresh(_skinItems, _skinDataList, _skinTmpIdx, TraSkinParent, OnClickSkinItem);
        // Scrolling is on only when there are more slots than SkinIconList.Slots; at exactly that
        // number it stays off.
        SRSkin.Enabled = slots > SkinIconList.Slots;
        RefreshRoleSkin();
        RefreshSkinState();
        RefreshButtons();
    }

    public void RefreshSkinState()
    {
        // A role on trial can dress too, but the skin itself must be owned and not already worn
        // for the button to appear.
        bool canWear = _roleData is { } role && (role.IsOwn || role.IsExperiencing);
        SkinData? skin = SelectedSkin;
        SkinIconList.RefreshState(_skinItems, _skinDataList, _skinTmpIdx);

        BtnEquip.Node.SetActive(canWear && skin is { IsOwn: true, IsUse: false });
    }

    public void OnClickSkinItem(SkinData? sd)
    {
        if (sd is null || _skinDataList is null)
        {
            return;
        }

        int index = _skinDataList.IndexOf(sd);
        if (index >= 0)
        {
            SwitchSkin(index);
        }
    }

    /// <summary>
    /// Tapping the skin already selected does nothing, so the character is not rebuilt and the
    /// preview not replayed. The index is stored before the refreshes, which all read it.
    /// </summary>
    public void SwitchSkin(int idx)
    {
        if (_skinDataList is not { Count: > 0 } list)
        {
            return;
        }

        idx = Math.Clamp(idx, 0, list.Count - 1);
        if (idx == _skinTmpIdx)
        {
            return;
        }

        _skinTmpIdx = idx;
        RefreshCharacter(true);
        RefreshSkin();
        RefreshExpState();
        OnClickPreview();
    }

    public void RefreshRoleSkin()
    {
        // With no skins the texts and chips keep their last state.
        if (_skinDataList is not { Count: > 0 } list)
        {
            return;
        }

        _skinTmpIdx = Math.Clamp(_skinTmpIdx, 0, list.Count - 1);
        SkinData skin = list[_skinTmpIdx];
        ObjSpc.SetActive(!skin.IsDefaultSkin);
        TxtSkinName.Value = skin.IsDefaultSkin ? Localization.GetText("Skin_Def_Name") : skin.Title;
        TxtSkinAttrLab.Value = BonusLine(skin);

        IList<SkinFeature> features = skin.BaseData?.Features ?? [];
        for (int i = 0; i < ObjSpcs.Length; i++)
        {
            // Feature types count from 1 and the chips from 0.
            ObjSpcs[i].SetActive(features.Any(feature => feature.Type == i + 1));
        }
    }

    /// <summary>
    /// The number counts from 1: 2 gives index 1, the text "Skin_Spe_2" and the second chip as the
    /// tip's anchor. If a type is listed twice, the last description is used, and a missing one
    /// gives an empty text.
    /// </summary>
    public void OnClickBtn(int num)
    {
        if (ObjSpcs.Length == 0 || SelectedSkin is not { } skin)
        {
            return;
        }

        int a = Math.Clamp(num - 1, 0, ObjSpcs.Length - 1);
        string title = Localization.GetText($"Skin_Spe_{a + 1}");
        string content = skin.BaseData?.Features.LastOrDefault(feature => feature.Type == a + 1)?.Desc ?? "";
        UIPopupTips.ShowItem(ObjSpcs[a], title, content, eTipsPos.Right);
    }

    public void OnClickBack() => HallState.Instance.Fsm.GoBack();

    protected override void OnCreate()
    {
        Subscribe();
    }

    protected override void OnEnable()
    {
        // OnCreate may have subscribed already. Removing first keeps each handler registered once,
        // so that a change does not run it twice.
        Unsubscribe();
        Subscribe();
    }

    protected override void OnDisable()
    {
        Unsubscribe();
        // Stops the repeating countdowns while the page is not shown.
        CancelAllCalls();
    }

    protected override void OnDestroy()
    {
        Unsubscribe();
        DestroyCharacter();
    }

    /// <summary>Only the line of the type listed last stays on the label.</summary>
    private static string BonusLine(SkinData skin)
    {
        Dictionary<uint, uint>? bonuses = [];
        if (!skin.IsDefaultSkin)
        {
            skin.GetSkinAttrInc(ref bonuses, 0, onlyShow: true);
        }

        if (bonuses.Count == 0)
        {
            return Localization.GetText("Role_13_2");
        }

        string line = "";
        foreach ((uint type, uint value) in bonuses)
        {
            string name = Localization.GetText(string.Format(System.Globalization.CultureInfo.InvariantCulture, "AttrInc_{0}", type));
            // The value is in hundredths of a percent: 250 becomes "2.50" and shows as +2.50%. The
            // invariant culture keeps the point in every language.
            string amount = (value / 100f).ToString("#0.00", System.Globalization.CultureInfo.InvariantCulture);
            line = Utility.NumSetColor($"{Localization.GetText("Role_13", name)} +{amount}%", BonusColor);
        }

        return line;
    }

    private void Step(int direction)
    {
        int at = _showRoleIds.IndexOf(_choosedRoleId);
        if (at < 0)
        {
            return;
        }

        int count = _showRoleIds.Count;
        // Adding the count keeps the sum from going negative, so the list wraps both ways: of 5
        // roles, a step back from index 0 gives (0 - 1 + 5) % 5 = 4. A role not in the list does
        // not move at all.
        SetSelection(_showRoleIds[(at + direction + count) % count]);
    }

    private void Subscribe()
    {
        HallConnector.Register(this);
        Roles.RoleListChangeDelg += OnRoleListChg;
        Skins.skinDataChangeDlg += OnSkinListChg;
        RuneDataMgr.Instance.RoleRunePageChangeDlg += OnRoleRunePageChg;
    }

    private void Unsubscribe()
    {
        HallConnector.Unregister(this);
        // Each manager is touched only while it exists, since this also runs during teardown, when
        // one may already be gone.
        if (RoleDataMgr.HasInstance)
        {
            Roles.RoleListChangeDelg -= OnRoleListChg;
        }

        if (SkinDataMgr.HasInstance)
        {
            Skins.skinDataChangeDlg -= OnSkinListChg;
        }

        if (RuneDataMgr.HasInstance)
        {
            RuneDataMgr.Instance.RoleRunePageChangeDlg -= OnRoleRunePageChg;
        }
    }
}
