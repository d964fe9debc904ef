/*
 * Prices the chosen role or skin, carries a purchase from the button to the server's reply, and
 * puts skins on. The click handlers call Prepare, which checks the sale and the balance and notes
 * the purchase in _bBuyRole, _tmpSkinId and _buyType. ShowBuyConfirm and OnConfirmBuy read those
 * fields, so a Prepare that answered true has to come first. Replies arrive in OnBuyRole,
 * OnBuySkin and OnUseSkin, which check that the window is still alive before refreshing it.
 * RefreshTimeLimit and RefreshExpState keep the remaining time of a sale and of a trial current,
 * and stop when it no longer applies.
 */
using System.Collections;

namespace Tussle.Client.Lobby.Roles;

public sealed partial class UIRoleInfo
{
    public UIBuyButton MoneyBuy = null!;
    public UIBuyButton DiamondBuy = null!;
    public UIBuyButton SkinChipBuy = null!;
    public UIBuyButton RoleChipBuy = null!;
    public Node ObjBuyPro = null!;
    public Text TxtTLPrompt = null!;
    public Text TxtExpPrompt = null!;

    private const float DressLockSeconds = 8;
    /// <summary>
    /// Both countdowns refresh four times a second.
    /// </summary>
    private const float CountdownSeconds = 0.25f;

    /// <summary>
    /// These three fields describe one purchase and change only when its checks have passed, so a
    /// refused click leaves the earlier purchase noted.
    /// </summary>
    private bool _bBuyRole = true;
    private uint _tmpSkinId;
    private ITEMTYPE _buyType = ITEMTYPE.Money;

    /// <summary>The purchase that the last price button prepared: the role, or which skin, and in what currency.</summary>
    public (bool IsRole, uint SkinId, ITEMTYPE Currency) PendingPurchase => (_bBuyRole, _tmpSkinId, _buyType);

    public void RefreshButtons()
    {
        bool valid = Roles.HasRole(_choosedRoleId);
        Role? row = Roles.GetRoleInfo(_choosedRoleId);
        // Must come before PricesOf: ClampedSkin also corrects _skinTmpIdx, which is passed on in
        // the next statement.
        SkinData? skin = ClampedSkin();
        (IList<Consume>? prices, bool clickable) = PricesOf(valid, row, skin, _skinTmpIdx);

        ShowPrice(MoneyBuy, prices, ITEMTYPE.Money, clickable);
        ShowPrice(DiamondBuy, prices, ITEMTYPE.Diamond, clickable);
        ShowPrice(SkinChipBuy, prices, ITEMTYPE.SkinPiece, clickable);
        RoleChipBuy.Node.SetActive(false);
        // Tells that the role is needed first: a skin other than the default is selected, but the
        // role is not owned, so there is no price to show.
        ObjBuyPro.SetActive(prices is null && !valid && skin is { IsDefaultSkin: false });

        bool limited = skin is { IsOwn: false, IsTimeLimit: true };
        TxtTLPrompt.Node.SetActive(limited);
        // Cancelled on every refresh, so that repeated calls do not stack timers and none goes on
        // for a skin that was left.
        CancelCall(RefreshTimeLimit);
        if (!limited)
        {
            return;
        }

        if (!skin!.IsExpired)
        {
            // The first run comes without delay, so the text is not left from the skin before. An
            // expired sale needs no timer, as its text no longer changes.
            CallRepeating(RefreshTimeLimit, 0, CountdownSeconds);
        }
        else
        {
            TxtTLPrompt.Value = Localization.GetText("Role_Skin_TL_Expired");
        }
    }

    /// <summary>
    /// What a note on the gold price stands over: the price, or the trial's time left, which stands just over the prices and
    /// which a note over the price would hide.
    /// </summary>
    private Node GoldNoteAnchor => TxtExpPrompt.Node.ActiveInHierarchy ? TxtExpPrompt.Node : MoneyBuy.Node;

