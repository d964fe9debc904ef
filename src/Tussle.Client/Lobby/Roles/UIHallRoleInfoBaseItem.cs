/*
 * Shows one role on a card that the list reuses for other roles. The row item calls Init for each
 * role it assigns: Init fills the texts, badges and buttons, then lets DecidePreview choose
 * whether the figure must be rebuilt. Figures are built in a coroutine, with the static
 * IsCreatingRole shared by the cards as a turn marker. For an owned role the card also follows the
 * player's Atma value to keep the upgrade fee current, and it drops that subscription on Init,
 * Clear and destruction. A successful upgrade runs Init again and then plays the level-up show.
 */
using System.Collections;
using Tussle.Client.Guide;

namespace Tussle.Client.Lobby.Roles;

/// <summary>One role of the roster: its figure, level and markers, and the ways to get it or to raise its level.</summary>
public sealed partial class UIHallRoleInfoBaseItem : Component
{
    /// <summary>Set while one card builds its figure, so that the cards of a list build theirs one after the other.</summary>
    public static bool IsCreatingRole;

    public Image ImgRoleType = null!;
    public Text TxtName = null!;
    public Text TxtLv = null!;
    public Canvas BtnCanvas = null!;
    public Node ObjHasRole = null!;
    public Image ImgRoleBg = null!;
    public Node ObjDis = null!;
    public Text TxtDis = null!;
    public Node RoleNode = null!;
    public Image ImgExp = null!;
    public Image ImgFree = null!;
    public Node ObjLottery = null!;
    public Canvas LotteryCanvas = null!;
    public Node ObjLot = null!;
    public Node ObjBP = null!;
    public Node ObjBuyBtn = null!;
    public UIBuyButton FeeGold = null!;
    public UIBuyButton FeeDiamond = null!;
    public Node ObjOwned = null!;
    public Text TxtOwned = null!;
    public Text TxtOr = null!;
    public Canvas UpgradeCanvas = null!;
    public Text TxtUpgradeFee = null!;
    public Button BtnUpgrade = null!;

    /// <summary>The role guide's marker on the level-up button, on only while the card shows the guide's role.</summary>
    public GuideNode LevelUpMark = null!;
    public Text TxtUpgradeTitle = null!;
    public Node ObjExpNode = null!;
    public Slider SldExp = null!;
    public Text TxtExp = null!;
    public ClipPlayer? PsUpgrade;
    public string AudioUpgrade = "AbRes/Audio/UI/common_levelup_box";

    private const float LevelUpShowSeconds = 2;

    /// <summary>How the figure of a role that the player may not play is drawn: the colour transformation reads it as greyed.</summary>
    private static readonly Color Unavailable = new(1, 0, 1, 1);

    /// <summary>
    /// Owned by this card, which builds and destroys it. It is not cloned, so a copied card does
    /// not end up holding another card's figure.
    /// </summary>
    [NotCloned]
    private Node? _characterObj;

    /// <summary>
    /// The role that the card displays. It can differ from _id, the role whose figure was last
    /// started, because Init on an inactive card updates only this one.
    /// </summary>
    private uint _roleId;
    private uint _id;
    private uint _skinId;
    private RoleData? _roleData;
    /// <summary>
    /// True once the canvases have been toggled since the card was last enabled, which limits
    /// DelayRefreshBtn to one full run per activation.
    /// </summary>
    private bool _bRefreshed;

    /// <summary>
    /// The attribute that OnAtmaChg is subscribed to, or null while the card follows none.
    /// </summary>
    [NotCloned]
    private PlayerAttr? _atma;

    public uint RoleId => _roleId;

    /// <summary>The role whose figure the card built last, with the skin it wore then.</summary>
    public (uint RoleId, uint SkinId) Preview => (_id, _skinId);

    public Node? Figure => _characterObj;

    private static RoleDataMgr Roles => RoleDataMgr.Instance;

