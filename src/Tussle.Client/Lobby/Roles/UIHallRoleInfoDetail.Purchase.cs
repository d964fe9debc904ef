/*
 * Decides which ways to buy, dress or upgrade are on show for the chosen role and skin, and
 * carries those actions out. RefreshButtons derives the state of the controls from the data
 * managers, so it is called again after each change. A purchase runs from a click through
 * DoBuyRoleSkin, which checks the balance, and ShowBuyConfirm to OnBuyRole or OnBuySkin, which
 * redraw the page. Dressing and upgrading send a request and finish in OnUseSkin and
 * OnRoleUpgrade. All of them share the chosen role, the skin index and _tmpSkinId.
 */
using System.Collections;

using Tussle.Client.Guide;

namespace Tussle.Client.Lobby.Roles;

public sealed partial class UIHallRoleInfoDetail
{
    public Node ObjUpgrade = null!;
    public Button BtnUpgrade = null!;

    /// <summary>The role guide's mark on the level-up button, on while the page shows the role that the guide raises.</summary>
    public GuideNode LevelUpMark = null!;
    public Text TxtUpgradeFee = null!;
    public Text TxtUpgradeTitle = null!;
    public Slider SldExp = null!;
    public Text TxtExp = null!;
    /// <summary>
    /// May be null; ShowLvlUp then leaves out the sound, the burst and the wait.
    /// </summary>
    public ClipPlayer? PsUpgrade;
    public string AudioUpgrade = "AbRes/Audio/UI/common_levelup_box";
    public Node ObjBuyRole = null!;
    public UIBuyButton BuyRoleGold = null!;
    public UIBuyButton BuyRoleDiamond = null!;
    public Text TxtBuyRolePrompt = null!;
    public Node BuyRoleLottery = null!;
    public Node ObjBuyRoleLot = null!;
    public Node ObjBuyRoleBP = null!;
    public Node ObjSkinBuy = null!;
    public UIBuyButton SkinBuyGold = null!;
    public UIBuyButton SkinBuyDiamond = null!;
    public UIBuyButton SkinBuyChip = null!;
    public Node ObjBuyPro = null!;
    public Button BtnEquip = null!;
    public Text TxtSkinTLPrompt = null!;
    public Node ObjLotteryBuySkin = null!;
    public Node ObjBuySkinLot = null!;
    public Node ObjBuySkinBP = null!;

    private const float DressLockSeconds = 8;
    /// <summary>
    /// How long ShowLvlUp holds the full bar before the real values return.
    /// </summary>
    private const float LevelUpShowSeconds = 2;

    /// <summary>The skin of the last purchase that passed its check; 0 after a role's.</summary>
    public uint TmpSkinId => _tmpSkinId;

    private static SelfPlayerInfo Self => SelfPlayerInfo.Instance;

    /// <summary>
    /// The role is looked up afresh and not taken from _roleData. Reading the skin through
    /// ClampedSkin also pulls _skinTmpIdx back into range, so this method can change the
    /// selection's index.
    /// </summary>
    public void RefreshButtons()
    {
        bool owned = Roles.HasRole(_choosedRoleId);
        RoleData? role = Roles.GetRoleDataById(_choosedRoleId, false);
        ShowRolePurchase(role, owned);
        ShowUpgrade(role, owned);
        SkinData? skin = ClampedSkin();
        ShowSkinPurchase(skin, owned);
        ShowPrompts(skin, owned);
    }

    /// <summary>
    /// Runs again and again while ShowPrompts keeps it scheduled. For a skin not owned it writes
    /// the sale's remaining time, and a null text leaves the last one standing. Once the skin is
    /// owned, or there is none, it hides the prompt and cancels its own repetition.
    /// </summary>
    public void RefreshTimeLimit()
    {
        if (ClampedSkin() is { IsOwn: false } skin)
        {
            if (TrialClock.SaleText(skin) is { } text)
            {
                TxtSkinTLPrompt.Value = text;
            }

            return;
        }

        TxtSkinTLPrompt.Node.SetActive(false);
        CancelCall(RefreshTimeLimit);
    }

    public void OnClickGoldBuyRole() => DoBuyRoleSkin(ITEMTYPE.Role, ITEMTYPE.Money);

    public void OnClickDiamondBuyRole() => DoBuyRoleSkin(ITEMTYPE.Role, ITEMTYPE.Diamond);

    public void OnClickGoldBuySkin() => DoBuyRoleSkin(ITEMTYPE.Skin, ITEMTYPE.Money);

    public void OnClickDiamondBuySkin() => DoBuyRoleSkin(ITEMTYPE.Skin, ITEMTYPE.Diamond);

    public void OnClickChipBuySkin() => DoBuyRoleSkin(ITEMTYPE.Skin, ITEMTYPE.SkinPiece);

