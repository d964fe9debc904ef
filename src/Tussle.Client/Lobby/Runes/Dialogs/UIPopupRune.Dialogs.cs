/*
 * Fills the five dialogs of the rune popup and answers their buttons. Each Show method makes its
 * own node the visible one through SetShow, writes the texts and leaves in a field what the button
 * will need, such as the slot, the fees or the runes. The click methods read those fields back,
 * check them and send the request through Runes, so a dialog must be shown before its buttons mean
 * anything. The transform and asking dialogs both list their runes with ShowRuneCells, which
 * reuses the cells already in the grid.
 */
namespace Tussle.Client.Lobby.Runes;

public sealed partial class UIPopupRune
{
    private const string PagePricesFile = "resbin/crystalpageinfo.bin";
    private const int SecondsPerHour = 3600;

    public void ShowMPNDialog()
    {
        // The page to rename is set by ShowMPN before this call; without one the dialog shows an
        // empty name, and OnClickMPN does nothing.
        SetShow(ObjMPN);
        string name = _runePage?.Name ?? "";
        TxtMPNTitle.Value = Localization.GetText("Rune_MPN_Title");
        TxtMPNOld.Value = Localization.GetText("Rune_MPN_Old_Name", name);
        IFMPN.Text = name;
        // The popup instance can be shown again without being rebuilt, so the old listener goes
        // first, or the handler would run once more for each showing.
        IFMPN.OnValueChanged.RemoveAllListeners();
        IFMPN.OnValueChanged.AddListener(OnIFMPNChanged);
    }

    /// <summary>Bad words and emoji leave the name as it is typed.</summary>
    public void OnIFMPNChanged(string value)
    {
        string clean = Clean(value);
        // Written back only on a difference: should the write raise the event again, the passes
        // end as soon as cleaning changes nothing.
        if (clean != value)
        {
            IFMPN.Text = clean;
        }
    }

    public void OnClickMPN()
    {
        if (!IFMPN.IsAlive() || _runePage is null)
        {
            return;
        }

        string text = IFMPN.Text;
        // The name is tested again on the press. A bad one is cleaned in the field and the dialog
        // stays open, so the player sees the result before confirming it.
        if (Util.IsExistBadWords(text))
        {
            IFMPN.Text = Clean(text);
            UIPopupTips.ShowLocalized("ErrorCode_19");
            return;
        }

        if (text.Length == 0)
        {
            UIPopupTips.ShowLocalized("Rune_MPN_Empty");
            return;
        }

        // Held in a local, so the request after Close does not depend on the popup's field.
        RunePage page = _runePage;
        Close();
        // An unchanged name just closes the dialog, with no request.
        if (text != page.Name)
        {
            Runes.ReqMPN(page.Num, text, null);
        }
    }

    public void ShowBuyPageDialog()
    {
        SetShow(ObjBuyPage);
        TxtBPTitle.Value = Localization.GetText("Rune_BP_Title");
        int owned = Runes.RunePages.Count;
        // Both fees come from one row, and a fee of 0 hides its button below. The fees are kept in
        // fields for the buy buttons.
        Msg.CrystalPageData? row = FindPagePrice(owned);
        _tmpBPGoldFee = (int)Util.GetCurFee(row?.Consumes, ITEMTYPE.Money);
        _tmpBPDiamondFee = (int)Util.GetCurFee(row?.Consumes, ITEMTYPE.Diamond);

        TxtBPDes.Value = Localization.GetText("Rune_BP_Des");
        TxtBPPages.Value = Localization.GetText("Rune_BP_Has", owned);
        ObjBPGold.SetActive(_tmpBPGoldFee > 0);
        TxtBPFee.Value = Kit.Figure(_tmpBPGoldFee);
        UIUtil.RefreshTokenText(TxtBPFee, PlayerAttrType.Money, _tmpBPGoldFee);
        ObjBPDiamond.SetActive(_tmpBPDiamondFee > 0);
        TxtBPDiamond.Value = Kit.Figure(_tmpBPDiamondFee);
        UIUtil.RefreshTokenText(TxtBPDiamond, PlayerAttrType.Diamond, _tmpBPDiamondFee);
    }

    /// <summary>
    /// The fee serves only the check in BuyPage; the request itself carries the currency and no
    /// price.
    /// </summary>
    public void OnClickBuyPage() => BuyPage(ITEMTYPE.Money, PlayerAttrType.Money, _tmpBPGoldFee);

    public void OnClickBuyPageByDiamond() => BuyPage(ITEMTYPE.Diamond, PlayerAttrType.Diamond, _tmpBPDiamondFee);

