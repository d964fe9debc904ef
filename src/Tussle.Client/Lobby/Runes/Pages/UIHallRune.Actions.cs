using Tussle.Client.Lobby.Mall;
using Tussle.Data.Dans;

namespace Tussle.Client.Lobby.Runes;

public sealed partial class UIHallRune
{
    private const float EquipLockSeconds = 8;
    private const float UnequipLockSeconds = 5;
    private const float ChestLockSeconds = 8;
    private const float UnlockStepSeconds = 0.25f;
    private const float NoteWidth = 280;

    public void OnClickEquip()
    {
        if (_curPage is null)
        {
            return;
        }

        if (_selectRune == 0)
        {
            _bReadyEquip = false;
            return;
        }

        if (_isUsed)
        {
            _dressPressed = _btnEquip.Node;
            UIScreenLock.Add(CSMsgID.ReqDressCrystal, UnequipLockSeconds);
            Runes.ReqUnequipRune(_curPage.Num, _curPage.GetPlaceByUsedID(_selectRune), 0, OnUnequipRune);
            return;
        }

        uint place = _curPage.GetFreePlace();
        if (place == RunePage.NoFreePlace)
        {
            _bReadyEquip = true;
            ObjMask.SetActive(true);
            RefreshUsedRune(0, 0);
            return;
        }

        _dressPressed = _btnEquip.Node;
        UIScreenLock.Add(CSMsgID.ReqDressCrystal, EquipLockSeconds);
        Runes.ReqEquipRune(_curPage.Num, place, _selectRune, OnEquipRune);
    }

    /// <summary>Leaves the choice of a place to replace.</summary>
    public void OnClickDisequip()
    {
        ObjMask.SetActive(false);
        _bReadyEquip = false;
        RefreshUsedRune(0, 0);
    }

    /// <summary>
    /// Any rune may go to any open place; the dropped rune becomes the selected one, whom the answer names. A place still
    /// locked answers the drop as it answers a press.
    /// </summary>
    public void OnItemDrop(uint place, uint runeId)
    {
        if (_curPage is null)
        {
            return;
        }

        SelectFree(runeId);
        if (Runes.CheckLock(place))
        {
            RefreshRune(runeId, false);
            TellLocked(place, ObjsUsed[place - 1]);
            return;
        }

        _dressPressed = ObjsUsed[place - 1].Node;
        UIScreenLock.Add(CSMsgID.ReqDressCrystal, EquipLockSeconds);
        Runes.ReqEquipRune(_curPage.Num, place, runeId, OnEquipRune);
    }

    public void OnClickOpen()
    {
        if (DanDataMgr.Instance.GetSelfDanData() is not { BaseData: { } dan })
        {
            return;
        }

        // Every gold price is tested, and the last decides.
        bool canPay = true;
        foreach (Consume cost in dan.Consumes.Where(cost => cost.Type == ITEMTYPE.Money))
        {
            canPay = Self.HasEnoughToken(PlayerAttrType.Money, cost.Para.FirstOrDefault(), showTps: true);
        }

        if (canPay)
        {
            UIScreenLock.Add(CSMsgID.ReqOpenCrystalBox, ChestLockSeconds);
            Runes.ReqOpenRuneChest(OnOpenRuneChest);
        }
    }

    /// <summary>The gold that a press on the chest button pays: the own dan's, whose last gold price decides as the press does.</summary>
    private void ShowChestPrice()
    {
        Consume? price = DanDataMgr.Instance.GetSelfDanData()?.BaseData?.Consumes.LastOrDefault(cost => cost.Type == ITEMTYPE.Money);
        _chestFee = price?.Para.FirstOrDefault() ?? 0;
        ObjChestFee.SetActive(price is not null);
        TxtChestFee.Value = Kit.Figure(_chestFee);
    }

    public void OnClickModifyPageName()
    {
        if (_curPage is not null)
        {
            UIPopupRune.ShowMPN(_curPage);
        }
    }

    public void OnClickAddPage() => UIPopupRune.ShowBuyPage();

