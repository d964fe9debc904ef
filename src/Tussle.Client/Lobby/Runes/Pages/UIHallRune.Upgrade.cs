/*
 * Takes an upgrade from the press to the written result. OnClickUpgrade checks pieces and gold and
 * sends the request; OnUpgradeRune receives the answer and starts ShowRuneUpgradeSuccess, which
 * writes the new values only after its popups, because it compares them with the old ones. Until
 * then _unwritten holds the answer, and whoever writes it clears the field first, so that it is
 * not written twice.
 */
namespace Tussle.Client.Lobby.Runes;

public sealed partial class UIHallRune
{
    // The answer of an upgrade whose level, experience and places are not yet written to the client's data.
    private CSRspUpgradeCrystal? _unwritten;

    public void OnClickUpgrade()
    {
        // Ignores presses while a request is under way or no rune is selected.
        if (Runes.IsReqUpgradeRune || _selectRune == 0)
        {
            return;
        }

        // Pieces are checked before gold, so a player short of both hears about the pieces.
        if (_chipPec < 1)
        {
            if (Runes.GetRuneDataById(_selectRune)?.BaseData is { } row)
            {
                SayOver(BtnUpgrade.Node, Localization.GetText("Rune_Not_Enough", row.Name));
            }

            return;
        }

        if (Self.HasEnoughToken(PlayerAttrType.Money, _feeMoney, showTps: true))
        {
            Runes.ReqUpgradeRune(_selectRune, OnUpgradeRune);
        }
    }

    /// <summary>Writes what an upgrade answered at once when the page has gone, or when it goes before it has shown it.</summary>
    private static void WriteUpgrade(CSRspUpgradeCrystal answer)
    {
        RuneDataMgr runes = Runes;
        // Level and experience are held both by the rune data and by the player's own data, so the
        // two sets must be written together.
        runes.GenLv = answer.Lvl;
        runes.CurGenExp = answer.Exp;
        runes.PlaceCount = answer.CrystalSlotsCount;
        Self.SetAttrValue(PlayerAttrType.Exp, answer.Exp);
        Self.PlayerInfo.CurExp = answer.Exp;
        Self.SetAttrValue(PlayerAttrType.Level, answer.Lvl);
    }

    private void OnUpgradeRune(CSTcpMsg? msg)
    {
        if (msg is not { Rsp: { ErrCode: RESULT.Success, UpgradeCrystal: { } answer } })
        {
            return;
        }

        // The answer can come after the page is gone; its widgets can no longer be used, but the
        // new values must still be kept.
        if (!this.IsAlive())
        {
            WriteUpgrade(answer);
            return;
        }

        RefreshGold();
        if (answer.Id == _selectRune)
        {
            RefreshRune(_selectRune, _isUsed);
        }

        if (Runes.GetRuneDataById(answer.Id) is { } rune)
        {
            // An earlier answer may still be on show. It is written now, since the next line would
            // overwrite it and its coroutine would then no longer find it pending.
            WritePendingUpgrade();
            _unwritten = answer;
            StartCoroutine(ShowRuneUpgradeSuccess(rune, answer));
        }
        else
        {
            WriteUpgrade(answer);
        }
    }

    private void WritePendingUpgrade()
    {
        if (_unwritten is { } answer)
        {
            _unwritten = null;
            WriteUpgrade(answer);
        }
    }

    /// <summary>The rune's rise, then the whole level's, then the places it opened; the new values are written in between.</summary>
    private IEnumerator ShowRuneUpgradeSuccess(RuneData curData, CSRspUpgradeCrystal rspData)
    {
        // The rune's data already holds the new level, so a rune now at 4 is shown rising from 3.
        UIHallRuneUpgrade.ShowRuneUpgrade(curData.ID, curData.Lv - 1, rspData.AddExp);
        while (UIHallRuneUpgrade.HasInstance)
        {
            yield return null;
        }

        RefreshUsedRune(0, 0);
        RefreshFreeRune();
        RefreshRune(_selectRune, _isUsed);

        // Read before WriteUpgrade, while the old values stand: 11 against an answered 12 shows
        // the level popup. If the answer was written early, the levels match and the rest is
        // skipped.
        uint curLv = Runes.GenLv;
        uint curPCnt = Runes.GetPlaceCount();
        if (curLv != rspData.Lvl)
        {
            UIHallRuneUpgrade.ShowRuneGenLvUpgrade(curLv);
            while (UIHallRuneUpgrade.HasInstance)
            {
                yield return null;
            }
        }

        if (_unwritten == rspData)
        {
            _unwritten = null;
            WriteUpgrade(rspData);
        }

        if (curLv == rspData.Lvl || rspData.CrystalSlotsCount == curPCnt)
        {
            yield break;
        }

        // Starts at the old count: from 2 places to 3, the loop runs once, with 2.
        for (uint i = curPCnt; i < rspData.CrystalSlotsCount; i++)
        {
            yield return ShowPlaceOpened((int)i);
        }
    }
}
