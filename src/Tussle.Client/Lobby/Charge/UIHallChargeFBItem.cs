using System.Globalization;
using Tussle.Data.Roles;
using Tussle.Data.Skins;

namespace Tussle.Client.Lobby.Charge;

/// <summary>One award to choose in the charge bonus window: a role or a skin, shown as a live figure with its worth.</summary>
public sealed partial class UIHallChargeFBItem : Component, ITemplateRoot
{
    public Node RoleNode = null!;
    public Node ObjRoleType = null!;
    public Image ImgRoleType = null!;
    public Text TxtRoleType = null!;
    public Node ObjSkinQua = null!;
    public Image ImgSkinQua = null!;
    public Sprite[] SprSkinQua = [];
    public Text TxtSkinQua = null!;
    public Image ImgNameBg = null!;
    public Sprite[] SprNBg = [];
    public Text TxtName = null!;
    public Node ObjVGold = null!;
    public Text TxtVGold = null!;
    public Node ObjVOr = null!;
    public Node ObjVDiamond = null!;
    public Text TxtVDiamond = null!;
    public Node ObjGot = null!;
    public Button BtnGet = null!;
    public Text TxtGet = null!;

    /// <summary>What the card gives, a role or a skin and whose: the two look alike otherwise, each a figure and a name.</summary>
    public Text TxtKind = null!;

    private ChargeActivityAward? _caa;
    private Node? _characterObj;

    public ChargeActivityAward? Award => _caa;

    public Node? Figure => _characterObj;

    public void Init(ChargeActivityAward? caa)
    {
        _caa = caa;
        if (caa?.Award is not { } award)
        {
            return;
        }

        uint para = award.Para.Count > 0 ? (uint)award.Para[0] : 0;
        bool isRole = award.Type == ITEMTYPE.Role;
        uint roleId = isRole ? para : para / SkinData.SkinsPerRole;
        int skinIdx = isRole ? 0 : (int)(para % SkinData.SkinsPerRole);
        RefreshRole(roleId, skinIdx);

        SkinData? skin = isRole ? null : new SkinData(para);
        if (isRole)
        {
            ImgNameBg.Sprite = SprNBg.ElementAtOrDefault(0);
        }
        else if (skin?.BaseData is { } skinRow)
        {
            int quality = (int)skinRow.Quality;
            ImgNameBg.Sprite = SprNBg.ElementAtOrDefault(quality);
            TxtName.Value = skinRow.Name;
            ImgSkinQua.Sprite = SprSkinQua.ElementAtOrDefault(quality - 1);
            TxtSkinQua.Value = Localization.GetText("Role_Skin_Qua_" + quality.ToString(CultureInfo.InvariantCulture));
            GlobalConfig.Instance.SetSkinNameColor(TxtSkinQua, quality);
        }

        // What an award already owned turns into is said before the claim: the award's own popup only tells it afterwards.
        bool owned = isRole ? RoleDataMgr.Instance.HasRole(roleId) : OwnsSkin(para);
        if (owned)
        {
            TxtKind.Value = Localization.GetText(isRole ? "CFB_Kind_RoleOwned" : "CFB_Kind_SkinOwned");
        }
        else
        {
            TxtKind.Value = isRole
                ? Localization.GetText("CFB_Kind_Role")
                : Localization.GetText("CFB_Kind_Skin", ResMetaManager<EntityRes>.Instance.GetRes(roleId)?.LocalizedName ?? "");
        }

        ObjRoleType.SetActive(isRole);
        ObjSkinQua.SetActive(!isRole);
        ShowValue(isRole ? RoleFee(roleId) : SkinFee(skin));
        ObjGot.SetActive(owned);

        bool claimable = ShopMgr.Instance.ChargeFBState == CHARGEACTIVITYSTATE.CanGet;
        BtnGet.Interactable = claimable;
        UIUtil.RefreshGetButton(BtnGet, TxtGet, claimable);
    }