    public void OnClickQuickTransform()
    {
        List<RuneData> runes = Runes.GetAllMaxRune(checkCnt: true);
        if (runes.Count > 0)
        {
            UIPopupRune.ShowRuneTransform(runes);
        }
    }

    /// <summary>
    /// Opens the dialog that asks friends for pieces, with the rune shown here chosen when it may be asked for. While a
    /// request runs, the press says how it stands and when the next may be made; without a common or rare rune, it says
    /// that one is needed. With no friend to ask, the press says so rather than starting a request that nobody can answer.
    /// Before the friends have come from the server, it says they are coming, and the press is made again once they have.
    /// </summary>
    public void OnClickBlag()
    {
        _blagAwaitsFriends = false;
        if (Runes.CanDoBlag(showTips: false))
        {
            if (!Self.HasFollowList)
            {
                _blagAwaitsFriends = true;
                SayOverTheBlagButton(Localization.GetText("Rune_Blag_FriendsComing"));
                return;
            }

            if (Self.MutualList.Count == 0)
            {
                SayOverTheBlagButton(Localization.GetText("Rune_Blag_NoFriend"));
                return;
            }

            UIPopupRune.ShowBlag(_selectRune);
        }
        else if (Runes.IsBlaging())
        {
            string rune = Runes.GetRuneDataById(Runes.CurBlagRuneId)?.BaseData?.Name ?? string.Empty;
            string wait = UIHallMallDayRune.ClockText(Runes.BlagRemainTime);
            SayOverTheBlagButton(Localization.GetText("Rune_Blag_Running", rune, Runes.CurGotCount, Runes.CanBlagMaxCount, wait));
        }
        else
        {
            SayOverTheBlagButton(Localization.GetText("Rune_Blag_p2"));
        }
    }

    /// <summary>
    /// Why asking opens nothing, or that the friends were asked, is told in a bubble over its button: a toast as wide as
    /// these sentences would lie on the buttons and labels of the page, Used by and Roles under the chosen rune or the page
    /// list above it, and stood in the screen's other corner.
    /// </summary>
    public void SayOverTheBlagButton(string text) => SayOver(_btnBlag.Node, text);

    /// <summary>
    /// What a press on the page did, or why it did nothing, is told in a bubble over what was pressed, where the player looks:
    /// a toast stood in the page's lower corner or on its title row, far from the button or place. A place's note stands under
    /// the places' card, clear of every place and of its count of runes placed: over an upper place the bubble lay on the page
    /// selector, and under a lower one on that count and on the buttons beneath.
    /// </summary>
    private void SayOver(Node pressed, string text)
    {
        if (Array.Exists(ObjsUsed, place => place.Node == pressed))
        {
            UIPopupTips.ShowItem(_placesCard, text, eTipsPos.Below, NoteWidth);
            return;
        }

        UIPopupTips.ShowItem(pressed, text, eTipsPos.Above, NoteWidth);
    }

    private void AskOnceTheFriendsHaveCome()
    {
        if (_blagAwaitsFriends && Self.HasFollowList)
        {
            OnClickBlag();
        }
    }

    /// <summary>What asking does is told in a bubble over the button, which the page's lower corner has room for.</summary>
    public void OnClickBlagInfo()
    {
        if (Runes.IsBlaging() && Runes.PastGiveCount < 1)
        {
            UIPopupTips.ShowLocalized("Rune_Give_Not");
        }
        else
        {
            UIPopupTips.ShowItem(
                BtnBlagInfo.Node, Localization.GetText("Rune_Blag"), Localization.GetText("Rune_Blag_Info"), eTipsPos.Above);
        }
    }

    /// <summary>Nothing reads the sort kind yet; the free list keeps the rune list's order.</summary>
    public void OnClickSwitchSort()
    {
        _sortType = _sortType switch
        {
            2 => 1,
            1 => 2,
            _ => _sortType,
        };
        RefreshFreeRune();
    }

    public void OnClickTJ() => UIHallRuneTJ.ShowPopup();

