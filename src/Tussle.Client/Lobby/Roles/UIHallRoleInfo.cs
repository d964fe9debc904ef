namespace Tussle.Client.Lobby.Roles;

/// <summary>The roles page: the roster or one role's detail, under the player's purse.</summary>
[AutoCreateSingleton]
[ResourceConfig("UI/Hall/UIHallRoleInfo")]
public sealed partial class UIHallRoleInfo : UIMenu<UIHallRoleInfo>
{
    public Node ObjTitle = null!;
    public Text TxtGold = null!;
    public Text TxtDiamond = null!;
    public Text TxtSkinChip = null!;
    public Text TxtAtma = null!;
    public Node Container = null!;
    public Node ObjIconMoney = null!;
    public Node ObjIconDiamond = null!;
    public Node ObjIconAtma = null!;
    public Node ObjIconSC = null!;

    private const string DetailKey = "UI/Hall/UIHallRoleInfoDetail";
    private const string RosterKey = "UI/Hall/UIHallRoleInfoBase";
    private const float TrialCheckSeconds = 1;

    private static readonly PlayerAttrType[] ShownAttrs =
        [PlayerAttrType.Money, PlayerAttrType.Diamond, PlayerAttrType.SkinChip, PlayerAttrType.Atma];

    private static uint _preSelectRoleId;
    private static int _preSkinIdx = -1;
    private static eRoleInfoType _showType = eRoleInfoType.Base;
    private static uint _tmpRoleId;

    private UIHallRoleInfoBase? _base;
    private UIHallRoleInfoDetail? _detail;

    /// <summary>The role and the place in its skin list last asked for by <see cref="ShowRoleSkin(uint, int)"/>.</summary>
    public static (uint RoleId, int SkinIdx) Requested => (_preSelectRoleId, _preSkinIdx);

    /// <summary>The view that the page shows when it is next refreshed.</summary>
    public static eRoleInfoType ShowType => _showType;

    /// <summary>The role that the detail shows; 0 for none.</summary>
    public static uint TmpRoleId => _tmpRoleId;

    public UIHallRoleInfoBase? Roster => _base;

    public UIHallRoleInfoDetail? Detail => _detail;

    private static SelfPlayerInfo Self => SelfPlayerInfo.Instance;

    /// <summary>Chooses the view; a skin's id stands for its role.</summary>
    public static void SetShowType(eRoleInfoType tp, uint roleSkinId)
    {
        _showType = tp;
        _tmpRoleId = roleSkinId < SkinData.FirstSkinId ? roleSkinId : roleSkinId / SkinData.SkinsPerRole;
    }

    /// <summary>What the lobby's role button and the rune pages' role jump do before they open the page on the roster.</summary>
    public static void ForgetRequestedRole()
    {
        _preSelectRoleId = 0;
        _preSkinIdx = -1;
    }

    /// <summary>Opens the detail on a role, or on a skin at its place in the role's list.</summary>
    public static void ShowRoleSkin(uint id)
    {
        if (id < SkinData.FirstSkinId)
        {
            ShowRoleSkin(id, 0);
            return;
        }

        uint roleId = id / SkinData.SkinsPerRole;
        int index = SkinDataMgr.Instance.GetSkinListByRoleId(roleId).FindIndex(skin => skin.SkinId == id);
        ShowRoleSkin(roleId, index);
    }

    /// <summary>Opens the detail on the skin at that place of the role's list; -1 for the one worn.</summary>
    public static void ShowRoleSkin(uint roleId, int skinIdx)
    {
        SetShowType(eRoleInfoType.Detail, roleId);
        _preSelectRoleId = roleId;
        _preSkinIdx = skinIdx;
        _tmpRoleId = roleId;
        bool isNew = !HasInstance;
        if (isNew)
        {
            CreateInstance();
        }

        // A jump that arrives while the roster shows, from a popup over the page, must bring the detail up: the page
        // shows nothing new otherwise.
        UIHallRoleInfo page = Instance;
        if (!isNew && IsVisable && page._detail?.Node.ActiveSelf != true)
        {
            page.RefreshContent();
        }

        page._detail?.ShowRoleSkin(_tmpRoleId, _preSkinIdx);
    }

