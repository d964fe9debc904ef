namespace Tussle.Data.Offers;

/// <summary>Something that is for sale: its prices, the time in which it is new, and the time in which its discount holds.</summary>
public partial class GoodsBuyData
{
    private const int OpenEndedDiscountYears = 10;

    private static readonly TimeSpan LongestCountdown = TimeSpan.FromDays(10);

    private IList<Consume> _consumes = [];
    private DateTime _goOnSaleDate;
    private bool _bForever;
    private DateTime _newEndDate;
    private bool _bDiscountLimit;
    private DateTime _disStartDate;
    private DateTime _disEndDate;

    /// <summary>Reads as copies of the prices that hold now: none that a new product withholds, and no lapsed discount.</summary>
    public IList<Consume> Consumes
    {
        get => CurrentPrices();
        set => _consumes = value;
    }

    /// <summary>Whether the discount held when the offers were last polled.</summary>
    public bool PreDiscountLimitState { get; set; }

    public virtual bool IsBuyDiscount => Consumes.Any(IsReduced);

    /// <summary>The factor to advertise: that of the diamond price, or else that of the gold price.</summary>
    public float ShowDiscount
    {
        get
        {
            float factor = Util.GetDiscount(GetFeeConsume(ITEMTYPE.Diamond));
            return factor != 1 ? factor : Util.GetDiscount(GetFeeConsume(ITEMTYPE.Money));
        }
    }

    /// <summary>The seconds until the discount ends, once that is near enough to count down; otherwise 0.</summary>
    public int DiscountRemainTime
    {
        get
        {
            DateTime now = Now;
            TimeSpan left = _disEndDate - now;
            return now > _disStartDate && left > TimeSpan.Zero && left < LongestCountdown ? (int)left.TotalSeconds : 0;
        }
    }

    protected static DateTime Now => SelfPlayerInfo.Instance.GetSvrDateTime();

    /// <summary>Without both dates, the offer is always shown and never new.</summary>
    public void SetGoOnSaleDate(string? start, string? end)
    {
        _bForever = string.IsNullOrEmpty(start) || string.IsNullOrEmpty(end);
        if (!_bForever)
        {
            _goOnSaleDate = Utility.ToDate(start);
            _newEndDate = Utility.ToDate(end);
        }
    }

    /// <summary>Without either date, reduced prices always hold.</summary>
    public void SetDiscountLimitDate(string? start, string? end)
    {
        _bDiscountLimit = !string.IsNullOrEmpty(start) || !string.IsNullOrEmpty(end);
        if (_bDiscountLimit)
        {
            _disStartDate = string.IsNullOrEmpty(start) ? Now : Utility.ToDate(start);
            _disEndDate = string.IsNullOrEmpty(end) ? Now.AddYears(OpenEndedDiscountYears) : Utility.ToDate(end);
        }

        PreDiscountLimitState = IsDiscountLimit();
    }

    /// <summary>Whether the price in that currency is withheld while the offer is new.</summary>
    public virtual bool IsNewLimit(ITEMTYPE tp) => tp == ITEMTYPE.Money;

    public virtual Consume? GetFeeConsume(ITEMTYPE tp) => Util.GetFeeConsume(Consumes, tp);

    public virtual uint GetCurFee(ITEMTYPE tp) => CanShow() ? Util.GetCurFee(Consumes, tp) : 0;

    public virtual bool IsNew() => !_bForever && Now < _newEndDate && CanShow();

    public virtual bool CanShow() => _bForever || Now >= _goOnSaleDate;

    /// <summary>Whether a level of the battle pass awards it.</summary>
    public virtual bool IsBPLvAward() => false;

    /// <summary>Whether reduced prices hold now.</summary>
    public bool IsDiscountLimit() => !_bDiscountLimit || (_disStartDate <= Now && Now <= _disEndDate);

    private static bool IsReduced(Consume price) => Util.GetDiscount(price) < 1;

    private List<Consume> CurrentPrices()
    {
        bool isNew = IsNew();
        List<Consume> prices = [.. _consumes.Where(price => !(isNew && IsNewLimit(price.Type))).Select(price => price.Clone())];
        if (!IsDiscountLimit())
        {
            prices.FindAll(IsReduced).ForEach(Util.ResetFee);
        }

        return prices;
    }
}