    public void ShowOpenSlotDialog(CrystalSlotData? csd)
    {
        if (csd is null)
        {
            Close();
            return;
        }

        _csd = csd;
        SetShow(ObjOpenSlot);
        TxtOSTitle.Value = Localization.GetText("Rune_OS_Title");
        TxtOSLv.Value = Localization.GetText("Rune_OS_Lv", csd.Level);

        // A null consume means that the slot is not sold in that currency, and ShowPrice hides its
        // button.
        Consume? gold = Util.GetFeeConsume(csd.Consumes, ITEMTYPE.Money);
        Consume? diamonds = Util.GetFeeConsume(csd.Consumes, ITEMTYPE.Diamond);
        ShowPrice(OSBuyGold, gold);
        ShowPrice(OSBuyDiamond, diamonds);
        uint goldPrice = Util.GetCurFee(csd.Consumes, ITEMTYPE.Money);
        uint diamondPrice = Util.GetCurFee(csd.Consumes, ITEMTYPE.Diamond);
        // The sentence depends on which prices exist, not on their size. With neither, both
        // buttons are hidden and the text is empty.
        TxtOSFee.Value = (gold, diamonds) switch
        {
            (not null, null) => Localization.GetText("Rune_OS_Fee_Gold", goldPrice),
            (null, not null) => Localization.GetCountText("Rune_OS_Fee_Diamond", diamondPrice),
            (not null, not null) => Localization.GetCountText("Rune_OS_Fee_Gold_Diamond", diamondPrice),
            _ => "",
        };
    }

    public void OnClickOpenSlotByGold() => DoOpenSlot(ITEMTYPE.Money);

    public void OnClickOpenSlotByDiamond() => DoOpenSlot(ITEMTYPE.Diamond);

    /// <summary>Sends before it closes, and closes when the currency popup takes over.</summary>
    public void DoOpenSlot(ITEMTYPE tp)
    {
        if (_csd is null || Util.GetFeeConsume(_csd.Consumes, tp) is not { } cost)
        {
            return;
        }

        // Decides how a shortage is answered: when true, the check is asked to show its tip and
        // the dialog stays open; when false, the currency popup opens instead.
        bool showTip = SelfPlayerInfo.CheckTokenShowTips(tp);
        if (Self.HasEnoughToken(cost, showTip))
        {
            Runes.ReqOpenSlot(tp, null);
            Close();
        }
        else if (!showTip)
        {
            UIPopupToken.Show(tp, 0);
            Close();
        }
    }

    public void ShowRuneTransformDialog(List<RuneData>? rds)
    {
        // A null or empty list also clears the runes of an earlier showing, so
        // OnClickRuneTransform has nothing to send.
        if (rds is not { Count: > 0 })
        {
            _tmpRds = [];
            Close();
            return;
        }

        SetShow(ObjRT);
        Frame.Title.Value = Localization.GetText("Rune_RT_Title");
        // This is the caller's own list, not a copy, so the sort below reorders it for the caller
        // too. It must be sorted before the cells are filled, which follow its order.
        _tmpRds = rds;
        TxtQ1Price.Value = $"x{RuneData.GetRuneTransformUintPrice(CRYSTALQUALITY.Common)}";
        TxtQ2Price.Value = $"x{RuneData.GetRuneTransformUintPrice(CRYSTALQUALITY.Rare)}";
        TxtQ3Price.Value = $"x{RuneData.GetRuneTransformUintPrice(CRYSTALQUALITY.Epic)}";
        rds.InsertionSort(_transformOrder ??= RuneLooks.ByQualityThenId);
        ShowRuneCells(OnceRuneItem, rds, OnClickAward);
        // Summed as long, so many large prices can add up past the range of int.
        TxtTotalGold.Value = $"x{rds.Sum(rune => (long)rune.AllTransformPrices)}";
    }

    public void OnClickRuneTransform()
    {
        if (_tmpRds.Count > 0)
        {
            Runes.ReqRuneTransform(_tmpRds, null);
            Close();
        }
    }

    /// <summary>
    /// Lists the runes that friends may be asked for, the given one chosen when it is among them and else the first; the
    /// chosen cell wears the tick, and the line under the list says how many pieces friends may give of it.
    /// </summary>
    public void ShowBlagDialog(uint preferredRuneId)
    {
        List<RuneData> runes = Runes.GetAllBlagRune();
        if (runes.Count == 0)
        {
            Close();
            return;
        }

        SetShow(ObjBlag);
        Frame.Title.Value = Localization.GetText("Rune_Blag");
        // Turns seconds into hours for the text: 7200 gives 2.
        TxtBlagDes.Value = Localization.GetText("Rune_Blag_Des", Runes.RuneBlagDurTime / SecondsPerHour);
        // The cells must be stored before ChooseBlagRune runs, since it walks them to set the
        // tick.
        _blagCells = ShowRuneCells(BlagRuneItem, runes, OnClickBlagCell);
        WritePiecesAsThePageDoes(_blagCells, runes);
        ChooseBlagRune(runes.Find(rune => rune.ID == preferredRuneId) ?? runes[0]);
    }

