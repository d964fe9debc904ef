/*
 * Draws the places of the shown page and the list of free runes, and handles presses on both. The
 * two lists share one selection: _selectRune and _isUsed name the rune, _preSelect the marked
 * cell. While _selectRune is 0, the list drawn first gives its first rune the selection, so the
 * order in which RefreshFreeRune and RefreshUsedRune are called decides the result. A press moves
 * the mark and then redraws the details, except when _bReadyEquip turns a press on a filled place
 * into a request to replace its rune.
 */
using System.Globalization;

namespace Tussle.Client.Lobby.Runes;

public sealed partial class UIHallRune
{
    private const float ShakeSeconds = 0.5f;
    private const float ShakeDegrees = 4;

    /// <summary>After any change of data. Places come first, so the first placed rune is chosen when none is.</summary>
    public void RefreshUI()
    {
        // Looks the page up again by its number, so that _curPage is the object the rune data now
        // holds; if the number is not found, the old object stays.
        if (_curPage is not null && Runes.GetRunePageByNum(_curPage.Num) is { } fresh)
        {
            _curPage = fresh;
        }

        RefreshUsedRune(0, 0);
        RefreshFreeRune();
        if (_selectRune != 0)
        {
            RefreshRune(_selectRune, _isUsed);
        }
    }

    public void RefreshFreeRune()
    {
        if (_curPage is null)
        {
            return;
        }

        _curPage.UpdateRune();
        List<uint> free = _curPage.FreeIds;
        for (int i = 0; i < free.Count; i++)
        {
            // Cells are reused by index and added only when they run out: with 8 cells and 10 free
            // runes, indexes 8 and 9 are made. AddFreeCell appends, so index and cell stay in
            // step.
            UIHallRuneItem cell = i < _freeObjs.Count ? _freeObjs[i] : AddFreeCell(i);
            cell.Node.SetActive(true);
            uint id = free[i];
            cell.InitData(Runes.GetRuneDataById(id), bUsed: false);
            if (_selectRune == 0)
            {
                _selectRune = id;
                _isUsed = false;
            }

            bool isSelected = id == _selectRune;
            cell.SelectNode.SetActive(isSelected);
            cell.SetSelect(isSelected);
            if (isSelected)
            {
                _preSelect = cell;
            }
        }

        // Surplus cells are hidden and kept for later: with 10 cells and 7 runes, indexes 7 to 9
        // go dark.
        for (int i = free.Count; i < _freeObjs.Count; i++)
        {
            _freeObjs[i].Node.SetActive(false);
        }

        BtnQuickTranform.Node.SetActive(Runes.HasRuneMaxLv(checkCnt: true));
    }

    /// <summary>The counts are those of the place-count notification and are not read.</summary>
    public void RefreshUsedRune(uint preCnt, uint curCnt)
    {
        if (_curPage is null)
        {
            return;
        }

        for (int i = 0; i < ObjsUsed.Length; i++)
        {
            // Places count from 1, as do the names of their cells, so index 0 is place 1.
            RefreshPlace(ObjsUsed[i], (uint)i + 1);
        }

        BtnAddPage.Node.SetActive(Runes.RunePages.Count < ResManager.Instance.CommonCfgInfo.CrystalPageMaxCount);
        TxtEquipedCnt.Value = $"{_curPage.UsedDic.Count}/{Runes.GetMaxPlaceCount()}";
    }

    public void OnClickFree(UIHallRuneItem? cell)
    {
        if (cell is null)
        {
            return;
        }

        // Marks a choice made by the player's press, unlike the first rune picked while drawing;
        // OnDDChanged takes it back.
        _selectionChosen = true;
        // The mark moves before the details are drawn, because RefreshRune clears _preSelect when
        // the rune has no data.
        MoveMark(cell);
        RefreshRune(cell.Id, false);
    }

