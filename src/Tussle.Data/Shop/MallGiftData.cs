namespace Tussle.Data.Shop;

/// <summary>One offer of the shop's gift pages: a row of the shop table, with its show window, bought count and real-money row.</summary>
public class MallGiftData : GoodsBuyData
{
    private const int DefaultShowYears = 10;
    private const int DefaultShowYearsBefore = 1;

    public static readonly PbResListHolder<ShopInfo, ShopData> ShopDatas = new("resbin/shopinfo.bin");

    public static readonly PbResListHolder<GoodsInfo, Msg.GoodsData> GoodsDatas = new("resbin/goodsinfo.bin");

    private readonly uint _SID;
    private readonly ShopData? _sd;
    private string _name = "";
    private DateTime _showStart;
    private DateTime _showEnd;
    private ChargeData? _rmbChargeData;
    private uint _boughtCnt;

    public MallGiftData()
    {
        _showStart = DateTime.Now;
        _showEnd = DateTime.Now;
    }

    public MallGiftData(ShopData sd)
        : this()
    {
        _sd = sd;
        _SID = sd.Id;
    }

    /// <summary>Raised when the bought count changes.</summary>
    public event Action? DataChgDlg;

    public uint SID => _SID;

    public virtual string Name => _name;

    public ShopData? ShopBaseData => _sd;

    public GOODSTYPE Type => _sd?.Type ?? GOODSTYPE.Null;

    public DateTime ShowStart => _showStart;

    public DateTime ShowEnd
    {
        get => _showEnd;
        protected set => _showEnd = value;
    }

    public bool IsDiscount => IsBuyDiscount;

    public bool IsRMB => _rmbChargeData is not null;

    public ChargeData? RMBChargeData => _rmbChargeData;

    /// <summary>The goods row or the chest that the offer sells; none for a bare record.</summary>
    public virtual object? BaseData => null;

    public uint BoughtCnt
    {
        get => _boughtCnt;
        set
        {
            if (value != _boughtCnt)
            {
                _boughtCnt = value;
                NotifyDataChange();
            }
        }
    }

    /// <summary>
    /// Whether the offer is on the page now: within its show window, and past its new-product start. This hides the
    /// inherited <see cref="GoodsBuyData.CanShow()"/>, which knows no show window; reach that one through the base type.
    /// </summary>
    public new virtual bool CanShow
    {
        get
        {
            DateTime now = Now;
            return _showStart <= now && now < _showEnd && base.CanShow();
        }
    }

    /// <summary>Whole seconds until the show window closes; 0 once it has.</summary>
    public long BuyRemainTime
    {
        get
        {
            DateTime now = Now;
            return _showEnd > now ? (long)(_showEnd - now).TotalSeconds : 0;
        }
    }

    /// <summary>The registry of the gift pages: each tab's records in file order. A row of an unknown kind still makes its tab.</summary>
    public static Dictionary<uint, List<MallGiftData>> GetAllGiftDatas()
    {
        Dictionary<uint, List<MallGiftData>> registry = [];
        foreach (ShopData row in ShopDatas.Datas)
        {
            if (!registry.TryGetValue(row.Tab, out List<MallGiftData>? tab))
            {
                tab = registry[row.Tab] = [];
            }

            if (Create(row) is { } gift)
            {
                tab.Add(gift);
            }
        }

        return registry;
    }

    public static Msg.GoodsData? GetGoodsData(uint goodsId) => GoodsDatas.Datas.FirstOrDefault(row => row.Id == goodsId);

    public void NotifyDataChange() => DataChgDlg?.Invoke();

    /// <summary>Takes the name, then sets the windows and prices from the row. Each kind calls it once it knows its name.</summary>
    protected void InitFromRow(string name)
    {
        if (_sd is null)
        {
            return;
        }

        _name = name;
        InitShowWindow(_sd);
        Consumes = _sd.Consumes;
        SetGoOnSaleDate(_sd.NewProductBeginTime, _sd.NewProductEndTime);
        SetDiscountLimitDate(_sd.OnSailBeginTime, _sd.OnSailEndTime);
    }

    private static MallGiftData? Create(ShopData row) => row.Type switch
    {
        GOODSTYPE.Goods => new MallGiftDataBase(row),
        GOODSTYPE.Box => new MallGiftDataChest(row),
        GOODSTYPE.StreakFail => new MallGiftDataSpc(row),
        _ => null,
    };

    private void InitShowWindow(ShopData row)
    {
        _showStart = Utility.ToDate(row.LimitBeginTime);
        _showEnd = Utility.ToDate(row.LimitEndTime);
        if (row.LimitEndTime.Length == 0)
        {
            _showEnd = Now.AddYears(DefaultShowYears);
        }

        if (row.LimitBeginTime.Length == 0)
        {
            _showStart = Now.AddYears(-DefaultShowYearsBefore);
        }

        _rmbChargeData = ShopMgr.GetChargeDataByGiftId(row.Id);
    }
}