    /// <summary>
    /// A cell's figure is the rune's pieces, held and needed, as the page writes them: a bare count of pieces in the corner
    /// read as the rune's level, which the page's cells write in a round badge.
    /// </summary>
    private static void WritePiecesAsThePageDoes(List<UIAwardItem> cells, List<RuneData> runes)
    {
        // Pairs cells and runes by index, which holds because ShowRuneCells returns one cell for
        // each rune in the same order.
        for (int i = 0; i < cells.Count; i++)
        {
            cells[i].CntTxt?.Value = RuneLooks.PiecesText(runes[i]);
        }
    }

    public void OnClickBlagCell(UIAwardItem? item, Award? awd)
    {
        // The first Para value is the rune's id, as ShowRuneCells packed it. An award without it,
        // or an id that finds no rune, leaves the choice as it was.
        if (awd is { Para.Count: > 0 } && Runes.GetRuneDataById((uint)awd.Para[0]) is { } rune)
        {
            ChooseBlagRune(rune);
        }
    }

    public void OnClickAward(UIAwardItem? item, Award? awd)
    {
        if (item is not null && awd is not null)
        {
            UIPopupTips.ShowItem(item.Icon.Node, awd, false);
        }
    }

    private void ChooseBlagRune(RuneData rune)
    {
        // OnClickConfirmBlag later asks for this rune.
        _selectRune = rune;
        foreach (UIAwardItem cell in _blagCells)
        {
            // Set on each cell, not only the new one, so the former choice loses its tick.
            cell.ObjGot?.SetActive(cell.Award is { Para.Count: > 0 } award && award.Para[0] == rune.ID);
        }

        string name = rune.BaseData?.Name ?? string.Empty;
        uint count = Runes.CanBlagCount(rune.Quality);
        TxtBlagChoice.Value = Localization.GetCountText("Rune_Blag_Choice", count, name, count);
    }

    private static string Clean(string text) => Util.RemoveEmoji(Util.RemoveBadWord(text));

    /// <summary>The row of the next page's count, or else the row of the largest count.</summary>
    private static Msg.CrystalPageData? FindPagePrice(int owned)
    {
        CrystalPageInfo? table = Utility.LoadPbRes<CrystalPageInfo>(ResUtility.ReadAssestBytes(PagePricesFile));
        if (table is null)
        {
            return null;
        }

        // With rows for counts 2, 3 and 4, a player who owns 2 pages gets row 3, and one who owns
        // 4 finds no row 5 and gets row 4. An empty table gives null.
        return table.Datas.FirstOrDefault(row => row.Count == owned + 1)
            ?? table.Datas.Aggregate((Msg.CrystalPageData?)null, (best, row) => best is null || row.Count > best.Count ? row : best);
    }

    private static void ShowPrice(UIBuyButton button, Consume? cost)
    {
        button.Node.SetActive(cost is not null);
        if (cost is not null)
        {
            button.SetContent(cost, null, 1);
        }
    }

    /// <summary>Closes before it sends, and stays open when the currency popup takes over.</summary>
    private void BuyPage(ITEMTYPE currency, PlayerAttrType attribute, int price)
    {
        bool showTip = SelfPlayerInfo.CheckTokenShowTips(currency);
        if (Self.HasEnoughToken(attribute, price, showTip))
        {
            Close();
            Runes.ReqBuyPage(currency, null);
        }
        else if (!showTip)
        {
            UIPopupToken.Show(currency, 0);
        }
    }

    /// <summary>The template cell shows the first rune, and copies of it under the same parent the others.</summary>
    private static List<UIAwardItem> ShowRuneCells(UIAwardItem template, List<RuneData> runes, Action<UIAwardItem, Award> onClick)
    {
        // The template must already stand in its grid, as copies are added beside it.
        Node parent = template.Node.Parent!;
        // Inactive cells are included, so those hidden after a shorter list are used again rather
        // than copied anew.
        List<UIAwardItem> cells = [.. parent.GetComponentsInChildren<UIAwardItem>(includeInactive: true)];
        for (int i = 0; i < runes.Count; i++)
        {
            // Equality is enough, as both grow by one at a time: with 2 cells and 5 runes, copies
            // are made at i = 2, 3 and 4.
            if (i == cells.Count)
            {
                cells.Add(CopyCell(template, parent));
            }

            cells[i].Node.SetActive(true);
            Award award = new() { Type = ITEMTYPE.Crystal, Para = { (int)runes[i].ID, (int)runes[i].ChipCount } };
            cells[i].InitAward(award, onClick, false);
        }

        // Hides what a longer list left over: 5 cells and 3 runes hide cells 3 and 4, which also
        // stay out of the result.
        for (int i = runes.Count; i < cells.Count; i++)
        {
            cells[i].Node.SetActive(false);
        }

        return cells[..runes.Count];
    }

    private static UIAwardItem CopyCell(UIAwardItem template, Node parent)
    {
        Node copy = template.Node.Clone(parent);
        // Gives the copy a scale of one, whatever scale the clone came with.
        copy.LocalScale = Vector3.One;
        return copy.GetComponent<UIAwardItem>()!;
    }
}
