/*
 * Fills the details panel for one rune. RefreshRune looks the rune up: with no data it shows a
 * hint instead, otherwise it stores the rune as the selection and hands it, with its upgrade data,
 * to ShowProgress, ShowFee and ShowEffects. Null upgrade data means there is no further level, and
 * each of the three drops its upgrade part then. _chipPec and _feeMoney are left behind for
 * OnClickUpgrade, so the panel must be drawn before that handler can judge a press.
 */
using System.Text;

namespace Tussle.Client.Lobby.Runes;

public sealed partial class UIHallRune
{
    /// <summary>Shows the details of a rune, as placed or as free; a rune that is not owned hides them.</summary>
    public void RefreshRune(uint runeId, bool isEquiped)
    {
        RuneData? data = Runes.GetRuneDataById(runeId);
        ObjRune.SetActive(data is not null);
        if (data is null)
        {
            // The two hints exclude each other: one asks the player to choose among the runes
            // owned, the other stands for an empty rune list.
            TxtPrompt.Node.SetActive(Runes.RuneList.Count > 0);
            ObjNoRune.SetActive(Runes.RuneList.Count == 0);
            if (_preSelect is not null)
            {
                ClearMark(_preSelect);
                _preSelect = null;
            }

            return;
        }

        TxtPrompt.Node.SetActive(false);
        ObjNoRune.SetActive(false);
        // Kept so that RefreshUI can redraw the same rune in the same state after a change of
        // data.
        _selectRune = runeId;
        _isUsed = isEquiped;
        TxtBtnEquip.Value = Localization.GetText(isEquiped ? "Common_Putoff" : "Common_Puton");
        _btnEquip.Restyle(isEquiped ? ButtonKind.Secondary : ButtonKind.Confirm);

        int quality = (int)data.Quality;
        // Qualities count from 1 and the sprites from 0, so quality 3 takes index 2; a quality
        // outside the three sprites gives no sprite instead of an exception.
        ImgQua.Sprite = SprQuas.ElementAtOrDefault(quality - 1);
        RuneLooks.PaintIcon(ImgIcon, data);
        TxtName.Value = data.BaseData is { } row ? $"{row.Name} ({Localization.GetText("Common_Lv_1", data.Lv)})" : "";
        RuneLooks.PaintName(TxtName, quality);
        TxtQua.Value = Localization.GetText($"Rune_Qua_{quality}");
        RuneLooks.PaintName(TxtQua, quality);

        CrystalUpgradeData? upgrade = data.GetUpdateData();
        ShowProgress(data, upgrade);
        ShowFee(data, upgrade);
        ShowEffects(data, upgrade is not null);
        // Scrolls the effects back to the top, as the list would otherwise keep the offset at
        // which the previous rune was left.
        SRRuneAttr.Content?.Node.LocalPosition = SRRuneAttr.Content.Node.LocalPosition with { Y = 0 };
    }

    private void ShowProgress(RuneData data, CrystalUpgradeData? upgrade)
    {
        ObjAppExp.SetActive(upgrade is not null);
        SliPro.Node.SetActive(true);
        if (upgrade is null)
        {
            // At the last level there is nothing left to collect for, so the bar is full whatever
            // the piece count.
            SliPro.Value = 1;
            TxtPro.Value = RuneLooks.PiecesText(data);
            ImgUpgrade.SetActive(false);
            return;
        }

        CrystalUpgradeConsume? step = upgrade.UpgradeConsumes.LastOrDefault(each => each.Quality == data.Quality);
        TxtAppExpValue.Value = $"+{step?.AddExp ?? 0}";
        uint need = data.UpgradeNeedChipCount;
        // The cast keeps the fraction: 15 pieces of 20 give 0.75, which hides the arrow and makes
        // OnClickUpgrade refuse. A need of 0 would divide by zero, and counts as no progress.
        float ratio = need == 0 ? 0 : (float)data.ChipCount / need;
        _chipPec = ratio;
        SliPro.Value = ratio;
        ImgUpgrade.SetActive(ratio >= 1);
        TxtPro.Value = RuneLooks.PiecesText(data);
    }

    /// <summary>A price without gold costs nothing, rather than what the previous rune cost.</summary>
    private void ShowFee(RuneData data, CrystalUpgradeData? upgrade)
    {
        BtnUpgrade.Node.SetActive(upgrade is not null);
        if (upgrade is null)
        {
            return;
        }

        // A missing fee list, a list without gold and a gold fee without parameters all end as 0.
        int amount = data.UpgradeFee?.FirstOrDefault(fee => fee.Type == ITEMTYPE.Money)?.Para.FirstOrDefault() ?? 0;
        TxtFee.Value = Kit.Figure(amount);
        UIUtil.RefreshTokenText(TxtFee, PlayerAttrType.Money, amount);
        _feeMoney = amount;
        BtnUpgrade.Interactable = data.HasEnoughChipToUpgrade;
    }

    private void ShowEffects(RuneData data, bool hasNext)
    {
        CrystalRes? res = Crystal.GetCrystalRes(data.ID);
        TxtAttrCur.Value = res is null ? "" : Localization.GetText("Common_Cur_Lv") + res.GetLocalizedDesc((int)data.Lv);
        // A rune at level 3 shows the texts of levels 3 and 4; without a next level the second
        // stays blank, so no level past the last is asked for.
        TxtAttrNext.Value = res is null || !hasNext ? "" : Localization.GetText("Common_Next_Lv") + res.GetLocalizedDesc((int)data.Lv + 1);
        TxtForbid.Value = DescribeForbiddenModes(res);
    }

    /// <summary>A mode without a name is left out with its separator, so a separator may end the text.</summary>
    private static string DescribeForbiddenModes(CrystalRes? res)
    {
        // Without any forbidden mode the text is empty, so the heading does not stand alone.
        if (res is not { ForbidModes.Length: > 0 } || res.ForbidModes is not { } modes)
        {
            return "";
        }

        StringBuilder text = new(Localization.GetText("Rune_Forbid_Mode"));
        for (int i = 0; i < modes.Length; i++)
        {
            string name = Localization.GetText($"GameMode_{(int)modes[i]}");
            if (name.Length == 0)
            {
                continue;
            }

            text.Append(name);
            if (i < modes.Length - 1)
            {
                text.Append(Localization.GetText("Seperate_Mark"));
            }
        }

        return text.ToString();
    }
}