    public void Init(uint roleId)
    {
        // ShowProgress subscribes anew for an owned role, so a reused card would otherwise pile up
        // handlers.
        UnfollowAtma();
        _roleId = roleId;
        LevelUpMark.Enabled = roleId == GuideIds.RoleLevelRole;
        _roleData = Roles.GetRoleDataById(roleId, false);
        if (_roleData is not { } role)
        {
            return;
        }

        TxtName.Value = ResMetaManager<EntityRes>.Instance.GetRes(roleId)?.LocalizedName ?? "";
        TxtLv.Value = Localization.GetText("Common_Lv_1", role.Lv);
        bool owned = Roles.HasRole(roleId);
        // Only a first guess: ShowDiscount takes an active badge as its cue to look for a
        // discount, and hides it if there is none.
        ObjDis.SetActive(!owned);
        ObjHasRole.SetActive(owned);
        ImgRoleBg.Color = owned ? Color.White : Color.Black;
        ShowDiscount(role);

        ImgExp.Node.SetActive(role.IsExperiencing);
        // This week's free roles wear the badge whether the player owns them or not.
        ImgFree.Node.SetActive(IsFree(roleId) && !role.IsExperiencing);
        ImgRoleType.Sprite = IconSpriteManager.Get(IconSpriteType.RoleType, (uint)(role.BaseData?.Type ?? 0));
        ImgRoleType.SetNativeSize();

        ShowWaysToGet(role, owned);
        ObjOwned.SetActive(false);
        ShowProgress(role);
        // DecidePreview keeps the figure when role and skin are unchanged, so a change of
        // ownership or trial has to recolour it here.
        if (_characterObj.IsAlive())
        {
            PreviewFigures.SetColorTransform(_characterObj, IsAvailable(role) ? Color.White : Unavailable);
        }

        // Has to follow ShowWaysToGet, which decides whether ObjLottery is on. The prices show
        // only when neither lottery nor pass offers the role.
        ObjBuyBtn.SetActive(!owned && !ObjLottery.ActiveSelf);
        DecidePreview(roleId);
    }

    /// <summary>
    /// Reads the fee afresh and ignores both arguments, which lets ShowProgress call it with zeros.
    /// Without a SoulCrystal fee the texts stay as they are.
    /// </summary>
    public void OnAtmaChg(long old, long now)
    {
        if (_roleData is null || Util.GetFeeConsume(_roleData.LvUpConsume, ITEMTYPE.SoulCrystal) is not { } fee)
        {
            return;
        }

        TxtUpgradeFee.Value = Kit.Figure(fee.Para[0]);
        UIUtil.RefreshTokenText(TxtUpgradeTitle, PlayerAttrType.Atma, fee.Para[0]);
        UIUtil.RefreshTokenText(TxtUpgradeFee, PlayerAttrType.Atma, fee.Para[0]);
    }

    public void Clear()
    {
        UnfollowAtma();
        _roleId = 0;
        LevelUpMark.Enabled = false;
        // With these ids at zero the next Init sees a different role and builds the figure again;
        // otherwise DecidePreview would keep a figure that is gone.
        _id = 0;
        _skinId = 0;
        DestroyFigure();
    }

    public void OnClickBuy()
    {
        // Zero means that no figure has been started since the card was created or cleared, so
        // there is no role to sell.
        if (_id != 0)
        {
            // Too little gold is told over the card's prices: as a toast it stood at the page's top, far from the card.
            RoleShop.ConfirmPurchase(_id, ITEMTYPE.Null, callback: null, ObjBuyBtn);
        }
    }

    public void OnClickRole()
    {
        if (_id != 0)
        {
            Roles.NotifySelectOneRole(_id);
        }
    }

    public void OnClickLottery()
    {
        if (_roleData is { } role)
        {
            RoleShop.GoToWhereSold(role, role.ID);
        }
    }

