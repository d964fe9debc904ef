namespace Tussle.Data.Offers;

// Offers change with the clock alone, so their managers have them looked at once a second.
public partial class GoodsBuyData
{
    private const float PollSeconds = 1;

    private static readonly Dictionary<eGoodsBuyDataSource, GoodsBuyDataCheckCell> _checkDatas = [];

    /// <summary>Raised after a poll in which any source changed.</summary>
    public static event Action? SDataChgDlg;

    public static void AddCheckData(eGoodsBuyDataSource tp, Func<IEnumerable<GoodsBuyData>?> getter, Action callback)
    {
        if (_checkDatas.Count == 0)
        {
            Scheduler.Instance.AddLoopTask(CheckNewProduct, interval: PollSeconds, delay: PollSeconds);
        }

        _checkDatas[tp] = new GoodsBuyDataCheckCell(getter, callback);
    }

    public static void RemoveCheck(eGoodsBuyDataSource tp)
    {
        if (_checkDatas.Remove(tp) && _checkDatas.Count == 0 && Scheduler.HasInstance)
        {
            Scheduler.Instance.RemoveTask(CheckNewProduct);
        }
    }

    /// <summary>How many offers were new at the last poll.</summary>
    public static uint GetAllNewCnt() => (uint)_checkDatas.Values.Sum(source => source.PreNewCnt);

    public static void NotifySDataChange() => SDataChgDlg?.Invoke();

    public static void GetNewAndShowCnt(IEnumerable<GoodsBuyData>? datas, out uint newCnt, out uint showCnt)
    {
        newCnt = (uint)(datas?.Count(offer => offer.IsNew()) ?? 0);
        showCnt = (uint)(datas?.Count(offer => offer.CanShow()) ?? 0);
    }

    /// <summary>Notes for each offer whether its discount holds, and tells whether that has changed for any.</summary>
    public static bool CheckDiscountChg(IEnumerable<GoodsBuyData>? datas)
    {
        bool changed = false;
        foreach (GoodsBuyData offer in datas ?? [])
        {
            bool holds = offer.IsDiscountLimit();
            changed |= holds != offer.PreDiscountLimitState;
            offer.PreDiscountLimitState = holds;
        }

        return changed;
    }

    private static void CheckNewProduct()
    {
        bool anyChanged = false;

        // A callback may bring another manager into being, which then registers.
        foreach (GoodsBuyDataCheckCell source in _checkDatas.Values.ToArray())
        {
            IEnumerable<GoodsBuyData>? offers = source.Getter();
            GetNewAndShowCnt(offers, out uint newCnt, out uint showCnt);
            if (CheckDiscountChg(offers) || newCnt != source.PreNewCnt || showCnt != source.PreShowCnt)
            {
                source.PreNewCnt = newCnt;
                source.PreShowCnt = showCnt;
                source.CallBack();
                anyChanged = true;
            }
        }

        if (anyChanged)
        {
            NotifySDataChange();
        }
    }

    private sealed record GoodsBuyDataCheckCell(Func<IEnumerable<GoodsBuyData>?> Getter, Action CallBack)
    {
        public uint PreNewCnt { get; set; }

        public uint PreShowCnt { get; set; }
    }
}