    public void OnClickUsed(UIHallRuneItem cell)
    {
        // The cell's node name is its place number, set when the layout is built; renaming these
        // nodes would make presses do nothing. NumberStyles.None accepts digits alone.
        if (_curPage is null || !uint.TryParse(cell.Node.Name, NumberStyles.None, CultureInfo.InvariantCulture, out uint place))
        {
            return;
        }

        if (_curPage.GetUsedRuneDataByPlace(place) is { } rune)
        {
            _selectionChosen = true;
            MoveMark(cell);
            if (_bReadyEquip)
            {
                // Runs the handler of the replace mask's cancel button before the request goes
                // out. _selectRune is read after it and must still name the rune to be placed, not
                // the one pressed.
                OnClickDisequip();
                _dressPressed = cell.Node;
                UIScreenLock.Add(CSMsgID.ReqDressCrystal, EquipLockSeconds);
                Runes.ReqEquipRune(_curPage.Num, place, _selectRune, OnEquipRune);
            }
            else
            {
                RefreshRune(rune.ID, true);
            }
        }
        else
        {
            TellLocked(place, cell);
        }
    }

    /// <summary>A place still locked offers to open early, if it may, or says at which level it opens.</summary>
    private void TellLocked(uint place, UIHallRuneItem cell)
    {
        // Asked before the plain lock, so a place that may open early gets the offer and not the
        // level message. An open, empty place gets neither.
        if (Runes.CheckAdvanceUnlock(place))
        {
            if (Runes.GetSlotData(place) is { } slot)
            {
                UIPopupRune.ShowOpenSlot(slot);
            }
        }
        else if (Runes.CheckLock(place))
        {
            SayOver(cell.Node, Localization.GetText("Rune_Slot_Open", Runes.CheckUnlockLv(place)));
        }
    }

    private static void ClearMark(UIHallRuneItem cell)
    {
        cell.SetSelect(false);
        cell.SelectNode.SetActive(false);
    }

    private void MoveMark(UIHallRuneItem cell)
    {
        // The old mark goes first: if the same cell is pressed twice, the reverse order would
        // leave it unmarked.
        if (_preSelect is not null)
        {
            ClearMark(_preSelect);
        }

        _preSelect = cell;
        cell.SelectNode.SetActive(true);
        cell.SetSelect(true);
    }

    private UIHallRuneItem AddFreeCell(int index)
    {
        Node copy = CellItem.Node.Clone(CellParent);
        // The template is hidden, so its copy must be switched on.
        copy.SetActive(true);
        copy.Name = index.ToCachedString();
        copy.LocalScale = Vector3.One;
        UIHallRuneItem cell = copy.GetComponent<UIHallRuneItem>()!;
        // Subscribed here, once per cell; doing it on each refresh would answer one press several
        // times.
        cell.ClickCallback += OnClickFree;
        _freeObjs.Add(cell);
        return cell;
    }

    private void RefreshPlace(UIHallRuneItem cell, uint place)
    {
        // The caller must have checked _curPage for null, as RefreshUsedRune does.
        RuneData? rune = _curPage!.GetUsedRuneDataByPlace(place);
        if (rune is not null && _selectRune == 0)
        {
            _selectRune = rune.ID;
            _isUsed = true;
        }

        cell.Node.FindDescendant("ObjHas")?.SetActive(rune is not null);
        // Ends a shake still running and straightens the cell, so that repeated refreshes neither
        // pile up shakes nor leave it tilted.
        cell.Node.KillTweens();
        cell.Node.LocalAngle = 0;
        if (_bReadyEquip && rune is not null)
        {
            cell.Node.ShakeRotation(ShakeSeconds, ShakeDegrees).Yoyo();
        }

        cell.InitData(rune, bUsed: false);
        bool isSelected = rune is not null && rune.ID == _selectRune;
        cell.SelectNode.SetActive(isSelected);
        cell.SetSelect(isSelected);
        if (cell.SelectNode.ActiveSelf)
        {
            _preSelect = cell;
        }

        bool isLocked = Runes.CheckLock(place);
        cell.SetLock(isLocked, Runes.CheckAdvanceUnlock(place), Runes.CheckUnlockLv(place));
        // The empty sign is for open places alone; a locked one shows its lock instead.
        cell.Empty.SetActive(rune is null && !isLocked);
        cell.ShowQualityPS(rune is null ? 0 : (int)rune.Quality);
        if (cell.GetComponentInChildren<ButtonClickScale>() is { } press)
        {
            press.Enabled = rune is not null;
        }
    }
}