    public void OnClickUpgrade()
    {
        if (Roles.GetRoleDataById(_roleId, true) is not { CanUpgrade: true } role)
        {
            return;
        }

        // When showTips is false, HasEnoughToken is told to show no tips, and the branch below
        // opens the token's information instead. That branch also covers a role without a
        // SoulCrystal fee.
        bool showTips = SelfPlayerInfo.CheckTokenShowTips(ITEMTYPE.SoulCrystal);
        if (Util.GetFeeConsume(role.LvUpConsume, ITEMTYPE.SoulCrystal) is { } fee && SelfPlayerInfo.Instance.HasEnoughToken(fee, showTips))
        {
            Roles.ReqRoleUpgrade(_roleId, OnRoleUpgrade);
        }
        else if (!showTips)
        {
            RoleShop.ShowTokenInfo(ITEMTYPE.SoulCrystal);
        }
    }

    public void OnRoleUpgrade(CSTcpMsg? msg)
    {
        // The reply may arrive after the card was destroyed, or after it was given another role,
        // hence the check here and the comparison of ids below.
        if (msg?.Rsp is not { ErrCode: RESULT.Success, UpgradeRole: { } data } || !this.IsAlive())
        {
            return;
        }

        if (data.RoleId == _roleId)
        {
            Init(_roleId);
        }

        StopAllCoroutines();
        StartCoroutine(ShowLvlUp(data));
    }

    protected override void OnDisable() => _bRefreshed = false;

    protected override void OnDestroy()
    {
        UnfollowAtma();
        DestroyFigure();
    }

    private static bool IsFree(uint roleId) => Roles.LimitTimeRoleList.Contains(roleId);

    /// <summary>
    /// Owned, free this week or on trial; a role that is none of these has its figure drawn in the
    /// Unavailable colour.
    /// </summary>
    private static bool IsAvailable(RoleData role) => Roles.HasRole(role.ID) || IsFree(role.ID) || role.IsExperiencing;

    private void ShowDiscount(RoleData role)
    {
        if (!ObjDis.ActiveSelf)
        {
            return;
        }

        // The diamond price is preferred, but only if it is reduced. With a diamond ratio of 1 and
        // a gold ratio of 0.8, the badge shows the gold discount.
        Consume? price = role.GetFeeConsume(ITEMTYPE.Diamond);
        if (price is null || Util.GetDiscount(price) >= 1)
        {
            price = role.GetFeeConsume(ITEMTYPE.Money);
        }

        float ratio = Util.GetDiscount(price);
        ObjDis.SetActive(price is not null && ratio < 1);
        if (ObjDis.ActiveSelf)
        {
            TxtDis.Value = Localization.GetDiscountText(ratio, false);
        }
    }

    private void ShowWaysToGet(RoleData role, bool owned)
    {
        if (owned)
        {
            ObjLottery.SetActive(false);
            return;
        }

        Consume? gold = role.GetFeeConsume(ITEMTYPE.Money);
        Consume? diamonds = role.GetFeeConsume(ITEMTYPE.Diamond);
        RoleShop.ShowPrice(FeeGold, gold);
        RoleShop.ShowPrice(FeeDiamond, diamonds);
        TxtOr.Node.SetActive(gold is not null && diamonds is not null);
        TxtOr.Value = Localization.GetText("CommonOr");

        ObjLot.SetActive(false);
        ObjBP.SetActive(false);
        // The lottery outranks the pass: a role that has a SoulStone price and is also a pass
        // award shows only ObjLot.
        bool inLottery = role.GetFeeConsume(ITEMTYPE.SoulStone) is not null;
        ObjLottery.SetActive(inLottery);
        ObjLot.SetActive(inLottery);
        if (!ObjLottery.ActiveSelf && role.IsBPLvAward())
        {
            ObjLottery.SetActive(true);
            ObjBP.SetActive(true);
        }
    }

