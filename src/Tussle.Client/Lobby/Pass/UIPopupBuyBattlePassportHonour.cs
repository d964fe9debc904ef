/*
 * Fills and runs a purchase popup with two columns, one for the normal pass and one for the luxury
 * pass. ShowBuyBPHonour prices both editions, appends the benefit rows to each column and then
 * sizes the shared scroll area. RefreshBuyBPFeeDis stores the charge row and fee that each button
 * will use and starts a repeating tick, which updates the countdowns and calls it again when a
 * discount window opens or closes. The click handlers use only what that refresh stored, so it
 * must run before them.
 */
using System.Collections;
using System.Globalization;
using System.Text.Json;

using Tussle.Data.Pass;

namespace Tussle.Client.Lobby.Pass;

/// <summary>
/// Sells the honour pass, in a normal and a luxury edition side by side, for money or diamonds; or sells levels, for the
/// medals still missing to the chosen level.
/// </summary>
[AutoCreateSingleton]
[ResourceConfig("UI/Hall/BattlePassport/UIPopupBuyBattlePassportHonour")]
public sealed partial class UIPopupBuyBattlePassportHonour : UIMenu<UIPopupBuyBattlePassportHonour>
{
    public ScrollRect SRRoot = null!;
    public Node ObjBuy = null!;
    public Node ObjLvUp = null!;

    /// <summary>
    /// Its active flag doubles as memory: RefreshDisRemainTime compares it with the current
    /// discount state to notice a change.
    /// </summary>
    public Node ObjBuyDis = null!;
    public Text TxtBuyDisRemainTime = null!;
    public UIBuyBPDesItem DesItem = null!;
    public Node ObjUpItem = null!;
    public UIBuyButton RMBBuy = null!;
    public UIBuyButton DiamondBuy = null!;
    public ScrollRect SRBase = null!;
    public Node ObjBaseDis = null!;
    public Text TxtBaseDis = null!;

    public Node ObjLuxuryBuyDis = null!;
    public Text TxtLuxuryBuyDisRemainTime = null!;
    public UIBuyBPDesItem LuxuryDesItem = null!;
    public Node ObjLuxuryUpItem = null!;
    public UIBuyButton LuxuryRMBBuy = null!;
    public UIBuyButton LuxuryDiamondBuy = null!;
    public ScrollRect SRLuxury = null!;
    public Node ObjLuxDis = null!;
    public Text TxtLuxDis = null!;

    private const float CountdownInterval = 0.25f;

    private List<ChargeData> _buyPayDatas = [];
    private List<ChargeData> _luxBuyPayDatas = [];
    /// <summary>
    /// Null while the edition is not sold for money; StartPay then does nothing.
    /// </summary>
    private ChargeData? _useChargeData;
    private ChargeData? _luxUseChargeData;
    private Consume? _buyFee;
    private Consume? _luxBuyFee;

    public ChargeData? UseChargeData => _useChargeData;

    public ChargeData? LuxUseChargeData => _luxUseChargeData;

    private static BattlePassportMgr Pass => BattlePassportMgr.Instance;

    public static void ShowBuyHonour() => ShowPopup().ShowBuyBPHonour();

    public static void ShowBuyLv() => ShowPopup().ShowBuyBPLv();

    public void SetShow(Node obj)
    {
        ObjBuy.SetActive(obj == ObjBuy);
        ObjLvUp.SetActive(obj == ObjLvUp);
    }

    public void ShowBuyBPHonour()
    {
        // At level 12 the SDK receives {"BPLv":12}.
        string json = JsonSerializer.Serialize(new Dictionary<string, uint> { ["BPLv"] = Pass.CurLv });
        OtherSDK.Instance.SetOther("ShowBuyBP", json);
        SetShow(ObjBuy);
        Frame.Title.Value = Localization.GetText("BP_BuyTitle");
        RefreshBuyBPFeeDis();
        AddBaseRows();
        // AddLevelAwardRows lists awards only up to the level returned here, so the medal row has
        // to come first.
        uint reach = AddMedalRow();
        AddLevelAwardRows(reach);
        // AddRow puts each new row last in its column. Moving these nodes to the end at this point
        // leaves them below the award rows and above the rows that AddOtherRows appends next.
        ObjUpItem.SetActive(true);
        ObjUpItem.SetAsLastSibling();
        ObjLuxuryUpItem.SetActive(true);
        ObjLuxuryUpItem.SetAsLastSibling();
        AddOtherRows();
        StartCoroutine(FitRootContent());
    }

