/*
 * Runs the chip page, where the selected tab decides which of the shop's two lotteries every value
 * is read from. Initialize subscribes to ownership changes and selects the role tab; OnTab then
 * stores the index and calls RefreshContent, which fills the page and ends with
 * RefreshRoleSkinOwnState. That last step also runs alone when the owned roles or skins change.
 * Purchases only open a confirmation here, and a draw's answer comes back through OnDrawAnswer and
 * OnMsg to ShowDraw. Uninitialize undoes the registrations.
 */
using System.Collections;

namespace Tussle.Client.Lobby.Mall;

/// <summary>
/// The two piece lotteries: one features a role, the other a skin. Each shows what a draw brings and its diamond price,
/// the featured role or skin with what it is, and the offer of it for gold, diamonds or skin pieces.
/// </summary>
[ResourceConfig("UI/Hall/Mall/UIHallMallChip")]
public sealed partial class UIHallMallChip : UIMenu<UIHallMallChip>, ITcpMsg
{
    /// <summary>
    /// CurIndex is the page's only record of which lottery is shown; the Featured properties all
    /// read it.
    /// </summary>
    public TabButtonGroup Tabs = null!;
    public Image ImgBigIcon = null!;
    public Sprite? SprBigRC;
    public Sprite? SprBigSC;
    public Image ImgSmallIcon = null!;
    public Sprite? SprSmallRC;
    public Sprite? SprSmallSC;
    public Text TxtSCnt = null!;
    public Text TxtExtra = null!;
    public Text TxtFee = null!;
    public Image ImgRS = null!;
    public Node RoleNode = null!;
    public Node ObjRoleBtn = null!;
    public Text TxtRoleName = null!;
    public Image ImgRoleType = null!;
    public Node ObjSkill = null!;
    public UISkillIcon[] SkillIcons = [];
    public Node ObjSkinAttr = null!;
    public Text TxtSkinAttr = null!;
    public Text TxtSkinAttrValue = null!;
    public Text TxtSkinTitle = null!;
    public Image ImgSkinQua = null!;
    /// <summary>
    /// Indices 0 to 3 hold the item quality pictures and 4 to 7 the skin pictures mt1 to mt4.
    /// </summary>
    public Sprite[] SprSkinQua = [];
    public Text TxtSkinQua = null!;
    public Node ObjSpc = null!;
    public Node[] ObjSpcs = [];
    public Node ObjBuy = null!;
    public UIBuyButton GoldBuy = null!;
    public UIBuyButton DiamondBuy = null!;
    public UIBuyButton SCBuy = null!;
    public UIBuyButton RCBuy = null!;
    public Text TxtOwned = null!;
    public Text TxtTimeLimit = null!;

    private const int RoleTab = 0;
    private const int SkinTab = 1;

    // The skin sprites of a quality stand this far into their list.
    private const int SkinQualityOffset = 3;

    /// <summary>
    /// The model now on the stand, owned by this page and destroyed by ReplaceFigure before the
    /// next one is made.
    /// </summary>
    private Node? _characterNode;
    /// <summary>
    /// The latest figure replacement, kept so that a newer refresh can stop it.
    /// </summary>
    private Coroutine? _figure;

    private static ShopMgr Shop => ShopMgr.Instance;

    private bool IsSkinTab => Tabs.CurIndex == SkinTab;

    private uint FeaturedRoleId => (uint)(IsSkinTab ? Shop.SCRoleId : Shop.RCRoleId);

    private uint FeaturedSkinId => (uint)(IsSkinTab ? Shop.SCSkinId : Shop.RCSkinId);

    /// <summary>
    /// Null on the role tab, so users of it need no tab check of their own but must handle null.
    /// </summary>
    private SkinData? FeaturedSkin => IsSkinTab ? SkinDataMgr.Instance.GetSkinDataBySkinId(FeaturedSkinId) : null;

    public void OnTab(int idx)
    {
        if (idx == Tabs.CurIndex)
        {
            return;
        }

        // The index must change before the refresh, which reads it through IsSkinTab.
        Tabs.CurIndex = idx;
        RefreshContent();
    }

