using System.Collections;

namespace Tussle.Client.Lobby.Mall;

/// <summary>
/// One role or skin on sale in the mall: its figure, name, marks, prices and the countdown of its sale. The new goods page
/// uses the special look, which also names the kind of offer, the role's type or the skin's quality.
/// </summary>
[ResourceConfig("UI/Hall/Mall/UIMallRoleSkinItem")]
public sealed partial class UIMallRoleSkinItem : Component, ITemplateRoot
{
    /// <summary>Set while one cell builds its figure, so that the cells of a list build theirs one after the other.</summary>
    public static bool IsCreatingRole;

    /// <summary>Ids up to this one are roles; larger ones are skins, a role id times 100 plus the skin's index.</summary>
    public const uint MaxRoleId = 10000;

    public bool IsSpc;
    public Text TxtName = null!;
    public Node ObjDis = null!;
    public Text TxtDis = null!;
    public Image ImgExp = null!;
    public Node ObjTL = null!;
    public Text TxtTL = null!;
    public Text TxtTLPrompt = null!;
    public Node ObjBuyBtn = null!;
    public UIBuyButton FeeGold = null!;
    public UIBuyButton FeeDiamond = null!;
    public Text TxtOr = null!;
    public Node ObjOwned = null!;
    public Text TxtOwned = null!;
    public Image? ImgSkinBg;
    public Image ImgSkinTag = null!;
    public Node RoleNode = null!;
    public Canvas? BtnCanvas;
    public Image? ImgBg;
    public Sprite?[] SprBg = [];
    public Image? ImgBg01;
    public Sprite?[] SprBg01 = [];
    public Text? TxtType;
    public Text? TxtOtherName;
    public Node? ObjRoleType;
    public Image? ImgRoleType;
    public Text? TxtRoleType;
    public Text? TxtSkinQua;

    private uint _roleId;
    private uint _skinId;
    private uint _id;
    private bool _bRole;

    [NotCloned]
    private Node? _characterObj;

    [NotCloned]
    private Coroutine? _creating;

    /// <summary>The offer whose figure the cell built last; 0 when it shows none.</summary>
    public uint Id => _id;

    public Node? Figure => _characterObj;

    private GoodsBuyData? Record => _bRole
        ? RoleDataMgr.Instance.GetRoleDataById(_roleId, false)
        : SkinDataMgr.Instance.GetSkinDataBySkinId(_skinId);

    public void Init(uint roleSkinId)
    {
        bool isRole = roleSkinId <= MaxRoleId;
        GoodsBuyData? record = isRole
            ? RoleDataMgr.Instance.GetRoleDataById(roleSkinId, false)
            : SkinDataMgr.Instance.GetSkinDataBySkinId(roleSkinId);
        if (record is null)
        {
            return;
        }

        _bRole = isRole;
        _roleId = isRole ? roleSkinId : roleSkinId / SkinData.SkinsPerRole;
        _skinId = isRole ? 0 : roleSkinId;
        SkinData? skin = record as SkinData;
        if (IsSpc)
        {
            ShowSpecialLook(skin);
        }

        TxtName.Value = skin is null ? ResMetaManager<EntityRes>.Instance.GetRes(_roleId)?.LocalizedName ?? "" : skin.Title;
        // Every role's default skin is booked as owned, but it comes only with its role.
        bool owned = skin is null || skin.IsDefaultSkin ? RoleDataMgr.Instance.HasRole(_roleId) : skin.IsRealOwn;
        ShowDiscount(record, owned);

        bool onTrial = record is RoleData { IsExperiencing: true } || skin is { IsExperiencing: true };
        ImgExp.Node.SetActive(onTrial);
        ImgExp.Sprite = Localization.GetSprite(_bRole ? "role_exp" : "skin_exp");
        if (!owned)
        {
            ShowPrices(record, skin);
        }

        ObjOwned.SetActive(owned);
        TxtOwned.Value = Localization.GetText("Common_Owned");
        ShowSkinArt(skin);

        ObjTL.SetActive(!owned);
        CancelCall(RefreshRemainTime);
        if (ObjTL.ActiveSelf)
        {
            CallLater(RefreshRemainTime, 0);
        }

        ShowPrompt(record, skin, owned);
        ObjBuyBtn.SetActive(!owned && !TxtTLPrompt.Node.ActiveSelf);
        if (roleSkinId != _id)
        {
            _id = roleSkinId;
            StopCreating();
            _creating = StartCoroutine(DelayCreateRole());
        }
    }