    public void OnClickMoneyBuy()
    {
        // The same button buys the role while it is not owned and the selected skin once it is. A
        // short balance has already been told in the note, so anything but true ends the click.
        if (Prepare(ITEMTYPE.Money, PlayerAttrType.Money, GoldNoteAnchor, forSkin: Roles.HasRole(_choosedRoleId)) is true)
        {
            ShowBuyConfirm();
        }
    }

    public void OnClickDiamondBuy()
    {
        bool? ready = Prepare(ITEMTYPE.Diamond, PlayerAttrType.Diamond, sayBeside: null, forSkin: Roles.HasRole(_choosedRoleId));
        if (ready is true)
        {
            // The three answers part here: true asks for confirmation, false opens the currency's
            // popup, and null does nothing more.
            ShowBuyConfirm();
        }
        else if (ready is false)
        {
            RoleShop.ShowTokenInfo(ITEMTYPE.Diamond);
        }
    }

    public void OnClickSkinChip()
    {
        // Skin pieces pay for skins only, and a skin is not sold here before its role is owned.
        if (!Roles.HasRole(_choosedRoleId))
        {
            return;
        }

        bool? ready = Prepare(ITEMTYPE.SkinPiece, PlayerAttrType.SkinChip, sayBeside: null, forSkin: true);
        if (ready is true)
        {
            ShowBuyConfirm();
        }
        else if (ready is false)
        {
            RoleShop.ShowTokenInfo(ITEMTYPE.SkinPiece);
        }
    }

    public void OnClickBuySkin()
    {
        if (Prepare(ITEMTYPE.Money, PlayerAttrType.Money, GoldNoteAnchor, forSkin: true) is true)
        {
            ShowBuyConfirm();
        }
    }

    public void ShowBuyConfirm()
    {
        if (_bBuyRole)
        {
            RoleShop.ConfirmPurchase(_choosedRoleId, _buyType, OnBuyRole);
        }
        else
        {
            RoleShop.ConfirmPurchase(_tmpSkinId, _buyType, OnBuySkin);
        }
    }

    /// <summary>Sends the prepared purchase without asking, for a confirm control of the window.</summary>
    public void OnConfirmBuy()
    {
        if (_bBuyRole)
        {
            Self.ReqBuyRole(_choosedRoleId, _buyType, OnBuyRole);
        }
        else
        {
            SkinDataMgr.Instance.ReqBuySkin(_tmpSkinId, _buyType, OnBuySkin);
        }
    }

    public void OnBuyRole(CSTcpMsg? msg)
    {
        // The reply can arrive after the window has closed, so its life is checked before its
        // controls are touched.
        if (!this.IsAlive() || !SkinIconList.Succeeded(msg))
        {
            return;
        }

        RefreshCharacter();
        // Owning the role changes what the rune section allows, which RefreshCharacter does not
        // cover.
        RefreshRune();
    }

    public void OnBuySkin(CSTcpMsg? msg)
    {
        if (!this.IsAlive() || !SkinIconList.Succeeded(msg))
        {
            return;
        }

        RefreshCharacter();
        // Reading the reply relies on Succeeded having turned away a missing message above.
        StartCoroutine(ShowQuickUseSkin(msg!.Rsp.BuySkin.SkinId));
    }

    public IEnumerator ShowQuickUseSkin(uint skinId)
    {
        // The offer follows the presentation of what was bought.
        while (UIPopupAward.HasInstance)
        {
            yield return null;
        }

        if (SkinDataMgr.Instance.GetSkinDataBySkinId(skinId) is not { } skin)
        {
            yield break;
        }

        UIPopupDialog.Open2(
            Localization.GetText("Skin_D_Title"),
            Localization.GetText("Skin_D_Des", skin.Title),
            Localization.GetText("Skin_D_Use"),
            Localization.GetText("Skin_D_Close"),
            OnDialogCallBack);
    }

    public void OnDialogCallBack(ButtonType btp)
    {
        if (btp == ButtonType.Button1)
        {
            // Goes through the same checks as the equip button, so accepting for a skin already
            // worn sends nothing.
            OnClickUse();
        }
    }

