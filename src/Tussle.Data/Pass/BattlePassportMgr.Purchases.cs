namespace Tussle.Data.Pass;

// The honour track opens when either pass is bought, for game currency by request or for money by the pay notice.
public sealed partial class BattlePassportMgr
{
    /// <summary>The charge row of a pass that marks its discounted offer.</summary>
    private const uint DiscountedOffer = 1;

    private bool _isHonour;
    private DateTime _bpDisStart = DateTime.Now;
    private DateTime _bpDisEnd = DateTime.Now;
    private DateTime _bpLuxuryDisStart = DateTime.Now;
    private DateTime _bpLuxuryDisEnd = DateTime.Now;

    /// <summary>Whether the normal pass is sold for money: yes unless it is sold for game currency only.</summary>
    public BATTLESTAGECARDBUY_TYPE BPBuyType { get; set; }

    /// <summary>The login names one buy type only, that of the normal pass; this one stays as it starts.</summary>
    public BATTLESTAGECARDBUY_TYPE BPLuxuryBuyType { get; set; }

    /// <summary>The medals that the luxury pass brings.</summary>
    public uint LuxuryMedalCnt { get; set; }

    public bool IsHonour
    {
        get => _isHonour;
        set => ChangeLevelState(ref _isHonour, value, BPHonourChgDlg);
    }

    public DateTime BPDisStartDate
    {
        get => _bpDisStart;
        set => _bpDisStart = value;
    }

    public DateTime BPDisEndDate
    {
        get => _bpDisEnd;
        set => _bpDisEnd = value;
    }

    public DateTime BPLuxuryDisStartDate
    {
        get => _bpLuxuryDisStart;
        set => _bpLuxuryDisStart = value;
    }

    public DateTime BPLuxuryDisEndDate
    {
        get => _bpLuxuryDisEnd;
        set => _bpLuxuryDisEnd = value;
    }

    public bool IsBPRMBDis => IsSoldForMoney(BPBuyType) && IsWithin(_bpDisStart, _bpDisEnd);

    public bool IsBPLuxuryRMBDis => IsSoldForMoney(BPLuxuryBuyType) && IsWithin(_bpLuxuryDisStart, _bpLuxuryDisEnd);

    public void ReqBuyBP(bool bLuxury) =>
        Send(CSMsgID.ReqBuyBattleStageCard, new CSReqBody { BuyBattleStageCard = new() { IsRich = bLuxury } });

    /// <summary>Asks for the level to reach, not for a number of levels.</summary>
    public void ReqBuyBPLv(uint endLv) =>
        Send(CSMsgID.ReqBuyBattleStageLevel, new CSReqBody { BuyBattleStageLevel = new() { Level = endLv } });

    private static bool IsSoldForMoney(BATTLESTAGECARDBUY_TYPE type) =>
        type is BATTLESTAGECARDBUY_TYPE.BattlestagecardbuyAll or BATTLESTAGECARDBUY_TYPE.BattlestagecardbuyRmb;

    private static bool IsWithin(DateTime start, DateTime end)
    {
        DateTime now = Self.GetSvrDateTime();
        return start <= now && now < end;
    }

    private static ChargeData? DiscountedRow(IEnumerable<ChargeData> rows) => rows.FirstOrDefault(row => row.PrivateData == DiscountedOffer);

    /// <summary>An empty text leaves its bound as it was. Without a discounted luxury row, the luxury pass has no discount.</summary>
    private void InitPurchases(CSDTBattleStage bpdata)
    {
        BPBuyType = bpdata.BattleStageCardBuyType;
        ChargeData? normal = DiscountedRow(ShopMgr.GetBattlePassportChargeData());
        SetWindow(normal, ref _bpDisStart, ref _bpDisEnd);
        ChargeData? luxury = DiscountedRow(ShopMgr.GetBattlePassportLuxuryChargeData());
        if (luxury is null)
        {
            _bpLuxuryDisStart = _bpLuxuryDisEnd = Self.GetSvrDateTime();
        }

        SetWindow(luxury, ref _bpLuxuryDisStart, ref _bpLuxuryDisEnd);
    }

    private static void SetWindow(ChargeData? row, ref DateTime start, ref DateTime end)
    {
        if (row is { LimitBeginTime.Length: > 0 })
        {
            start = Utility.ToDate(row.LimitBeginTime);
        }

        if (row is { LimitEndTime.Length: > 0 })
        {
            end = Utility.ToDate(row.LimitEndTime);
        }
    }

    private void ShowPassBought()
    {
        BPLvUpAwds = null;
        Presenter.ShowPassLevelUp(_curLv, _curLv, null, false, true);
    }

    [CsTcpMsgCallback(CSMsgID.RspBuyBattleStageCard)]
    private void RspBuyBP(CSTcpMsg msg)
    {
        if (!Check(msg, CSMsgID.ReqBuyBattleStageCard) || msg.Rsp.BuyBattleStageCard is not { } purchase)
        {
            return;
        }

        AwardConsumeHandler.Consume(purchase.Consumes);
        IsHonour = true;
        AwardConsumeHandler.AddAward(purchase.Awards);
        ShowPassBought();
        BPMedalChgDlg?.Invoke();
        UnlockStateDlg?.Invoke();
    }

    [CsTcpMsgCallback(CSMsgID.RspBuyBattleStageLevel)]
    private void RspBuyBPLv(CSTcpMsg msg)
    {
        if (!Check(msg, CSMsgID.ReqBuyBattleStageLevel) || msg.Rsp.BuyBattleStageLevel is not { } purchase)
        {
            return;
        }

        AwardConsumeHandler.Consume(purchase.Consumes);
        CurLv = purchase.Level;
        _curMedalCnt = 0;
        Presenter.ShowPassLevelUp(PreLv, _curLv, null, false, false);
        BPMedalChgDlg?.Invoke();
        UnlockStateDlg?.Invoke();
    }

    /// <summary>Passes bought for money. The normal pass's notice carries nothing to apply here.</summary>
    [CsTcpMsgCallback(CSMsgID.NtfPay)]
    private void NtfDeliver(CSTcpMsg msg)
    {
        if (msg?.Ntf.Pay is not { } delivery || ShopMgr.GetChargeDataById(delivery.GoodsId) is not { } row)
        {
            return;
        }

        if (row.Type == CHARGE_TYPE.BattleStageCard)
        {
            IsHonour = true;
            ShowPassBought();
            UnlockStateDlg?.Invoke();
        }
        else if (row.Type == CHARGE_TYPE.RichBattleStageCard)
        {
            IsHonour = true;
            AwardConsumeHandler.AddAward(delivery.Awards);
            ShowPassBought();
            BPMedalChgDlg?.Invoke();
            UnlockStateDlg?.Invoke();
        }
    }
}