    public void Clear()
    {
        _id = 0;
        _roleId = 0;
        _skinId = 0;
        StopCreating();
        DestroyFigure();
    }

    public void RefreshRemainTime()
    {
        (long seconds, string key) = RemainOf(_roleId == 0 ? null : Record);
        if (seconds > 0)
        {
            TxtTL.Value = MallLooks.RemainText(key, seconds, out float next);
            CallLater(RefreshRemainTime, next);
        }
        else
        {
            CancelCall(RefreshRemainTime);
            ObjTL.SetActive(false);
        }
    }

    /// <summary>The width of the note that the skin's role must be owned first.</summary>
    private const float NeedRoleNoteWidth = 260;

    /// <summary>
    /// Says that a skin's role must be owned first, just over what was pressed, as a short balance is, rather than at the
    /// screen's top over the tabs; a little wider than that note, so that its longer words stand in fewer lines and keep off
    /// the skin's name above. Every shop of skins says it so.
    /// </summary>
    public static void TellRoleNeeded(Node over) =>
        UIPopupTips.ShowItem(over, Localization.GetText("MallPrompt_NeedRole"), eTipsPos.Above, NeedRoleNoteWidth);

    public void OnClickBuy()
    {
        if (_id == 0)
        {
            return;
        }

        if (!_bRole && !RoleDataMgr.Instance.HasRole(_roleId))
        {
            TellRoleNeeded(ObjBuyBtn);
            return;
        }

        UIHallShopConfirm.ShowBuyRoleSkin(_id, ITEMTYPE.Null, null, ObjBuyBtn);
    }

    public void OnClickRole()
    {
        if (_id == 0)
        {
            return;
        }

        if (UIHallMall.HasInstance)
        {
            UIHallMall.Instance.RecordInTabIdx(ReturnSubTab());
        }

        if (!FunctionSkip.SkipTo(eFunSkipType.Role, [eRoleInfoType.Detail, _id]) && UIHallMall.HasInstance)
        {
            UIHallMall.ClearRecord();
        }
    }

    public IEnumerator DelayCreateRole()
    {
        DestroyFigure();
        BtnCanvas?.Enabled = false;
        yield return null;

        BtnCanvas?.Enabled = true;
        while (IsCreatingRole)
        {
            yield return null;
        }

        IsCreatingRole = true;
        Util.CreateRoleObj(ref _characterObj, _roleId, _skinId, RoleNode, playIdleShow: false);
        PreviewFigures.ClipToList(_characterObj);
        Roles.RoleLooks.FitOnStage(RoleNode, _characterObj);
        IsCreatingRole = false;
    }

    protected override void OnDestroy()
    {
        CancelCall(RefreshRemainTime);
        DestroyFigure();
    }

    /// <summary>The time left of the discount, or else of a skin's sale window, with the words before it.</summary>
    private static (long Seconds, string Key) RemainOf(GoodsBuyData? record) => record switch
    {
        RoleData role => (role.DiscountRemainTime, "DisRemain"),
        SkinData { DiscountRemainTime: >= 1 } skin => (skin.DiscountRemainTime, "DisRemain"),
        SkinData { IsTimeLimit: true } skin => ((long)skin.RemainTime.TotalSeconds, "CommonRemain"),
        _ => (0, "CommonRemain"),
    };

    /// <summary>The sub-tab the mall opens again when the player comes back from the role's details.</summary>
    private static int ReturnSubTab()
    {
        if (UIHallMallRole.HasInstance)
        {
            return UIHallMallRole.Instance.Tabs.CurIndex;
        }

        return UIHallMallSkin.HasInstance ? UIHallMallSkin.Instance.Tabs.CurIndex : 0;
    }