    public void RefreshBuyBPFeeDis()
    {
        bool open = Pass.IsBPRMBDis;
        ObjBuyDis.SetActive(open);
        // RefreshDisRemainTime can call this method back, so the running repeat is cancelled
        // first; otherwise each refresh would add another tick.
        CancelCall(RefreshDisRemainTime);
        CallRepeating(RefreshDisRemainTime, 0, CountdownInterval);
        _useChargeData = ShowPriceArea(
            new PriceArea(Pass.BPBuyType, open, RMBBuy, ObjBaseDis, TxtBaseDis, ObjBuyDis, DiamondBuy),
            ShopMgr.GetBattlePassportChargeData(),
            out _buyPayDatas);
        _buyFee = ShowDiamondPrice(DiamondBuy, ResManager.Instance.CommonCfgInfo.BattleStageCardConsume);

        bool luxOpen = Pass.IsBPLuxuryRMBDis;
        ObjLuxuryBuyDis.SetActive(luxOpen);
        _luxUseChargeData = ShowPriceArea(
            new PriceArea(Pass.BPLuxuryBuyType, luxOpen, LuxuryRMBBuy, ObjLuxDis, TxtLuxDis, ObjLuxuryBuyDis, LuxuryDiamondBuy),
            ShopMgr.GetBattlePassportLuxuryChargeData(),
            out _luxBuyPayDatas);
        _luxBuyFee = ShowDiamondPrice(LuxuryDiamondBuy, ResManager.Instance.CommonCfgInfo.RichBattleStageCardConsume);
    }

    public void RefreshDisRemainTime()
    {
        DateTime now = SelfPlayerInfo.Instance.GetSvrDateTime();
        // Read before SetActive overwrites it, since it holds the state left by the last tick or
        // refresh.
        bool normalWas = ObjBuyDis.ActiveSelf;
        bool normal = Pass.IsBPRMBDis;
        ObjBuyDis.SetActive(normal);
        ObjBaseDis.SetActive(normal);
        if (normal)
        {
            TxtBuyDisRemainTime.Value = PassCountdown.Format(Pass.BPDisEndDate - now);
        }

        bool luxuryWas = ObjLuxuryBuyDis.ActiveSelf;
        bool luxury = Pass.IsBPLuxuryRMBDis;
        ObjLuxuryBuyDis.SetActive(luxury);
        ObjLuxDis.SetActive(luxury);
        if (luxury)
        {
            TxtLuxuryBuyDisRemainTime.Value = PassCountdown.Format(Pass.BPLuxuryDisEndDate - now);
        }

        // A flip changes both the price to show and the row to pay with, so the two editions are
        // priced again.
        if (normalWas != normal || luxuryWas != luxury)
        {
            RefreshBuyBPFeeDis();
        }
    }

    public void OnSRChg(Vector2 v)
    {
        // The columns copy the root's position, so a drag on the root keeps them level with each
        // other.
        Vector3 at = SRRoot.Content!.Node.LocalPosition;
        SRBase.Content!.Node.LocalPosition = at;
        SRLuxury.Content!.Node.LocalPosition = at;
    }

    public void OnClickRMBBuy()
    {
        StartPay(_useChargeData);
        Close();
    }

    public void OnClickLuxuryRMBBuy()
    {
        StartPay(_luxUseChargeData);
        Close();
    }

    public void OnClickDiamondBuy()
    {
        if (_buyFee is not null)
        {
            UIPopupBuyBPConfirm.ShowDiamondBuyConfirm(false, _buyFee);
        }

        Close();
    }

    public void OnClickLuxuryDiamondBuy()
    {
        if (_luxBuyFee is not null)
        {
            UIPopupBuyBPConfirm.ShowDiamondBuyConfirm(true, _luxBuyFee);
        }

        Close();
    }