    /// <summary>
    /// The result of CheckTokenShowTips is handed to each balance check and also decides the
    /// ending: when it is false, a purchase that cannot go on opens the token's information. That
    /// covers a short balance, no selected skin and a role without prices.
    /// </summary>
    public void DoBuyRoleSkin(ITEMTYPE tp, ITEMTYPE feeTp)
    {
        bool tips = SelfPlayerInfo.CheckTokenShowTips(feeTp);
        if (tp == ITEMTYPE.Skin && SelectedSkin is { } skin)
        {
            // A limited skin out of its sale time stops here, before the balance is looked at, so
            // the player gets the expiry tip and not one about tokens.
            if (skin.IsTimeLimit && !skin.IsTimeLimitValid)
            {
                UIPopupTips.ShowLocalized("Role_Skin_BuyExpired", 0, eTipsType.Nothing);
                return;
            }

            if (Self.HasEnoughToken(feeTp, skin.GetCurFee(feeTp), tips))
            {
                // Has to be set before ShowBuyConfirm, which reads the skin's id from this field.
                _tmpSkinId = skin.SkinId;
                ShowBuyConfirm(tp, feeTp);
                return;
            }
        }
        else if (tp == ITEMTYPE.Role && Roles.GetRoleDataById(_choosedRoleId, false) is { Consumes: { } prices }
            && Self.HasEnoughToken(feeTp, Util.GetCurFee(prices, feeTp), tips))
        {
            _tmpSkinId = 0;
            ShowBuyConfirm(tp, feeTp);
            return;
        }

        if (!tips)
        {
            RoleShop.ShowTokenInfo(feeTp);
        }
    }

    /// <summary>
    /// Any type other than Role is taken as a skin and uses _tmpSkinId, while a role uses the
    /// current choice.
    /// </summary>
    public void ShowBuyConfirm(ITEMTYPE tp, ITEMTYPE feeTp)
    {
        if (tp == ITEMTYPE.Role)
        {
            RoleShop.ConfirmPurchase(_choosedRoleId, feeTp, OnBuyRole);
        }
        else
        {
            RoleShop.ConfirmPurchase(_tmpSkinId, feeTp, OnBuySkin);
        }
    }

    public void OnClickLottery()
    {
        if (Roles.GetRoleDataById(_choosedRoleId, false) is { } role)
        {
            RoleShop.GoToWhereSold(role, role.ID);
        }
    }

    public void OnClickLotterySkin()
    {
        if (SelectedSkin is { } skin)
        {
            RoleShop.GoToWhereSold(skin, skin.SkinId);
        }
    }

    /// <summary>
    /// Checks again what RefreshSkinState used to show the button, as the state may have changed
    /// since. A default skin passes even when it is not marked as owned; a skin already worn sends
    /// nothing.
    /// </summary>
    public void OnClickUse()
    {
        if (SelectedSkin is not { } skin || !(skin.IsOwn || skin.IsDefaultSkin) || skin.IsUse)
        {
            return;
        }

        // The lock is set before the request goes out and is keyed by the request's message id.
        // OnUseSkin must remove it with the same id.
        UIScreenLock.Add(CSMsgID.ReqDressSkin, DressLockSeconds, bShow: true);
        Skins.ReqUseSkin(skin.SkinId, OnUseSkin);
    }

    public void OnClickRoleUpgrade()
    {
        if (Roles.GetRoleDataById(_choosedRoleId, true) is not { CanUpgrade: true } role)
        {
            return;
        }

        // A role with no soul crystal fee in its list goes the same way as a short balance: no
        // request, only the token's information.
        if (Util.GetFeeConsume(role.LvUpConsume, ITEMTYPE.SoulCrystal) is { } fee && Self.HasEnoughToken(fee, false))
        {
            Roles.ReqRoleUpgrade(_choosedRoleId, OnRoleUpgrade);
        }
        else
        {
            RoleShop.ShowTokenInfo(ITEMTYPE.SoulCrystal);
        }
    }

    /// <summary>
    /// The answer can come after the panel is gone, hence the check that it is alive. The page is
    /// redrawn in place without SetSelection, so the selected skin stays. The rune row is included,
    /// because owning the role affects its page chooser.
    /// </summary>
    public void OnBuyRole(CSTcpMsg? msg)
    {
        if (!this.IsAlive() || !SkinIconList.Succeeded(msg))
        {
            return;
        }

        RefreshCharacter(true);
        RefreshRoleSkin();
        RefreshSkinState();
        RefreshButtons();
        RefreshRune();
    }

    public void OnBuySkin(CSTcpMsg? msg)
    {
        if (!this.IsAlive() || !SkinIconList.Succeeded(msg))
        {
            return;
        }

        RefreshCharacter(true);
        RefreshRoleSkin();
        RefreshSkinState();
        RefreshButtons();
    }