    private void ShowProgress(RoleData role)
    {
        ObjExpNode.SetActive(role.IsOwn);
        BtnUpgrade.Node.SetActive(role.IsOwn);
        if (!role.IsOwn)
        {
            return;
        }

        if (role.LvUpData is { } next)
        {
            BtnUpgrade.Interactable = role.CanUpgrade;
            // With 30 of 120 points the bar stands at 0.25. A role without LvUpData has no next
            // level and gets a full bar and a disabled button.
            SldExp.Value = (float)role.Exp / next.Exp;
            TxtExp.Value = $"{role.Exp}/{next.Exp}";
        }
        else
        {
            BtnUpgrade.Interactable = false;
            SldExp.Value = 1;
            TxtExp.Value = "MAX";
            TxtUpgradeFee.Value = "0";
        }

        _atma = SelfPlayerInfo.Instance.GetAttr(PlayerAttrType.Atma);
        _atma.ValueChangeDelg += OnAtmaChg;
        // Fills in the fee at once, as the subscription reports only later changes.
        OnAtmaChg(0, 0);
    }

    /// <summary>
    /// The same role and skin keep their figure, and the canvases are toggled once per activation.
    /// Anything else starts a new build, but only on an active card; an inactive one leaves _id and
    /// _skinId alone, so a later Init still sees the difference.
    /// </summary>
    private void DecidePreview(uint roleId)
    {
        uint skin = SkinDataMgr.Instance.GetUseSkinByRoleId(roleId)?.SkinId ?? 0;
        if (roleId == _id && skin == _skinId)
        {
            if (!_bRefreshed && Node.ActiveInHierarchy)
            {
                StartCoroutine(DelayRefreshBtn());
            }

            return;
        }

        if (Node.ActiveInHierarchy)
        {
            _id = roleId;
            _skinId = skin;
            // Ends a build still waiting for the previous role. The new coroutine switches the
            // canvases back on, even if the stopped one had them off.
            StopAllCoroutines();
            StartCoroutine(DelayCreateRole());
        }
    }

    private IEnumerator DelayCreateRole()
    {
        DestroyFigure();
        EnableCanvases(false);
        yield return null;

        EnableCanvases(true);
        while (IsCreatingRole)
        {
            yield return null;
        }

        // There is no yield from here to the reset below, so stopping the coroutine cannot leave
        // the flag set.
        IsCreatingRole = true;
        Util.CreateRoleObj(ref _characterObj, _roleId, _skinId, RoleNode, playIdleShow: false);
        PreviewFigures.ClipToList(_characterObj);
        RoleLooks.FitOnStage(RoleNode, _characterObj);
        if (_characterObj.IsAlive() && _roleData is { } role)
        {
            PreviewFigures.SetColorTransform(_characterObj, IsAvailable(role) ? Color.White : Unavailable);
        }

        IsCreatingRole = false;
    }

    private IEnumerator DelayRefreshBtn()
    {
        EnableCanvases(false);
        yield return null;

        EnableCanvases(true);
        // Set last, so a run that was cut short is repeated by the next Init.
        _bRefreshed = true;
    }

    /// <summary>
    /// Holds the bar at full while the burst plays, then lets Init restore the real values. The id
    /// is compared again after the wait because the card may show another role by then; the
    /// celebration follows in either case.
    /// </summary>
    private IEnumerator ShowLvlUp(CSRspUpgradeRole data)
    {
        if (data.RoleId == _roleId)
        {
            SldExp.Value = 1;
            TxtExp.Value = "";
        }

        if (PsUpgrade is not null)
        {
            AudioManager.Instance.PlaySound(AudioUpgrade, 1);
            PsUpgrade.Restart(RoleLooks.LevelUpClip);
            yield return Wait.Seconds(LevelUpShowSeconds);
        }

        if (data.RoleId == _roleId)
        {
            Init(_roleId);
        }

        yield return RoleShop.CelebrateLevel(data);
    }

    private void EnableCanvases(bool enabled)
    {
        BtnCanvas.Enabled = enabled;
        LotteryCanvas.Enabled = enabled;
        UpgradeCanvas.Enabled = enabled;
    }

    private void UnfollowAtma()
    {
        // Does nothing when the card follows no attribute, so it can be called repeatedly.
        _atma?.ValueChangeDelg -= OnAtmaChg;
        _atma = null;
    }

    private void DestroyFigure()
    {
        Utility.DestroyImmediate(_characterObj);
        _characterObj = null;
    }
}