    /// <summary>
    /// The result of a piece draw: its awards, and then its lottery's prizes, each in the award popup. The shop has booked
    /// them already, so the page never takes an answer's awards over.
    /// </summary>
    public bool OnMsg(CSTcpMsg? msg)
    {
        if (msg is not null)
        {
            // A coroutine is needed because the second popup has to wait until the player closes
            // the first.
            StartCoroutine(ShowDraw(msg));
        }

        return false;
    }

    public void OnClickBuyChip() =>
        UIHallShopConfirm.ShowBuyRoleSkinChip(IsSkinTab ? LOTTERYTYPE.SkinPiece : LOTTERYTYPE.RolePiece);

    public void OnClickGoldBuy() => BuyFeatured(ITEMTYPE.Money, GoldBuy);

    public void OnClickDiamondBuy() => BuyFeatured(ITEMTYPE.Diamond, DiamondBuy);

    public void OnClickSCBuy() => BuyFeatured(ITEMTYPE.SkinPiece, SCBuy);

    /// <summary>Role pieces buy nothing here.</summary>
    public void OnClickRCBuy()
    {
    }

    public void OnClickChipIcon(bool bBig)
    {
        string prefix = IsSkinTab ? "Shop_RSC_S_Tips_" : "Shop_RSC_R_Tips_";
        // Both icons give the same tip; the flag only picks the icon it is anchored to.
        Image anchor = bBig ? ImgBigIcon : ImgSmallIcon;
        UIPopupTips.ShowItem(anchor.Node, Localization.GetText(prefix + "0"), Localization.GetText(prefix + "1"), eTipsPos.Above);
    }

    public void OnClickRoleSkin()
    {
        Award featured = IsSkinTab
            ? new Award { Type = ITEMTYPE.Skin, Para = { (int)FeaturedSkinId } }
            : new Award { Type = ITEMTYPE.Role, Para = { (int)FeaturedRoleId } };
        UIPopupTips.ShowItem(ObjRoleBtn, featured);
    }

    /// <summary>The tip of skin feature mark <paramref name="num"/>, counted from 1.</summary>
    public void OnClickBtn(int num)
    {
        // Without this check an empty array would give Math.Clamp an upper bound of -1, below its
        // lower bound of 0, and it would throw.
        if (ObjSpcs.Length == 0)
        {
            return;
        }

        // With three marks, 3 gives index 2, while 0 is held at index 0 and 5 at index 2.
        int i = Math.Clamp(num - 1, 0, ObjSpcs.Length - 1);
        // If several features share the type, the last one's description is used; with no skin or
        // no such feature the description is empty.
        string desc = FeaturedSkin?.BaseData?.Features.LastOrDefault(feature => feature.Type == i + 1)?.Desc ?? "";
        UIPopupTips.ShowItem(ObjSpcs[i], Localization.GetText($"Skin_Spe_{i + 1}"), desc, eTipsPos.Left);
    }

    public void RefreshRoleSkinOwnState()
    {
        (GoodsBuyData? record, bool owned, bool offSale) = OwnState();
        // Ownership wins over the sale's end: an owned skin whose sale is over shows only the
        // owned text. Of the time limit note, the offer and the owned text, exactly one is
        // visible.
        TxtTimeLimit.Node.SetActive(offSale && !owned);
        ObjBuy.SetActive(!offSale && !owned);
        TxtOwned.Node.SetActive(owned);
        if (!ObjBuy.ActiveSelf || record is null)
        {
            return;
        }

        ShowPrice(GoldBuy, record.GetFeeConsume(ITEMTYPE.Money));
        ShowPrice(DiamondBuy, record.GetFeeConsume(ITEMTYPE.Diamond));
        // Passing null hides the button, so skin pieces are never offered as payment for a role.
        ShowPrice(SCBuy, IsSkinTab ? record.GetFeeConsume(ITEMTYPE.SkinPiece) : null);
    }

    protected override void Initialize()
    {
        base.Initialize();
        HallConnector.Register(this);
        RoleDataMgr.Instance.RoleListChangeDelg += RefreshRoleSkinOwnState;
        SkinDataMgr.Instance.skinDataChangeDlg += RefreshRoleSkinOwnState;
        TxtOwned.Value = Localization.GetText("Common_Owned");
        // OnTab returns early for the current index, so this fills the page only while
        // Tabs.CurIndex is not yet RoleTab.
        OnTab(RoleTab);
    }