    /// <summary>
    /// Both the callback of the panel's own request and its handler of every dressing answer, so its own answer comes
    /// twice: the success tip shows twice, as it always has.
    /// </summary>
    [CsTcpMsgCallback(CSMsgID.RspDressSkin)]
    public void OnUseSkin(CSTcpMsg? msg)
    {
        // Comes before the checks, so that a refused answer or a closed panel frees the screen
        // too.
        UIScreenLock.Remove(CSMsgID.ReqDressSkin);
        if (!SkinIconList.Succeeded(msg) || msg!.Rsp.DressSkin is not { } worn)
        {
            return;
        }

        UIPopupTips.ShowLocalized("Skin_Use_Success");
        if (!this.IsAlive() || _skinDataList is null)
        {
            return;
        }

        uint selectedRole = SelectedSkin?.RoleId ?? 0;
        // An id of 0 is turned into the first id of the role's range, but only for the role on
        // show. If SkinsPerRole were 100, role 12 would give 1200. For another role the result
        // stays 0.
        uint dressed = worn.Id != 0 ? worn.Id : worn.RoleId == selectedRole ? worn.RoleId * SkinData.SkinsPerRole : 0;
        if (SelectedSkin is { } skin && skin.SkinId == dressed)
        {
            RefreshSkinState();
        }
        else
        {
            // Clears any requested index, so that SetSelection lets SkinIconList.Choose pick the
            // skin anew from the updated list.
            _preSkinIdx = -1;
            SetSelection(_choosedRoleId);
        }

        RefreshButtons();
    }

    public void OnRoleUpgrade(CSTcpMsg? msg)
    {
        if (!this.IsAlive() || msg?.Rsp is not { ErrCode: RESULT.Success, UpgradeRole: { } data })
        {
            return;
        }

        RefreshCharacter(false);
        RefreshButtons();
        // Ends a level-up show still running, so that two of them do not write to the bar by
        // turns.
        StopAllCoroutines();
        StartCoroutine(ShowLvlUp(data));
    }

    /// <summary>
    /// First overrides the values RefreshButtons has just written with a full bar and no text, so
    /// the level seems to fill up. The new level's figures return after the burst, and the
    /// celebration comes last.
    /// </summary>
    public IEnumerator ShowLvlUp(CSRspUpgradeRole data)
    {
        SldExp.Value = 1;
        TxtExp.Value = "";
        if (PsUpgrade is not null)
        {
            AudioManager.Instance.PlaySound(AudioUpgrade, 1);
            PsUpgrade.Restart(RoleLooks.LevelUpClip);
            yield return Wait.Seconds(LevelUpShowSeconds);
        }

        RefreshCharacter(false);
        RefreshButtons();
        yield return RoleShop.CelebrateLevel(data);
    }


    /// <summary>
    /// Unlike SelectedSkin, this corrects the stored index: with 3 skins, index 5 becomes 2 and -1
    /// becomes 0. It returns null only for a missing or empty list, and then leaves the index
    /// alone.
    /// </summary>
    private SkinData? ClampedSkin()
    {
        if (_skinDataList is not { Count: > 0 } list)
        {
            return null;
        }

        _skinTmpIdx = Math.Clamp(_skinTmpIdx, 0, list.Count - 1);
        return list[_skinTmpIdx];
    }

    private void ShowRolePurchase(RoleData? role, bool owned)
    {
        ObjBuyRole.SetActive(!owned);
        if (!owned)
        {
            RoleShop.ShowPrice(BuyRoleGold, role?.GetFeeConsume(ITEMTYPE.Money));
            RoleShop.ShowPrice(BuyRoleDiamond, role?.GetFeeConsume(ITEMTYPE.Diamond));
            // The row stays only if ShowPrice left at least one of its two buttons active.
            ObjBuyRole.SetActive(BuyRoleGold.Node.ActiveSelf || BuyRoleDiamond.Node.ActiveSelf);
        }

        ObjBuyRoleLot.SetActive(false);
        ObjBuyRoleBP.SetActive(false);
        // A soul stone price comes first, and the pass is considered only without one. Either
        // hides the price row at the end, so a role priced in both gold and soul stones shows just
        // the lottery button.
        BuyRoleLottery.SetActive(!owned && role?.GetFeeConsume(ITEMTYPE.SoulStone) is not null);
        ObjBuyRoleLot.SetActive(BuyRoleLottery.ActiveSelf);
        if (!owned && !BuyRoleLottery.ActiveSelf && role is not null && role.IsBPLvAward())
        {
            BuyRoleLottery.SetActive(true);
            ObjBuyRoleBP.SetActive(true);
        }

        if (BuyRoleLottery.ActiveSelf)
        {
            ObjBuyRole.SetActive(false);
        }
    }

