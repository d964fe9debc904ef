using System.Collections;

namespace Tussle.Client.Lobby.Mall;

/// <summary>
/// What the gravestone, plumling and expression cells share: one shop offer followed through its change event, its
/// discount mark, the countdown of its discount or show window, and up to two price buttons.
/// </summary>
public abstract partial class MallGoodsCell : Component
{
    private const float NoEndCheckSeconds = 60;

    public Text TxtName = null!;
    public Canvas? BtnCanvas;
    public Node ObjDis = null!;
    public Text TxtDis = null!;
    public Node ObjTL = null!;
    public Text TxtTL = null!;
    public Text TxtTLPrompt = null!;
    public Node ObjBuyBtn = null!;
    public UIBuyButton FeeGold = null!;
    public UIBuyButton FeeDiamond = null!;
    public Text TxtOr = null!;
    public Node ObjOwned = null!;
    public Text TxtOwned = null!;

    protected MallGiftData? _data;

    [NotCloned]
    private Coroutine? _preview;

    public MallGiftData? Data => _data;

    /// <summary>The goods of the offer; none when no goods row backs it.</summary>
    protected List<Award> Goods => _data is MallGiftDataBase bundle ? bundle.Awards : [];

    public abstract void RefreshState();

    public abstract void OnClickBuy();

    public abstract void OnClickTC();

    /// <summary>The time left of the discount, else of the show window, in its largest unit.</summary>
    public void RefreshRemainTime()
    {
        if (_data is not { } offer)
        {
            return;
        }

        long seconds = offer.IsBuyDiscount ? offer.DiscountRemainTime : 0;
        string prefixKey = offer.IsBuyDiscount ? "DisRemain" : "CommonRemain";
        if (seconds == 0)
        {
            // The prefix of a discount stays on the show window's time.
            seconds = offer.BuyRemainTime;
        }

        if (MallLooks.HasNoEnd(seconds))
        {
            ObjTL.SetActive(false);
            CallLater(RefreshRemainTime, NoEndCheckSeconds);
        }
        else if (seconds > 0)
        {
            ObjTL.SetActive(true);
            TxtTL.Value = MallLooks.RemainText(prefixKey, seconds, out float next);
            CallLater(RefreshRemainTime, next);
        }
        else
        {
            CancelCall(RefreshRemainTime);
            ObjTL.SetActive(false);
        }
    }

    /// <summary>Whether the player already has the one good of a single-good offer of these kinds.</summary>
    protected bool IsOwnedSingle(params ITEMTYPE[] kinds) =>
        Goods is [{ Para.Count: > 0 } award] && kinds.Contains(award.Type) && BagDataMgr.Instance.HasTCE((uint)award.Para[0], award.Type);

    /// <summary>Binds the cell to a new offer; false when it already shows that one.</summary>
    protected bool Bind(MallGiftData mgd)
    {
        TxtTLPrompt.Node.SetActive(false);
        if (mgd == _data)
        {
            return false;
        }

        _data?.DataChgDlg -= RefreshState;
        _data = mgd;
        mgd.DataChgDlg += RefreshState;
        TxtName.Value = mgd.Name;
        return true;
    }

    /// <summary>The diamond discount is told first, then the gold one; an owned good has none.</summary>
    protected void ShowDiscount(bool owned)
    {
        float discount = owned ? 1 : new[] { ITEMTYPE.Diamond, ITEMTYPE.Money }
            .Select(type => Util.GetDiscount(_data!.GetFeeConsume(type)))
            .FirstOrDefault(factor => factor < 1, 1);
        ObjDis.SetActive(discount < 1);
        if (discount < 1)
        {
            TxtDis.Value = Localization.GetDiscountText(discount, false);
        }
    }

    /// <summary>The countdown starts at the next frame, for goods not yet owned.</summary>
    protected void StartCountdown(bool owned)
    {
        CancelCall(RefreshRemainTime);
        ObjTL.SetActive(!owned);
        if (!owned)
        {
            CallLater(RefreshRemainTime, 0);
        }
    }

    /// <summary>
    /// Gold goes to the first button, diamonds to the second when gold took the first and else to the first, and skin
    /// pieces only into a button still free.
    /// </summary>
    protected void ShowPrices()
    {
        Consume? gold = _data!.GetFeeConsume(ITEMTYPE.Money);
        Consume? diamond = _data.GetFeeConsume(ITEMTYPE.Diamond);
        Consume? pieces = _data.GetFeeConsume(ITEMTYPE.SkinPiece);
        List<Consume> prices = [.. new[] { gold, diamond }.OfType<Consume>()];
        if (prices.Count < 2 && pieces is not null)
        {
            prices.Add(pieces);
        }

        CosmeticPrices.ShowPair(prices, FeeGold, FeeDiamond, TxtOr);
    }

    protected void StartPreview(IEnumerator routine)
    {
        StopPreview();
        _preview = StartCoroutine(routine);
    }

    protected void StopPreview()
    {
        if (_preview is not null)
        {
            StopCoroutine(_preview);
            _preview = null;
        }
    }

    protected override void OnDestroy()
    {
        CancelCall(RefreshRemainTime);
        _data?.DataChgDlg -= RefreshState;
    }
}
