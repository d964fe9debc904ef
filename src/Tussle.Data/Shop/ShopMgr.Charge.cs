namespace Tussle.Data.Shop;

/// <summary>The rows of the charge table that the paying screens sell, the dan gift, and the delivery of shop gifts.</summary>
public sealed partial class ShopMgr
{
    private const string ChargePath = "resbin/chargeinfo.bin";

    private static readonly PbResListHolder<ChargeInfo, ChargeData> _chargeDatas = new(ChargePath);

    private uint _dgId;
    private long _dgEndTime;
    private ChargeData? _danGift;

    /// <summary>The dan of the dan gift on offer; 0 for none.</summary>
    public uint DanGiftDanLv => _dgId;

    public long DanGiftEndTime => _dgEndTime;

    /// <summary>None while paying is off, or the gift has run out.</summary>
    public ChargeData? DanGiftData
    {
        get
        {
            if (!PayManager.PayOpened)
            {
                return null;
            }

            UpdateDanGiftData();
            return GetDanGiftRemainTime() > 0 ? _danGift : null;
        }
    }

    private static CHANELTYPE LoginChannel => (CHANELTYPE)AppConst.LoginChannelType;

    private static CHANELTYPE PayChannel => (CHANELTYPE)AccountPayBridge.Instance.GetPayChannelId();

    /// <summary>The row of a shop gift that is sold for real money on the login channel.</summary>
    public static ChargeData? GetChargeDataByGiftId(uint gid) => _chargeDatas.Datas.FirstOrDefault(row =>
        row.ChannelType == LoginChannel && row.Type == CHARGE_TYPE.Shop && row.PrivateData == gid);

    /// <summary>The top-ups of the pay channel, in file order.</summary>
    public static List<ChargeData> GetChargeDatas() =>
        [.. ReadCharges().Where(row => row.ChannelType == PayChannel && row.Type == CHARGE_TYPE.Commom)];

    public static ChargeData? GetChargeDataByMonthCard() =>
        ReadCharges().FirstOrDefault(row => row.ChannelType == LoginChannel && row.Type == CHARGE_TYPE.Monthcard);

    public static List<ChargeData> GetBattlePassportChargeData() =>
        [.. _chargeDatas.Datas.Where(row => row.ChannelType == LoginChannel && row.Type == CHARGE_TYPE.BattleStageCard)];

    public static List<ChargeData> GetBattlePassportLuxuryChargeData() =>
        [.. _chargeDatas.Datas.Where(row => row.ChannelType == LoginChannel && row.Type == CHARGE_TYPE.RichBattleStageCard)];

    public static ChargeData? GetChargeDataById(uint id) => ReadCharges().FirstOrDefault(row => row.Id == id);

    /// <summary>The row sold for the dan of the gift on offer; none when no dan gift can be bought.</summary>
    public ChargeData? GetChargeDataByDanGift() => HasDanGiftCanBuy()
        ? ReadCharges().FirstOrDefault(row => row.ChannelType == LoginChannel && row.Cup == _dgId)
        : null;

    /// <summary>A new gift that is still running is prompted again.</summary>
    public void SetDanGift(uint id, long endTime)
    {
        if (id == _dgId && endTime == _dgEndTime)
        {
            UpdateDanGiftData();
            return;
        }

        if (id != 0 && Self.GetSvrTime() < endTime)
        {
            RemoveShopPrompt(eShopPrompt.DanGift, false);
        }

        _dgId = id;
        _dgEndTime = endTime;
        UpdateDanGiftData();
        NotifyDanGiftDataChange();
    }

    /// <summary>The cached row follows the dan of the gift.</summary>
    public void UpdateDanGiftData()
    {
        if (_danGift is null || _danGift.Cup != _dgId)
        {
            _danGift = GetChargeDataByDanGift();
        }
    }

    public int GetDanGiftRemainTime() => Math.Max(0, unchecked((int)(_dgEndTime - Self.GetSvrTime())));

    public bool HasDanGiftCanBuy() => _dgId != 0 && GetDanGiftRemainTime() > 0 && PayManager.PayOpened;

    private static IEnumerable<ChargeData> ReadCharges() => ReadTable<ChargeInfo>(ChargePath)?.Datas ?? [];

    /// <summary>Dan gifts and shop gifts bought for money; the other kinds are the payment's and the battle pass's.</summary>
    [CsTcpMsgCallback(CSMsgID.NtfPay)]
    private void NtfDeliver(CSTcpMsg msg)
    {
        if (msg?.Ntf.Pay is not { } delivery || GetChargeDataById(delivery.GoodsId) is not { } row)
        {
            return;
        }

        if (row.Type is not (CHARGE_TYPE.CupPackage or CHARGE_TYPE.Shop))
        {
            return;
        }

        Presenter.ApplyAndShow(delivery.Awards);
        if (delivery.Diamond != 0)
        {
            Self.Diamond.Add(0, (int)delivery.Diamond);
            Presenter.ShowDiamonds((int)delivery.Diamond);
        }

        if (Presenter.IsMallOpen)
        {
            Presenter.ShowMallResult(eMallType.Recommend, msg);
        }

        if (row.Type == CHARGE_TYPE.CupPackage)
        {
            SetDanGift(delivery.CupPackage, delivery.CupPackageEndTime);
        }
        else if (GetGiftData(row.PrivateData) is { } gift)
        {
            gift.BoughtCnt++;
        }
    }
}