    protected override void Uninitialize()
    {
        HallConnector.Unregister(this);
        // Each handler added in Initialize is removed here; otherwise the managers would keep
        // calling a closed page.
        RoleDataMgr.Instance.RoleListChangeDelg -= RefreshRoleSkinOwnState;
        SkinDataMgr.Instance.skinDataChangeDlg -= RefreshRoleSkinOwnState;
        base.Uninitialize();
    }

    private static void ShowPrice(UIBuyButton button, Consume? price)
    {
        // A missing price means the currency is not accepted, so its button disappears instead of
        // showing an empty price.
        button.Node.SetActive(price is not null);
        if (price is not null)
        {
            button.SetContent(price, null, 1);
        }
    }

    private void BuyFeatured(ITEMTYPE currency, UIBuyButton pressed) =>
        UIHallShopConfirm.ShowBuyRoleSkin(IsSkinTab ? FeaturedSkinId : FeaturedRoleId, currency, null, pressed.Node);

    // The shop books a draw and hands it to no page, so the page listens for it after the shop.
    [CsTcpMsgCallback(CSMsgID.RspBuyPiece)]
    private void OnDrawAnswer(CSTcpMsg msg) => OnMsg(msg);

    private void RefreshContent()
    {
        bool skinTab = IsSkinTab;
        SkinData? skin = FeaturedSkin;
        ImgBigIcon.Sprite = skinTab ? SprBigSC : SprBigRC;
        ImgBigIcon.SetNativeSize();
        uint fee = skinTab ? Shop.SCPrice : Shop.RCPrice;
        TxtFee.Value = Kit.Figure(fee);
        UIUtil.RefreshTokenText(TxtFee, PlayerAttrType.Diamond, (int)fee);
        TxtExtra.Value = Localization.GetText(skinTab ? "MallChip_ExtraSkin" : "MallChip_ExtraRole");
        ShowPortrait(skinTab, skin);
        ImgSmallIcon.Sprite = skinTab ? SprSmallSC : SprSmallRC;
        int extraCount = skinTab ? Shop.SCMaybeCnt : Shop.RCMaybeCnt;
        TxtSCnt.Value = "x" + extraCount.ToCachedString();

        // The role lottery's record names no piece count, so its extra row would promise "x0": it shows only a real count.
        TxtExtra.Node.Parent!.SetActive(extraCount > 0);

        uint roleId = FeaturedRoleId;
        TxtRoleName.Value = ResMetaManager<EntityRes>.Instance.GetRes(roleId)?.LocalizedName ?? "";
        // A role without info counts as type 0, and the icon for 0 is looked up like the others.
        int type = (int)(RoleDataMgr.Instance.GetRoleInfo(roleId)?.Type ?? 0);
        ImgRoleType.Sprite = IconSpriteManager.Get(IconSpriteType.RoleType, type.ToCachedString());

        // Stopping the pending replacement first means that quick tab changes build only the last
        // figure chosen.
        StopCoroutine(_figure);
        _figure = StartCoroutine(ReplaceFigure(roleId, FeaturedSkinId));

        ObjSkill.SetActive(!skinTab);
        ObjSkinAttr.SetActive(skinTab);
        ObjSpc.SetActive(skinTab);
        if (skinTab)
        {
            ShowSkinDetails(skin);
        }
        else
        {
            ShowSkills(roleId);
        }

        RefreshRoleSkinOwnState();
    }

    private void ShowPortrait(bool skinTab, SkinData? skin)
    {
        if (!skinTab)
        {
            ImgRS.Sprite = IconSpriteManager.Get(IconSpriteType.RolePortrait, (uint)Shop.RCRoleId);
        }
        else if (skin is not null)
        {
            // A portrait id of 0, or missing base data, means the skin has no picture of its own;
            // the role's portrait stands in, its id found by integer division of the skin id.
            uint portrait = skin.BaseData?.HeadPicId ?? 0;
            ImgRS.Sprite = portrait != 0
                ? IconSpriteManager.Get(IconSpriteType.PlayerPortrait, portrait)
                : IconSpriteManager.Get(IconSpriteType.RolePortrait, skin.SkinId / SkinData.SkinsPerRole);
        }
    }