    public void OnClickUse()
    {
        // A default skin may be put on even if it is not marked as owned; a skin already worn is
        // not requested again.
        if (SelectedSkin is not { } skin || !(skin.IsOwn || skin.IsDefaultSkin) || skin.IsUse)
        {
            return;
        }

        // OnUseSkin lifts this lock by the same message id, so the two must stay the same.
        UIScreenLock.Add(CSMsgID.ReqDressSkin, DressLockSeconds, bShow: true);
        SkinDataMgr.Instance.ReqUseSkin(skin.SkinId, OnUseSkin);
    }

    public void OnUseSkin(CSTcpMsg? msg)
    {
        // Lifted before any return, so that a failed reply or a closed window does not leave the
        // screen locked.
        UIScreenLock.Remove(CSMsgID.ReqDressSkin);
        if (!SkinIconList.Succeeded(msg) || msg!.Rsp.DressSkin is not { } worn)
        {
            return;
        }

        UIPopupTips.ShowLocalized("Skin_Use_Success");
        if (!this.IsAlive())
        {
            return;
        }

        uint selectedRole = SelectedSkin?.RoleId ?? 0;
        // An Id of 0 stands for the role's default skin, whose id is worked out from the role: if
        // SkinsPerRole were 100, role 12 would give 1200. For another role the result is 0, which
        // is no match for the selected skin.
        uint dressed = worn.Id != 0 ? worn.Id : worn.RoleId == selectedRole ? worn.RoleId * SkinData.SkinsPerRole : 0;
        if (SelectedSkin?.SkinId == dressed)
        {
            RefreshSkinState();
        }

        // Needed even when another skin was put on, because the price of an owned trial skin
        // depends on whether it is worn.
        RefreshButtons();
    }

    /// <summary>Keeps the skin chosen now for the next showing or selection.</summary>
    public void OnClickComOrUp() => _preSkinIdx = _skinTmpIdx;

    public void RefreshExpState()
    {
        // The method schedules itself again at its end; cancelling first keeps a call from outside
        // from starting a second chain.
        CancelCall(RefreshExpState);
        SkinData? skin = ClampedSkin();
        RoleData? role = Roles.GetRoleDataById(_choosedRoleId, false);
        (long end, string key)? trial = skin switch
        {
            { IsDefaultSkin: false, IsExperiencing: true } => (skin.ExpEndTime, "Role_Exp_SkinCardPrompt"),
            { IsDefaultSkin: true } when role is { IsExperiencing: true } => (role.ExpEndTime, "Role_Exp_RoleCardPrompt"),
            _ => null,
        };

        TxtExpPrompt.Node.SetActive(trial is not null);
        // Without a trial the text is hidden and nothing is scheduled, which ends the countdown. A
        // skin's own trial counts for that skin, while a trial of the role is told only on the
        // default skin.
        if (trial is not { } running)
        {
            return;
        }

        // Held at 0 before the cast: a trial that ended 5 seconds ago gives -5, which as an
        // unsigned number would become a huge time left.
        uint left = (uint)Math.Max(0, running.end - Self.GetSvrTime());
        TxtExpPrompt.Value = Localization.GetText(running.key, Util.HoursAndMinutesLeft(left));
        CallLater(RefreshExpState, CountdownSeconds);
    }

    public void RefreshTimeLimit()
    {
        if (ClampedSkin() is { IsOwn: false } skin)
        {
            // When SaleText gives nothing, the last text stays.
            if (TrialClock.SaleText(skin) is { } text)
            {
                TxtTLPrompt.Value = text;
            }

            return;
        }

        // The skin has been bought or the selection is gone, so the repeating call ends itself
        // here.
        TxtTLPrompt.Node.SetActive(false);
        CancelCall(RefreshTimeLimit);
    }


