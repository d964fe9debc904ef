namespace Tussle.Data.Shop;

/// <summary>The runes on sale today, each sold once, and the refreshes of the set.</summary>
public sealed partial class ShopMgr
{
    private const uint RefreshLimitBeforeLogin = 5;

    public static readonly PbResListHolder<DayCrystalRefreshInfo, DayCrystalRefreshData> DayRunesRef =
        new("resbin/daycrystalrefreshinfo.bin");

    private readonly List<DayCrystalItem> _dayRunes = [];
    private uint _DRRefreshCnt;
    private uint _DRRefreshMax = RefreshLimitBeforeLogin;
    private CSTcpMsg.Callback? _buyDayRuneCallback;
    private CSTcpMsg.Callback? _refDayRuneCallback;

    public uint DRRefCnt
    {
        get => _DRRefreshCnt;
        set => _DRRefreshCnt = value;
    }

    public uint DRRefMax => _DRRefreshMax;

    /// <summary>The offers themselves, by id.</summary>
    public List<DayCrystalItem> GetAllDayRunes() => _dayRunes;

    /// <summary>The next refresh's price. Refreshes beyond the last configured number cost the highest number's price.</summary>
    public Consume? GetDRRefFeeConsume()
    {
        DayCrystalRefreshData? highest = null;
        foreach (DayCrystalRefreshData row in DayRunesRef.Datas)
        {
            if (highest is null || row.Count > highest.Count)
            {
                highest = row;
            }

            if (row.Count == _DRRefreshCnt + 1)
            {
                return row.Consumes.FirstOrDefault();
            }
        }

        return highest?.Consumes.FirstOrDefault();
    }

    /// <summary>A missing map leaves the offers as they are.</summary>
    public void RefreshDayRuneDatas(IDictionary<uint, DayCrystalItem>? map)
    {
        if (map is null)
        {
            return;
        }

        _dayRunes.Clear();
        _dayRunes.AddRange(map.Values);
        _dayRunes.Sort((a, b) => (int)a.Id - (int)b.Id);
    }

    public void ReqBuyDayRune(uint runeId, CSTcpMsg.Callback? callback)
    {
        CSReqBody body = new() { BuyDayCrystal = new CSReqBuyDayCrystal { CrystalId = runeId } };
        Send(CSMsgID.ReqBuyDayCrystal, body, ref _buyDayRuneCallback, callback);
    }

    /// <summary>Refuses nothing: the page does not offer a refresh past the limit.</summary>
    public void ReqRefreshDayRune(ITEMTYPE feeTp, CSTcpMsg.Callback? callback)
    {
        CSReqBody body = new() { RefreshDayCrystal = new CSReqRefreshDayCrystal { Type = feeTp } };
        Send(CSMsgID.ReqRefreshDayCrystal, body, ref _refDayRuneCallback, callback);
    }

    private void InitDayRunes(CSDTDayCrystal? runes)
    {
        _DRRefreshMax = (uint)DayRunesRef.Datas.Count;
        if (runes is not null)
        {
            _DRRefreshCnt = runes.RereshCount;
            RefreshDayRuneDatas(runes.Crystals);
            NotifyDayRuneChange();
        }
    }

    [CsTcpMsgCallback(CSMsgID.RspBuyDayCrystal)]
    private void RspBuyDayRune(CSTcpMsg msg)
    {
        // No page of the mall applies them, so they are applied here whether it is open or not.
        if (Check(msg, CSMsgID.ReqBuyDayCrystal) && msg.Rsp.BuyDayCrystal is { } purchase)
        {
            AwardConsumeHandler.Consume(purchase.Consumes);
            _dayRunes.Find(offer => offer.Id == purchase.CrystalId)?.IsBuy = true;
            AwardConsumeHandler.AddAward(purchase.Awards);
        }

        CallOnce(ref _buyDayRuneCallback, msg);
    }

    [CsTcpMsgCallback(CSMsgID.RspRefreshDayCrystal)]
    private void RspRefreshDayRune(CSTcpMsg msg)
    {
        if (Check(msg, CSMsgID.ReqRefreshDayCrystal) && msg.Rsp.RefreshDayCrystal is { } refresh)
        {
            AwardConsumeHandler.Consume(refresh.Consumes);
            _DRRefreshCnt++;
            RefreshDayRuneDatas(refresh.DayCrystal?.Crystals);
            NotifyDayRuneChange();
        }

        CallOnce(ref _refDayRuneCallback, msg);
    }
}
