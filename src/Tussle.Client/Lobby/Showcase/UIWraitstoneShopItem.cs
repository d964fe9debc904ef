/*
 * Shows one role or skin in the wraithstone shop and leads on to buying it or seeing its details.
 * Init tells role from skin by the id, reads the record, fills the card and, only for a new id,
 * starts ReplaceFigure to swap the model. Calling it again with the same id refreshes ownership
 * and price. The click handlers act on the id that the last successful Init stored.
 */
namespace Tussle.Client.Lobby.Showcase;

/// <summary>A role or skin sold only for wraithstones: its figure, name, trial and owned state, and its price.</summary>
[ResourceConfig("UI/Hall/UIWraitstoneShopItem")]
public sealed partial class UIWraitstoneShopItem : Component, ITemplateRoot
{
    public Text TxtName = null!;
    public Node RoleNode = null!;
    public Canvas BtnCanvas = null!;
    public Node ObjBuyBtn = null!;
    public UIBuyButton BuyBtn = null!;
    public Node ObjOwned = null!;
    public Node ObjDis = null!;
    public Text TxtDis = null!;
    public Image ImgExp = null!;
    public Image ImgSkinBg = null!;
    public Image ImgSkinTag = null!;

    /// <summary>
    /// 0 until Init first finds a record; till then both click handlers do nothing.
    /// </summary>
    private uint _id;
    private uint _roleId;
    private uint _skinId;
    private bool _bRole;
    private Node? _characterObj;

    /// <summary>Keeps two cells from making their figures in the same frame.</summary>
    public static bool IsCreatingRole { get; private set; }

    public uint Id => _id;

    public void Init(uint roleSkinId)
    {
        bool isRole = roleSkinId < SkinData.FirstSkinId;
        GoodsBuyData? record = isRole
            ? RoleDataMgr.Instance.GetRoleDataById(roleSkinId, bValid: false)
            : SkinDataMgr.Instance.GetSkinDataBySkinId(roleSkinId);
        // Without a record the cell keeps all it showed before, its id included.
        if (record is null)
        {
            return;
        }

        _bRole = isRole;
        // Whole division of a skin's id gives its role's id; a role's own id is used as it is,
        // with skin 0.
        _roleId = isRole ? roleSkinId : roleSkinId / SkinData.SkinsPerRole;
        _skinId = isRole ? 0 : roleSkinId;
        (bool owned, bool onTrial) = ShowRecord(record);

        Consume? price = record.GetFeeConsume(ITEMTYPE.SoulStone);
        float discount = Util.GetDiscount(price);
        // A value below 1 is a cut: 0.8 shows the badge, 1 hides it, as does an owned item or one
        // without this price.
        ObjDis.SetActive(!owned && price is not null && discount < 1);
        if (ObjDis.ActiveSelf)
        {
            TxtDis.Value = Localization.GetDiscountText(discount, false);
        }

        ImgExp.Node.SetActive(onTrial);
        ImgExp.Sprite = Localization.GetSprite(_bRole ? "role_exp" : "skin_exp");
        ShowSkinFrame(record as SkinData);
        if (!owned)
        {
            BuyBtn.Node.SetActive(price is not null);
            if (price is not null)
            {
                BuyBtn.SetContent(price, null, 1);
            }
        }

        ObjOwned.SetActive(owned);
        ObjBuyBtn.SetActive(!owned);
        // RefreshUI calls Init again with the same id, and then the figure stays. A new id first
        // stops a replacement still under way, so that only the latest makes a figure.
        if (roleSkinId != _id)
        {
            _id = roleSkinId;
            StopAllCoroutines();
            StartCoroutine(ReplaceFigure());
        }
    }

    public void OnClickBuy()
    {
        if (_id == 0)
        {
            return;
        }

        // A skin can be bought only by a player who has its role; otherwise a note says so and no
        // confirmation opens.
        if (!_bRole && !RoleDataMgr.Instance.HasRole(_roleId))
        {
            // Over the skin's name, which stands just over the price: over the price itself the note hid the name.
            UIMallRoleSkinItem.TellRoleNeeded(TxtName.Node);
            return;
        }

        UIHallShopConfirm.ShowBuyRoleSkin(_id, ITEMTYPE.Null, null);
    }

    public void OnClickRole()
    {
        if (_id == 0)
        {
            return;
        }

        UIHallRoleInfo.SetShowType(eRoleInfoType.Detail, _id);
        // The shop closes only if the skip went through; otherwise it stays, and an existing mall
        // forgets its record.
        if (FunctionSkip.SkipTo(eFunSkipType.Role, [eRoleInfoType.Detail, _id]))
        {
            UIPopupWraitstoneShop.DestroyInstance();
        }
        else
        {
            if (UIHallMall.HasInstance)
            {
                UIHallMall.ClearRecord();
            }
        }
    }

    /// <summary>Nothing calls it: forgets the id and lets the figure go.</summary>
    public void Clear()
    {
        _id = 0;
        _characterObj?.DestroyNow();
        _characterObj = null;
    }

    private (bool Owned, bool OnTrial) ShowRecord(GoodsBuyData record)
    {
        if (record is RoleData role)
        {
            TxtName.Value = ResMetaManager<EntityRes>.Instance.GetRes(_roleId)?.LocalizedName ?? "";
            return (RoleDataMgr.Instance.HasRole(_roleId), role.IsExperiencing);
        }

        SkinData skin = (SkinData)record;
        TxtName.Value = skin.BaseData?.Name ?? "";
        // A skin on trial counts as not owned, so its price stays on offer beside the trial icon.
        return (skin.IsOwn && !skin.IsExperiencing, skin.IsExperiencing);
    }

    private void ShowSkinFrame(SkinData? skin)
    {
        ImgSkinBg.Node.SetActive(skin is not null);
        if (skin is not null)
        {
            // The quality number picks both sprites: quality 3 gives mb3 and mt3.
            ImgSkinBg.Sprite = IconSpriteManager.Get(IconSpriteType.Skin, $"mb{skin.Quality}");
            ImgSkinTag.Sprite = IconSpriteManager.Get(IconSpriteType.Skin, $"mt{skin.Quality}");
        }
    }

    private IEnumerator ReplaceFigure()
    {
        _characterObj?.DestroyNow();
        _characterObj = null;
        BtnCanvas.Enabled = false;
        yield return null;

        BtnCanvas.Enabled = true;
        while (IsCreatingRole)
        {
            yield return null;
        }

        IsCreatingRole = true;
        Util.CreateRoleObj(ref _characterObj, _roleId, _skinId, RoleNode, playIdleShow: false);
        IsCreatingRole = false;
    }
}