    protected override void Initialize()
    {
        base.Initialize();
        SRRoot.OnValueChanged.AddListener(OnSRChg);
    }

    private static void StartPay(ChargeData? row)
    {
        // Without a row no payment starts, yet the click handlers still close the popup.
        if (row is null)
        {
            return;
        }

        PayManager.Instance.StartPay(row);
    }

    private static Consume? ShowDiamondPrice(UIBuyButton button, IList<Consume> prices)
    {
        // An empty price list hides the button and yields a null fee, for which the click handlers
        // open no confirmation. Otherwise only the first price counts.
        button.Node.SetActive(prices.Count > 0);
        if (prices.Count == 0)
        {
            return null;
        }

        Consume fee = prices[0];
        button.SetContent(fee, null, 1);
        return fee;
    }

    /// <summary>
    /// Shows one edition's money price and returns the row to pay with: the discounted row while its window is open,
    /// else the regular row. Later rows of a kind overwrite earlier ones.
    /// </summary>
    private static ChargeData? ShowPriceArea(PriceArea area, List<ChargeData> rows, out List<ChargeData> kept)
    {
        kept = [];
        // Other buy types hide the money button and return null with an empty list.
        bool forMoney = area.BuyType is BATTLESTAGECARDBUY_TYPE.BattlestagecardbuyAll or BATTLESTAGECARDBUY_TYPE.BattlestagecardbuyRmb;
        area.Money.Node.SetActive(forMoney);
        if (!forMoney)
        {
            return null;
        }

        kept = rows;
        ChargeData? payRow = null;
        uint regular = 0;
        uint discounted = 0;
        foreach (ChargeData row in rows)
        {
            uint price = Util.GetPayShowPrice(row);
            // Both prices are recorded whatever the window's state, but only the matching kind
            // becomes the pay row: a regular row leaves payRow alone while the window is open, and
            // a discounted row does so while it is closed.
            if (row.PrivateData == 1)
            {
                discounted = price;
                payRow = area.Open ? row : payRow;
            }
            else
            {
                regular = price;
                payRow = area.Open ? payRow : row;
            }
        }

        (uint full, uint current) = regular != 0 && discounted != 0
            ? (regular, area.Open ? discounted : regular)
            : (regular + discounted, regular + discounted);
        // With 30 regular and 18 discounted, an open window gives 30 and 18, a ratio of 0.6, and
        // shows the badge; a closed one gives 30 and 30 and hides it. A missing kind counts as 0,
        // so the sum is simply the other price and nothing is discounted.
        bool isDiscounted = full != 0 && (float)current / full < 1;
        area.Badge.SetActive(isDiscounted);
        if (isDiscounted)
        {
            area.BadgeText.Value = Localization.GetDiscountText((float)current / full, true);
        }

        area.Money.SetRMBContent(full, current);
        area.Money.TxtCurValue!.Value = Localization.GetText("Mall_0", current.ToString(CultureInfo.InvariantCulture));
        area.Money.TxtPreValue!.Value = Localization.GetText("Mall_0", full.ToString(CultureInfo.InvariantCulture));
        // Both are 0 when no row gave a price, so the button and the countdown are hidden.
        if (full + current == 0)
        {
            area.Money.Node.SetActive(false);
            area.DiscountRow.SetActive(false);
        }

        return payRow;
    }

    /// <summary>The root takes the size of the taller column, so that one drag moves both.</summary>
    private IEnumerator FitRootContent()
    {
        // Waits a frame so that the column sizes are read after the new rows have been laid out.
        yield return null;
        RectTransform tallest = SRBase.Content!.Size.Y >= SRLuxury.Content!.Size.Y ? SRBase.Content : SRLuxury.Content;
        SRRoot.Content!.SizeDelta = tallest.Size;
    }

    private readonly record struct PriceArea(
        BATTLESTAGECARDBUY_TYPE BuyType, bool Open, UIBuyButton Money, Node Badge, Text BadgeText, Node DiscountRow, UIBuyButton Diamond);
}