    private void ShowSkills(uint roleId)
    {
        EntityRes? entity = ResMetaManager<EntityRes>.Instance.GetRes(roleId);
        // An unknown role or one without skill data yields an empty list, which hides all the
        // icons below.
        List<uint> skills = (entity is null ? null : ComBase.GetComMeta<SkillResMeta>(entity)?.DefaultSkills) ?? [];
        for (int i = 0; i < SkillIcons.Length; i++)
        {
            // With two skills, icons 0 and 1 are shown and 2 and 3 hidden, which also clears what
            // a previous role left.
            SkillIcons[i].Node.SetActive(i < skills.Count);
            if (i < skills.Count)
            {
                SkillIcons[i].Initialize(skills[i], i);
            }
        }
    }

    private void ShowSkinDetails(SkinData? skin)
    {
        if (skin is null)
        {
            return;
        }

        (uint Type, uint Value)? bonus = Showcase.SkinLooks.FirstBonus(skin);
        TxtSkinAttr.Node.SetActive(bonus is not null);
        if (bonus is { } first)
        {
            TxtSkinAttr.Value = Localization.GetText($"AttrInc_{first.Type}");
            TxtSkinAttrValue.Value = Showcase.SkinLooks.Percent(first.Value, "#0.00");
        }

        int quality = (int)skin.Quality;
        TxtSkinTitle.Value = skin.BaseData?.Name ?? "";
        TxtSkinQua.Value = Localization.GetText($"Role_Skin_Qua_{quality}");
        GlobalConfig.Instance.SetSkinNameColor(TxtSkinTitle, quality);
        GlobalConfig.Instance.SetSkinNameColor(TxtSkinQua, quality);
        // Skin quality 2 gives index 5, the picture mt2. An index outside the list yields null
        // instead of throwing.
        ImgSkinQua.Sprite = SprSkinQua.ElementAtOrDefault(quality + SkinQualityOffset);
        for (int i = 0; i < ObjSpcs.Length; i++)
        {
            // Index 0 stands for feature type 1, the same numbering as in OnClickBtn; without base
            // data every mark is hidden.
            ObjSpcs[i].SetActive(skin.BaseData?.Features.Any(feature => feature.Type == i + 1) ?? false);
        }
    }

    /// <summary>
    /// Gives the record that holds the prices, with the two flags that choose what is shown. A role
    /// is never off sale; a skin is once its time limit has run out.
    /// </summary>
    private (GoodsBuyData? Record, bool Owned, bool OffSale) OwnState()
    {
        if (!IsSkinTab)
        {
            uint roleId = (uint)Shop.RCRoleId;
            return (RoleDataMgr.Instance.GetRoleDataById(roleId, false), RoleDataMgr.Instance.HasRole(roleId), false);
        }

        // A skin that is only being tried out does not count as owned, so it can still be bought.
        return FeaturedSkin is { } skin
            ? (skin, skin.IsOwn && !skin.IsExperiencing, skin.IsTimeLimit && !skin.IsTimeLimitValid)
            : (null, false, false);
    }

    private IEnumerator ReplaceFigure(uint roleId, uint skinId)
    {
        // Waiting a frame leaves the old figure untouched if another refresh stops this coroutine
        // before it resumes.
        yield return null;
        _characterNode?.DestroyNow();
        // Cleared because the field is passed by reference to the creation call, which must not
        // receive the destroyed node.
        _characterNode = null;
        Util.CreateRoleObj(ref _characterNode, roleId, skinId, RoleNode, playIdleShow: false);
    }

    private IEnumerator ShowDraw(CSTcpMsg msg)
    {
        // A failed answer, or one without a piece purchase, ends here and shows nothing.
        if (msg.Rsp is not { ErrCode: RESULT.Success, BuyPiece: { } draw })
        {
            yield break;
        }

        if (draw.Awards.Count > 0)
        {
            UIPopupAward.Show(MallAwards.Shown(draw.Awards), false, null, null);
            // Polls once a frame until the first popup is gone, so the lottery's prizes do not
            // appear over the awards. If there were no awards, the prizes show at once.
            while (UIPopupAward.HasInstance)
            {
                yield return null;
            }
        }

        if (draw.LotteryAwards.Count > 0)
        {
            UIPopupAward.Show(MallAwards.Shown(draw.LotteryAwards), true, null, null);
        }
    }
}