    private void ShowUpgrade(RoleData? role, bool owned)
    {
        ObjUpgrade.SetActive(role is { CanUpgrade: true });
        if (role is { CanUpgrade: true } && Util.GetFeeConsume(role.LvUpConsume, ITEMTYPE.SoulCrystal) is { } fee)
        {
            TxtUpgradeFee.Value = Kit.Figure(fee.Para[0]);
            UIUtil.RefreshTokenText(TxtUpgradeTitle, PlayerAttrType.Atma, fee.Para[0]);
            UIUtil.RefreshTokenText(TxtUpgradeFee, PlayerAttrType.Atma, fee.Para[0]);
        }

        ObjUpgrade.SetActive(role is { IsOwn: true });
        if (role is { IsOwn: true })
        {
            // Without data for a next level the bar is full and reads "MAX". Otherwise 30 of 120
            // gives 0.25 and "30/120"; the cast keeps the fraction that whole-number division
            // would drop.
            bool hasNext = role.LvUpData is not null;
            BtnUpgrade.Interactable = hasNext;
            SldExp.Value = hasNext ? (float)role.Exp / role.LvUpData!.Exp : 1;
            TxtExp.Value = hasNext ? $"{role.Exp}/{role.LvUpData!.Exp}" : "MAX";
        }

        // Runs last because it overrides the visibility set above: an owned role that cannot be
        // upgraded shows the prompt in place of the bar and button.
        bool atTop = owned && role is { CanUpgrade: false };
        if (atTop)
        {
            ObjUpgrade.SetActive(false);
            TxtBuyRolePrompt.Value = Localization.GetText("Role_27");
        }

        TxtBuyRolePrompt.Node.SetActive(atTop);
    }

    private void ShowSkinPurchase(SkinData? skin, bool owned)
    {
        // Nothing is for sale without a skin, without the role, or for the default skin. An owned
        // skin is left out as well, unless it is a trial one being worn, which can still be
        // bought.
        bool hidden = skin is null || !owned || skin.IsDefaultSkin || (skin.IsOwn && !(skin.IsExperiencing && skin.IsUse));
        if (hidden)
        {
            ObjSkinBuy.SetActive(false);
            ObjLotteryBuySkin.SetActive(false);
            return;
        }

        // Outside its sale time a limited skin keeps its prices in view, but their buttons do not
        // react.
        bool clickable = !skin!.IsTimeLimit || skin.IsTimeLimitValid;
        ShowSkinPrice(SkinBuyGold, skin.GetFeeConsume(ITEMTYPE.Money), clickable);
        ShowSkinPrice(SkinBuyDiamond, skin.GetFeeConsume(ITEMTYPE.Diamond), clickable);
        ShowSkinPrice(SkinBuyChip, skin.GetFeeConsume(ITEMTYPE.SkinPiece), clickable);
        ObjBuySkinBP.SetActive(false);
        ObjBuySkinLot.SetActive(false);
        ObjLotteryBuySkin.SetActive(skin.GetFeeConsume(ITEMTYPE.SoulStone) is not null);
        ObjBuySkinLot.SetActive(ObjLotteryBuySkin.ActiveSelf);
        if (!ObjLotteryBuySkin.ActiveSelf && skin.IsBPLvAward())
        {
            ObjLotteryBuySkin.SetActive(true);
            ObjBuySkinBP.SetActive(true);
        }

        ObjSkinBuy.SetActive(!ObjLotteryBuySkin.ActiveSelf);
    }

    private static void ShowSkinPrice(UIBuyButton button, Consume? price, bool clickable)
    {
        RoleShop.ShowPrice(button, price);
        button.BTN?.Interactable = clickable;
    }

    private void ShowPrompts(SkinData? skin, bool owned)
    {
        // True for a skin that needs its role first. A default skin does not count, nor does one
        // that is owned but not worn.
        bool otherRolesSkin = skin is not null && !(skin.IsOwn && !skin.IsUse) && !owned && !skin.IsDefaultSkin;
        ObjBuyPro.SetActive(otherRolesSkin);

        bool limited = !ObjBuyPro.ActiveSelf && skin is { IsOwn: false, IsTimeLimit: true };
        TxtSkinTLPrompt.Node.SetActive(limited);
        if (!limited)
        {
            CancelCall(RefreshTimeLimit);
            return;
        }

        if (!skin!.IsExpired)
        {
            // Cancelled before it is scheduled, so that repeated refreshes leave one countdown
            // running and not several.
            CancelCall(RefreshTimeLimit);
            CallRepeating(RefreshTimeLimit, 0, CountdownSeconds);
        }
        else
        {
            TxtSkinTLPrompt.Value = Localization.GetText("Role_Skin_TL_Expired");
        }
    }
}
