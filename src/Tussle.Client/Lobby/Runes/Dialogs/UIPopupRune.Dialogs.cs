namespace Tussle.Client.Lobby.Runes;

public sealed partial class UIPopupRune
{
    private const string PagePricesFile = "resbin/crystalpageinfo.bin";

    public void ShowMPNDialog()
    {
        SetShow(ObjMPN);
        string name = _runePage?.Name ?? "";
        TxtMPNTitle.Value = Localization.GetText("Rune_MPN_Title");
        TxtMPNOld.Value = Localization.GetText("Rune_MPN_Old_Name", name);
        IFMPN.Text = name;
        IFMPN.OnValueChanged.RemoveAllListeners();
        IFMPN.OnValueChanged.AddListener(OnIFMPNChanged);
    }

    /// <summary>Bad words and emoji leave the name as it is typed.</summary>
    public void OnIFMPNChanged(string value)
    {
        string clean = Clean(value);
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

        RunePage page = _runePage;
        Close();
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

        Consume? gold = Util.GetFeeConsume(csd.Consumes, ITEMTYPE.Money);
        Consume? diamonds = Util.GetFeeConsume(csd.Consumes, ITEMTYPE.Diamond);
        ShowPrice(OSBuyGold, gold);
        ShowPrice(OSBuyDiamond, diamonds);
        uint goldPrice = Util.GetCurFee(csd.Consumes, ITEMTYPE.Money);
        uint diamondPrice = Util.GetCurFee(csd.Consumes, ITEMTYPE.Diamond);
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
        if (rds is not { Count: > 0 })
        {
            _tmpRds = [];
            Close();
            return;
        }

        SetShow(ObjRT);
        Frame.Title.Value = Localization.GetText("Rune_RT_Title");
        _tmpRds = rds;
        TxtQ1Price.Value = $"x{RuneData.GetRuneTransformUintPrice(CRYSTALQUALITY.Common)}";
        TxtQ2Price.Value = $"x{RuneData.GetRuneTransformUintPrice(CRYSTALQUALITY.Rare)}";
        TxtQ3Price.Value = $"x{RuneData.GetRuneTransformUintPrice(CRYSTALQUALITY.Epic)}";
        rds.InsertionSort(_transformOrder ??= RuneLooks.ByQualityThenId);
        ShowTransformCells(rds);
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

    public void OnClickAward(UIAwardItem? item, Award? awd)
    {
        if (item is not null && awd is not null)
        {
            UIPopupTips.ShowItem(item.Icon.Node, awd, false);
        }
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
    private void ShowTransformCells(List<RuneData> runes)
    {
        Node parent = OnceRuneItem.Node.Parent!;
        List<UIAwardItem> cells = [.. parent.GetComponentsInChildren<UIAwardItem>(includeInactive: true)];
        for (int i = 0; i < runes.Count; i++)
        {
            UIAwardItem cell = i < cells.Count ? cells[i] : CopyCell(parent);
            cell.Node.SetActive(true);
            Award award = new() { Type = ITEMTYPE.Crystal, Para = { (int)runes[i].ID, (int)runes[i].ChipCount } };
            cell.InitAward(award, OnClickAward, false);
        }

        for (int i = runes.Count; i < cells.Count; i++)
        {
            cells[i].Node.SetActive(false);
        }
    }

    private UIAwardItem CopyCell(Node parent)
    {
        Node copy = OnceRuneItem.Node.Clone(parent);
        copy.LocalScale = Vector3.One;
        return copy.GetComponent<UIAwardItem>()!;
    }
}