    public void RefreshContent()
    {
        ObjTitle.SetActive(_showType == eRoleInfoType.Base);
        CreateMissingView();
        if (_base.IsAlive())
        {
            _base.Node.SetActive(_showType == eRoleInfoType.Base);
            if (_showType == eRoleInfoType.Base)
            {
                _base.RefreshContent();
            }
        }

        if (_detail.IsAlive())
        {
            _detail.Node.SetActive(_showType == eRoleInfoType.Detail);
            if (_showType == eRoleInfoType.Detail)
            {
                _detail.RefreshContent(_tmpRoleId, 0);
            }
        }
    }

    public void OnClickClose()
    {
        if (_showType == eRoleInfoType.Detail && _base.IsAlive())
        {
            _showType = eRoleInfoType.Base;
            RefreshContent();
            return;
        }

        if (_showType == eRoleInfoType.Base && _base.IsAlive())
        {
            Utility.DestroyImmediate(_base.Node);
            _base = null;
        }

        HallState.Instance.Fsm.GoBack();
    }

    public void OnClickDiamond() => FunctionSkip.SkipTo(eFunSkipType.Mall, [eMallType.IAP]);

    public void OnClickGold() => UIPopupTips.ShowItem(ObjIconMoney, Tip("Tips_Gold"), Tip("Tips_Gold_Des"), eTipsPos.Below);

    public void OnClickAtma() => UIPopupTips.ShowItem(ObjIconAtma, Tip("Tips_Atma"), Tip("Tips_Atma_Des"), eTipsPos.Below);

    public void OnClickSkinChip() =>
        UIPopupTips.ShowItem(ObjIconSC, Tip("Tips_Skinchip"), Tip("Tips_Skinchip_Des"), eTipsPos.Below);

    protected override void Initialize()
    {
        base.Initialize();
        Array.ForEach(ShownAttrs, type => Self.GetAttr(type).ValueChangeDelg += OnAttrChg);
        RoleDataMgr.Instance.SelectOneRoleDlg += OnSelectOneRole;
        OnAttrChg(0, 0);
        RefreshContent();
    }

    protected override void Uninitialize()
    {
        if (SelfPlayerInfo.HasInstance)
        {
            Array.ForEach(ShownAttrs, type => Self.GetAttr(type).ValueChangeDelg -= OnAttrChg);
        }

        if (RoleDataMgr.HasInstance)
        {
            RoleDataMgr.Instance.SelectOneRoleDlg -= OnSelectOneRole;
        }

        _showType = eRoleInfoType.Base;
        _tmpRoleId = 0;
        base.Uninitialize();
    }

    // Nothing else ends a trial while the page shows, and an ended skin would stay worn and unsold.
    protected override void OnVisable()
    {
        RefreshContent();
        CallRepeating(UIHallRoleInfoDetail.CheckRoleSkinExpData, TrialCheckSeconds, TrialCheckSeconds);
    }

    protected override void OnInvisable()
    {
        CancelCall(UIHallRoleInfoDetail.CheckRoleSkinExpData);
        _showType = eRoleInfoType.Base;
        _tmpRoleId = 0;
    }

    private static string Tip(string key) => Localization.GetText(key);

    private void OnAttrChg(long old, long now)
    {
        TxtGold.Value = Kit.Figure(Self.GetAttrValue(PlayerAttrType.Money));
        TxtDiamond.Value = Kit.Figure(Self.GetAttrValue(PlayerAttrType.Diamond));
        TxtSkinChip.Value = Kit.Figure(Self.GetAttrValue(PlayerAttrType.SkinChip));
        TxtAtma.Value = Kit.Figure(Self.GetAttrValue(PlayerAttrType.Atma));
    }

    private void OnSelectOneRole(uint roleId)
    {
        _tmpRoleId = roleId;
        _showType = eRoleInfoType.Detail;
        RefreshContent();
    }

    private void CreateMissingView()
    {
        if (_showType == eRoleInfoType.Detail && !_detail.IsAlive())
        {
            _detail = CreateView<UIHallRoleInfoDetail>(DetailKey);
        }
        else if (_showType == eRoleInfoType.Base && !_base.IsAlive())
        {
            _base = CreateView<UIHallRoleInfoBase>(RosterKey);
            _base?.Init(0, false);
        }
    }

    private T? CreateView<T>(string key)
        where T : Component => ResourceManagerExt.LoadAndInstantiate(key, Container)?.GetComponent<T>();
}