    public void OnClickSkipToRole()
    {
        UIHallRoleInfo.ForgetRequestedRole();
        HallRoleInfoState.Enter();
    }

    public void OnClickDiamond() => FunctionSkip.SkipTo(eFunSkipType.Mall, [eMallType.IAP]);

    public void OnClickClose() => HallState.Instance.Fsm.GoBack();

    /// <summary>The shop button goes nowhere.</summary>
    public void OnClickSkipToShop()
    {
    }

    private void OnEquipRune(CSTcpMsg? msg) => OnDressAnswer(msg, AudioRuneEquip, "Rune_Equip_Success", isPlaced: true);

    private void OnUnequipRune(CSTcpMsg? msg) => OnDressAnswer(msg, AudioRuneUnequip, "Rune_Unequip_Success", isPlaced: false);

    private void OnDressAnswer(CSTcpMsg? msg, string sound, string tipKey, bool isPlaced)
    {
        if (!this.IsAlive())
        {
            return;
        }

        UIScreenLock.Remove(CSMsgID.ReqDressCrystal);
        if (msg is not { Rsp.ErrCode: RESULT.Success })
        {
            return;
        }

        AudioManager.Instance.PlaySound(sound);
        if (Runes.GetRuneDataById(_selectRune)?.BaseData is { } row)
        {
            SayOverWhatWasPressed(Localization.GetText(tipKey, row.Name));
        }

        RefreshUI();
        RefreshRune(_selectRune, isPlaced);
    }

    /// <summary>The answer to putting a rune on or taking it off is told over the button or place that asked for it.</summary>
    private void SayOverWhatWasPressed(string text)
    {
        if (_dressPressed.IsAlive() && _dressPressed.ActiveInHierarchy)
        {
            SayOver(_dressPressed, text);
        }
        else
        {
            UIPopupTips.Show(text);
        }
    }

    private void OnOpenRuneChest(CSTcpMsg? msg)
    {
        UIScreenLock.Remove(CSMsgID.ReqOpenCrystalBox);
        if (!this.IsAlive() || msg is not { Rsp.ErrCode: RESULT.Success })
        {
            return;
        }

        // The chest's runes may now lead the list: a free rune that the window chose by itself gives way to the list's first,
        // as it would be chosen now, so the rune shown is still the one that Pip's frame on the first card points at.
        bool followsTheList = !_selectionChosen && !_isUsed;
        if (followsTheList)
        {
            _selectRune = 0;
        }

        RefreshFreeRune();
        if (followsTheList)
        {
            RefreshRune(_selectRune, isEquiped: false);
        }
    }

    private void OnSlotCntChg(uint preV, uint curV) => StartCoroutine(ShowSlotChg(preV, curV));

    private IEnumerator ShowSlotChg(uint preV, uint curV)
    {
        for (uint i = preV; i < curV; i++)
        {
            yield return ShowPlaceOpened((int)i);
        }
    }

    /// <summary>Plays the opening of a place, counted from 0.</summary>
    private IEnumerator ShowPlaceOpened(int index)
    {
        if (index < ObjsUsed.Length)
        {
            ObjsUsed[index].ShowUnlock();
        }

        AudioManager.Instance.PlaySound(AudioRuneLock);
        RefreshUsedRune(0, 0);
        yield return Wait.Seconds(UnlockStepSeconds);
    }

    private void SelectFree(uint runeId)
    {
        _selectionChosen = true;
        if (_freeObjs.Find(cell => cell.Node.ActiveSelf && cell.Id == runeId) is { } cell)
        {
            MoveMark(cell);
        }

        _selectRune = runeId;
        _isUsed = false;
    }

    private void BindDrops()
    {
        for (int i = 0; i < ObjsUsed.Length; i++)
        {
            Node place = ObjsUsed[i].Node;
            (place.GetComponent<UIRuneItemDrop>() ?? place.AddComponent<UIRuneItemDrop>()).SetPlace((uint)i + 1, OnItemDrop);
        }
    }
}