    public void RefreshRole(uint roleId, int skinIdx)
    {
        if (_characterObj.IsAlive())
        {
            _characterObj.SetLayerRecursively(Layers.Default);
            _characterObj.Destroy();
        }

        _characterObj = null;
        Role? row = RoleDataMgr.Instance.GetRoleInfo(roleId);
        if (ResMetaManager<EntityRes>.Instance.GetRes(roleId) is not { } entity)
        {
            return;
        }

        TxtName.Value = entity.LocalizedName;
        uint type = (uint)(row?.Type ?? 0);
        ImgRoleType.Sprite = IconSpriteManager.Get(IconSpriteType.RoleType, type);
        TxtRoleType.Value = Localization.GetText("RoleType_" + type.ToString(CultureInfo.InvariantCulture));
        Util.CreateRoleObj(ref _characterObj, roleId, (uint)skinIdx, RoleNode, playIdleShow: false);
    }

    public void OnClickGet()
    {
        if (ShopMgr.Instance.ChargeFBState != CHARGEACTIVITYSTATE.CanGet || _caa is null)
        {
            SayBesideTheClaim(Localization.GetText("CFB_Cannot"));
            return;
        }

        UIHallChargeFB.DestroyInstance();
        ShopMgr.Instance.ReqGetCFBAward(_caa.Id, null);
    }

    /// <summary>
    /// Why the grey Claim claims nothing is told in a bubble beside it, on the side away from the other card, where the
    /// window is empty: as a toast it lay on the window's words, its ribbon's or its foot's, at one size or another.
    /// </summary>
    private void SayBesideTheClaim(string text)
    {
        eTipsPos outward = BtnGet.Node.Position.X < 0 ? eTipsPos.Left : eTipsPos.Right;
        UIPopupTips.ShowItem(BtnGet.Node, text, outward, ClaimNoteWidth);
    }

    public void OnClickRole()
    {
        if (_characterObj?.GetComponent<CharacterSkeletonCtrl>() is { } character)
        {
            character.PlayMainAnim("idle_show", AnimMode.Once, AnimLayerMask.All, 0, 0);
            character.ForceRefresh();
        }
    }

    /// <summary>Keeps the figure drawn just above the window, wherever the window's canvas lies in the draw order.</summary>
    protected override void OnUpdate()
    {
        if (!_characterObj.IsAlive() || RoleNode.GetComponentInParent<Canvas>() is not { } canvas)
        {
            return;
        }

        Misc.Extension.SetRenderDepth(_characterObj, canvas.SortingLayer.GetName(), canvas.SortingOrder + 1);
        _characterObj.SetLayerRecursively(Layers.UI);
    }

    protected override void OnDestroy()
    {
        if (_characterObj.IsAlive())
        {
            _characterObj.SetLayerRecursively(Layers.Default);
            _characterObj.Destroy();
        }
    }

    private static uint RoleFee(uint roleId) =>
        RoleDataMgr.Instance.GetRoleInfo(roleId) is { } row ? Util.GetCurFee(row.Consumes, ITEMTYPE.Diamond) : 0;

    /// <summary>
    /// An award is worth its price in the skin table, as a role's is in the role table: a skin that the shop does not
    /// sell yet has no price to pay there, and its card would otherwise tell nothing of its worth.
    /// </summary>
    private static uint SkinFee(SkinData? skin) =>
        skin?.BaseData is { } row ? Util.GetCurFee(row.Consumes, ITEMTYPE.Diamond) : 0;

    /// <summary>A role's default skin comes with the role, so it does not count as already owned here.</summary>
    private static bool OwnsSkin(uint skinId) =>
        SkinDataMgr.Instance.GetSkinDataBySkinId(skinId) is { IsOwn: true, IsDefaultSkin: false };

    private void ShowValue(uint diamonds)
    {
        ObjVGold.SetActive(false);
        ObjVOr.SetActive(false);
        ObjVDiamond.SetActive(diamonds != 0);
        if (diamonds != 0)
        {
            TxtVDiamond.Value = Kit.Figure(diamonds);
        }
    }
}