    private void ShowSpecialLook(SkinData? skin)
    {
        int look = skin is null ? 0 : 1;
        TxtType?.Value = Localization.GetText(skin is null ? "MallNew_0" : "MallNew_1");
        ImgBg?.Sprite = SprBg.ElementAtOrDefault(look);
        ImgBg01?.Sprite = SprBg01.ElementAtOrDefault(look);
        TxtOtherName?.Value = skin is null ? "" : RoleDataMgr.Instance.GetRoleDataById(_roleId, false)?.BaseData?.Name ?? "";
        ObjRoleType?.SetActive(skin is null);
        ImgSkinTag.Node.SetActive(skin is not null);
        if (skin is null)
        {
            uint type = (uint)(RoleDataMgr.Instance.GetRoleDataById(_roleId, false)?.BaseData?.Type ?? 0);
            ImgRoleType?.Sprite = IconSpriteManager.Get(IconSpriteType.RoleType, type);
            ImgRoleType?.SetNativeSize();
            TxtRoleType?.Value = Localization.GetText("RoleType_" + type);
            TxtSkinQua?.Value = "";
            TxtName.Color = Color.White;
            if (TxtName.GetComponent<OutlineEx>() is not null)
            {
                UIUtility.SetOutlineColor(TxtName.Node, Color.Black);
            }
        }
        else
        {
            TxtSkinQua?.Value = Localization.GetText("Role_Skin_Qua_" + skin.Quality);
            GlobalConfig.Instance.SetSkinNameColor(TxtSkinQua, (int)skin.Quality);
            GlobalConfig.Instance.SetSkinNameColor(TxtName, (int)skin.Quality);
        }
    }

    /// <summary>The diamond discount is told first, then the gold one.</summary>
    private void ShowDiscount(GoodsBuyData record, bool owned)
    {
        float discount = new[] { ITEMTYPE.Diamond, ITEMTYPE.Money }
            .Select(type => Util.GetDiscount(record.GetFeeConsume(type)))
            .FirstOrDefault(factor => factor < 1, 1);
        ObjDis.SetActive(!owned && discount < 1);
        if (ObjDis.ActiveSelf)
        {
            TxtDis.Value = Localization.GetDiscountText(discount, false);
        }
    }

    /// <summary>Gold, then diamonds, then for a skin its pieces, in the two buttons; the caption between shows when both are filled.</summary>
    private void ShowPrices(GoodsBuyData record, SkinData? skin)
    {
        List<Consume> prices = [.. new[] { record.GetFeeConsume(ITEMTYPE.Money), record.GetFeeConsume(ITEMTYPE.Diamond) }.OfType<Consume>()];
        if (prices.Count < 2 && skin?.GetFeeConsume(ITEMTYPE.SkinPiece) is { } pieces)
        {
            prices.Add(pieces);
        }

        CosmeticPrices.ShowPair(prices, FeeGold, FeeDiamond, TxtOr);
    }

    private void ShowSkinArt(SkinData? skin)
    {
        ImgSkinBg?.Node.SetActive(skin is not null);
        if (skin is null)
        {
            return;
        }

        ImgSkinBg?.Sprite = IconSpriteManager.Get(IconSpriteType.Skin, $"mb{skin.Quality}");
        ImgSkinTag.Node.SetActive(true);
        ImgSkinTag.Sprite = IconSpriteManager.Get(IconSpriteType.Skin, $"mt{skin.Quality}");
    }

    /// <summary>
    /// A skin outside its sale window says so; a default skin whose role is not owned says that the role comes first; goods
    /// sold for wraithstones say where they are sold.
    /// </summary>
    private void ShowPrompt(GoodsBuyData record, SkinData? skin, bool owned)
    {
        if (!owned && skin is { IsTimeLimit: true, IsTimeLimitValid: false })
        {
            TxtTLPrompt.Node.SetActive(true);
            TxtTLPrompt.Value = Localization.GetText("MallPrompt_TL");
        }
        else if (!owned && skin is { IsDefaultSkin: true })
        {
            TxtTLPrompt.Node.SetActive(true);
            TxtTLPrompt.Value = Localization.GetText("MallPrompt_NeedRole");
        }
        else if (!owned && record.GetFeeConsume(ITEMTYPE.SoulStone) is not null)
        {
            TxtTLPrompt.Node.SetActive(true);
            TxtTLPrompt.Value = Localization.GetText("Role_17");
        }
        else
        {
            TxtTLPrompt.Node.SetActive(false);
        }
    }

    private void StopCreating()
    {
        if (_creating is not null)
        {
            StopCoroutine(_creating);
            _creating = null;
        }
    }

    private void DestroyFigure()
    {
        Utility.DestroyImmediate(_characterObj);
        _characterObj = null;
    }
}
