/*
 * Shows what a gift holds and buys it in a chosen count, for in-game currency or real money. The
 * Init that takes a gift subscribes to price changes, stores the gift and calls the other Init to
 * fill the grid; that one can also be called alone, to show awards with nothing to buy. The count
 * is kept only as the text of NumIF: Count parses it, SetCount clamps and writes it, and RefreshUI
 * derives the buttons and prices from it.
 */
using System.Collections;
using System.Globalization;

namespace Tussle.Client.Lobby.Mall;

/// <summary>
/// A gift with what it holds, a count and one button per price, or a real-money button. Without a gift it only shows
/// what a list of awards holds.
/// </summary>
[ResourceConfig("UI/Hall/UIHallShopConfirmGift")]
public sealed partial class UIHallShopConfirmGift : Component, ITemplateRoot
{
    public Text TxtTitle = null!;
    public UIAwardItem OnceItem = null!;
    public UIBuyButton[] BuyBtns = [];
    public Node ObjBtns = null!;
    public Node ObjRMBBuy = null!;
    public Text TxtRMB = null!;
    public Node ObjNum = null!;
    public InputField NumIF = null!;
    public Button BtnDec = null!;
    public Button BtnAdd = null!;

    private MallGiftData? _mgd;
    /// <summary>
    /// Upper end of the range SetCount clamps to. It must be at least 1 there, as Math.Clamp throws
    /// when the maximum is below the minimum.
    /// </summary>
    private uint _canBuyMax = 1;
    private readonly List<UIAwardItem> _items = [];

    public IReadOnlyList<UIAwardItem> Items => _items;

    public uint CanBuyMax => _canBuyMax;

    /// <summary>The count typed in; anything that is not a whole number counts as one.</summary>
    public uint Count => uint.TryParse(NumIF.Text, NumberStyles.None, CultureInfo.InvariantCulture, out uint count) ? count : 1;

    public void Init(IList<Award> awds, string title)
    {
        TxtTitle.Value = title;
        StartCoroutine(FillContents(awds));
        ShowBuyParts();
    }

    public void Init(MallGiftData? mgd, uint buyMax)
    {
        // Removing the handler before adding it keeps a single subscription however often Init
        // runs; OnDestroy removes only one.
        GoodsBuyData.SDataChgDlg -= RefreshUI;
        GoodsBuyData.SDataChgDlg += RefreshUI;
        if (mgd is null)
        {
            OnClose();
            return;
        }

        (_mgd, _canBuyMax) = (mgd, buyMax);
        // The gift has to be stored by now, because both branches reach ShowBuyParts, which reads
        // _mgd to decide whether the buying parts appear.
        if (mgd is MallGiftDataBase goods)
        {
            Init(goods.Awards, goods.Name);
        }
        else
        {
            TxtTitle.Value = mgd.Name;
            ShowBuyParts();
        }

        NumIF.Text = "1";
        // Must follow the branches above, since ShowBuyParts has just switched the count row on; a
        // maximum of 1 switches it off again.
        ObjNum.SetActive(buyMax > 1);
        RefreshUI();
    }

    public void RefreshUI()
    {
        if (_mgd is not { } gift)
        {
            return;
        }

        uint count = Count;
        // With a maximum of 5, a count of 1 disables the minus button and a count of 5 the plus
        // button.
        BtnDec.Interactable = count > 1;
        BtnAdd.Interactable = count < _canBuyMax;
        if (gift.IsRMB)
        {
            ObjBtns.SetActive(false);
            ObjRMBBuy.SetActive(true);
            TxtRMB.Value = MallLooks.PayPriceText(gift.RMBChargeData!);
            return;
        }

        ObjBtns.SetActive(true);
        ObjRMBBuy.SetActive(false);
        List<Consume> prices = [.. gift.Consumes];
        for (int i = 0; i < BuyBtns.Length; i++)
        {
            // With two prices, buttons 0 and 1 are filled and button 2 is hidden.
            BuyBtns[i].Node.SetActive(i < prices.Count);
            if (i < prices.Count)
            {
                BuyBtns[i].SetContent(prices[i], null, count);
            }
        }
    }

    /// <summary>
    /// The sum is signed, so a step of -1 from 1 gives 0, which SetCount raises back to 1.
    /// </summary>
    public void OnClickNumChg(int v) => SetCount((long)Count + v);

    /// <summary>
    /// Reads the field again through Count and writes the clamped value back: with a maximum of 20,
    /// a typed 50 becomes 20 and an empty field becomes 1.
    /// </summary>
    public void OnInputEnd(string text) => SetCount(Count);

    public void OnClickBuyIdx(int idx)
    {
        if (_mgd is not { } gift)
        {
            return;
        }

        List<Consume> prices = [.. gift.Consumes];
        if (idx >= prices.Count || prices[idx] is not { } price)
        {
            return;
        }

        uint count = Count;
        // Multiplying as long keeps the total from being cut to 32 bits: a fee of 50,000,000 taken
        // 100 times is 5,000,000,000.
        long total = (long)Util.GetFee(price, out _) * count;
        if (price.Type is (ITEMTYPE.Money or ITEMTYPE.Diamond or ITEMTYPE.SkinPiece) && UIHallShopConfirm.CheckBalance(price.Type, total))
        {
            ShopMgr.Instance.ReqBuyMallGift(gift.SID, price.Type, count, null);
        }

        OnClose();
    }

    public void OnClickRMBBuy()
    {
        // Without a real-money gift and its charge data nothing happens and the panel stays open;
        // past this check it closes whether or not the payment was started.
        if (_mgd is not { IsRMB: true, RMBChargeData: { } charge })
        {
            return;
        }

        if (PayManager.Instance.CheckCanPayLimitProduct(charge.Id, true))
        {
            PayManager.Instance.StartPay(charge);
        }

        OnClose();
    }

    public void OnClickAward(UIAwardItem item, Award awd) => UIPopupTips.ShowItem(item.Icon.Node, awd, true);

    public void OnClose() => UIHallShopConfirm.Instance.Close();

    protected override void OnDestroy() => GoodsBuyData.SDataChgDlg -= RefreshUI;

    /// <summary>
    /// For a gift this switches on both kinds of buying control for a moment; RefreshUI, which Init
    /// calls afterwards, leaves the one that applies.
    /// </summary>
    private void ShowBuyParts()
    {
        bool buying = _mgd is not null;
        ObjBtns.SetActive(buying);
        ObjRMBBuy.SetActive(buying);
        ObjNum.SetActive(buying);

        // Their row goes too, so that a gift shown for its contents alone keeps no empty room under them.
        ObjBtns.Parent!.SetActive(buying);
    }

    private void SetCount(long count)
    {
        NumIF.Text = Math.Clamp(count, 1, _canBuyMax).ToString(CultureInfo.InvariantCulture);
        RefreshUI();
    }

    private IEnumerator FillContents(IList<Award> awards)
    {
        // The awards are read only after this wait, so the caller must leave the list unchanged
        // until then.
        yield return null;
        foreach (Award award in awards)
        {
            UIAwardItem cell = OnceItem.Spawn(OnceItem.Node.Parent!);
            cell.Node.LocalScale = Vector3.One;
            cell.InitAward(award, OnClickAward, false);
            _items.Add(cell);
        }
    }
}