    private static (IList<Consume>? Prices, bool Clickable) PricesOf(bool valid, Role? row, SkinData? skin, int skinIndex)
    {
        if (!valid)
        {
            // An unowned role is sold on its first skin only; at any other index there are no
            // prices, and RefreshButtons shows the lock line instead.
            return (skinIndex == 0 ? row?.Consumes : null, true);
        }

        // An owned skin has no price, except one on trial that is being worn, which can still be
        // bought. A trial skin that is not worn shows none.
        if (skin is null || skin.IsDefaultSkin || (skin.IsOwn && !(skin.IsExperiencing && skin.IsUse)))
        {
            return (null, true);
        }

        // An expired sale still shows its prices, but the buttons do not react.
        return (skin.Consumes, !skin.IsTimeLimit || skin.IsTimeLimitValid);
    }

    private static void ShowPrice(UIBuyButton button, IList<Consume>? prices, ITEMTYPE currency, bool clickable)
    {
        RoleShop.ShowPrice(button, Util.GetFeeConsume(prices, currency));
        button.BTN?.Interactable = clickable;
    }

    /// <summary>
    /// Checks one price button's purchase and notes it. True when it may be confirmed, false when the currency is short,
    /// null when nothing is to be bought or the shared tip has said why.
    /// </summary>
    /// <summary>
    /// Checks the purchase of the role or the selected skin in a currency. With <paramref name="sayBeside"/>, a short balance is
    /// told in a note over that price button and answers null; without, it answers false for the currency's popup.
    /// </summary>
    private bool? Prepare(ITEMTYPE currency, PlayerAttrType attr, Node? sayBeside, bool forSkin)
    {
        bool? passed = forSkin ? PrepareSkin(currency, attr, sayBeside) : PrepareRole(currency, attr, sayBeside);
        if (passed is true)
        {
            _buyType = currency;
        }

        // With an anchor, a short balance has been told in the note, so false becomes null and no
        // popup follows.
        return passed is false && sayBeside is not null ? null : passed;
    }

    /// <summary>Whether the balance covers the price, telling a short one over the price button given, if any.</summary>
    private bool HasEnough(ITEMTYPE currency, PlayerAttrType attr, long price, Node? sayBeside) =>
        sayBeside is null ? Self.HasEnoughToken(attr, price, showTps: false) : UIHallShopConfirm.HasEnough(currency, price, sayBeside);

    private bool? PrepareSkin(ITEMTYPE currency, PlayerAttrType attr, Node? sayBeside)
    {
        if (SelectedSkin is not { } skin)
        {
            // Without a selected skin, diamonds still lead to the currency's popup; the other
            // currencies do nothing.
            return currency == ITEMTYPE.Diamond ? false : null;
        }

        // Checked before the balance, so that an expired sale is named as the reason even when the
        // currency is short too.
        if (skin.IsTimeLimit && !skin.IsTimeLimitValid)
        {
            UIPopupTips.ShowLocalized("Role_Skin_BuyExpired", 0, eTipsType.Nothing);
            return null;
        }

        if (!HasEnough(currency, attr, skin.GetCurFee(currency), sayBeside))
        {
            return false;
        }

        (_tmpSkinId, _bBuyRole) = (skin.SkinId, false);
        return true;
    }

    private bool? PrepareRole(ITEMTYPE currency, PlayerAttrType attr, Node? sayBeside)
    {
        // Built from the id alone, as a role still to be bought has no owned data to ask for its
        // fee. An id without a record leaves BaseData null and is refused.
        RoleData role = new(_choosedRoleId);
        if (role.BaseData is null || !HasEnough(currency, attr, role.GetCurFee(currency), sayBeside))
        {
            return false;
        }

        (_bBuyRole, _tmpSkinId) = (true, 0);
        return true;
    }

    private SkinData? ClampedSkin()
    {
        if (_skinDataList is not { Count: > 0 } list)
        {
            return null;
        }

        // Writes the index back as well as using it: 5 in a list of three becomes 2 for every
        // later reader. An empty or missing list leaves the index as it was.
        _skinTmpIdx = Math.Clamp(_skinTmpIdx, 0, list.Count - 1);
        return list[_skinTmpIdx];
    }
}
