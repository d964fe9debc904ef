namespace Tussle.Data.Shop;

// Each request kind keeps one callback, which a later request of that kind replaces. The answer calls it last.
public sealed partial class ShopMgr
{
    private CSTcpMsg.Callback? _gsBuyCallback;
    private CSTcpMsg.Callback? _dbgCallback;
    private CSTcpMsg.Callback? _bvpCallback;
    private CSTcpMsg.Callback? _buyRSCCallback;
    private CSTcpMsg.Callback? _buyGiftCallback;
    private CSTcpMsg.Callback? _lotteryCallback;
    private uint _tmpGiftCnt;

    private static IAwardPresenter Presenter => DataHost.Awards;

    public uint GSTodayBuyTimes => _gsTodayBuyTimes;

    public uint GSGoldChestId => Common.MoneyBoxId;

    /// <summary>Today's n-th chest costs the n-th price; every one past the end of the list costs the last.</summary>
    public uint GSGoldFee
    {
        get
        {
            IList<uint> prices = Common.MoneyBoxPrices;
            return prices.Count == 0 ? 0 : prices[(int)Math.Min(_gsTodayBuyTimes, (uint)prices.Count - 1)];
        }
    }

    /// <summary>There are no free gold chests.</summary>
    public uint GSFreeCnt => 0;

    public void ReqBuyGoldChest(CSTcpMsg.Callback? callback) =>
        Send(CSMsgID.ReqBuyMoneyBox, new CSReqBody(), ref _gsBuyCallback, callback);

    /// <summary>Neither locks the screen nor books anything: the exchange window does, from the answer or its absence.</summary>
    public void ReqDiamondBuyGold(uint id, ITEMTYPE tp, CSTcpMsg.Callback? callback)
    {
        _dbgCallback = callback;
        CSReqBody body = new() { DiamondBuyMoney = new CSReqDiamondBuyMoney { Id = id, Type = tp } };
        HallConnector.SendMsg(new CSTcpMsg(CSMsgID.ReqDiamondBuyMoney) { Req = body }, RspDiamondBuyGold);
    }

    public void ReqBuyRoleSkinChip(LOTTERYTYPE buyType, CSTcpMsg.Callback? callback) =>
        Send(CSMsgID.ReqBuyPiece, new CSReqBody { BuyPiece = new() { Type = buyType } }, ref _buyRSCCallback, callback);

    public void ReqBuyMallGift(uint shopId, ITEMTYPE tp, uint cnt, CSTcpMsg.Callback? callback)
    {
        _tmpGiftCnt = cnt;
        CSReqBody body = new() { BuyGoods = new CSReqBuyGoods { Id = shopId, Type = tp, Count = cnt } };
        Send(CSMsgID.ReqBuyGoods, body, ref _buyGiftCallback, callback);
    }

    public void ReqLottery(uint reqIdx, CSTcpMsg.Callback? callback) =>
        Send(CSMsgID.ReqLottery, new CSReqBody { Lottery = new() { Index = reqIdx } }, ref _lotteryCallback, callback);

    /// <summary>Locks the screen under the request's id, and sends without a per-call callback.</summary>
    private static void Send(CSMsgID id, CSReqBody body, ref CSTcpMsg.Callback? slot, CSTcpMsg.Callback? callback)
    {
        slot = callback;
        LockFor(id);
        HallConnector.SendMsg(new CSTcpMsg(id) { Req = body });
    }

    /// <summary>Unlocks the screen, and tells whether the answer succeeded; a refusal shows the text of its code.</summary>
    private static bool Check(CSTcpMsg msg, CSMsgID request)
    {
        DataHost.Feedback.Unlock(request);
        return DataHost.Feedback.CheckResponse(msg);
    }

    [CsTcpMsgCallback(CSMsgID.RspBuyMoneyBox)]
    private void RspBuyGoldChest(CSTcpMsg msg)
    {
        if (Check(msg, CSMsgID.ReqBuyMoneyBox) && msg.Rsp.BuyMoneyBox is { } purchase)
        {
            _gsTodayBuyTimes = purchase.MoneyBoxDayCount;
            AwardConsumeHandler.Consume(purchase.Consumes);
            ChestData chest = new(GSGoldChestId, Self.PlayerInfo.DanLv);
            Presenter.ApplyAndOpenChest(purchase.Awards, chest.ResId);
            NotifyGoldDataChange();
        }

        CallOnce(ref _gsBuyCallback, msg);
    }

    private void RspDiamondBuyGold(CSTcpMsg? msg) => CallOnce(ref _dbgCallback, msg);

    [CsTcpMsgCallback(CSMsgID.RspBuyPiece)]
    private void RspBuyRoleSkinChip(CSTcpMsg msg)
    {
        // No mall page takes these, so they are applied here whether the mall is open or not.
        if (Check(msg, CSMsgID.ReqBuyPiece) && msg.Rsp.BuyPiece is { } purchase)
        {
            AwardConsumeHandler.Consume(purchase.Consumes);
            AwardConsumeHandler.AddAward(purchase.Awards);
            AwardConsumeHandler.AddAward(purchase.LotteryAwards);
        }

        CallOnce(ref _buyRSCCallback, msg);
    }

    [CsTcpMsgCallback(CSMsgID.RspBuyGoods)]
    private void RspBuyMallGift(CSTcpMsg msg)
    {
        if (Check(msg, CSMsgID.ReqBuyGoods) && msg.Rsp.BuyGoods is { } purchase)
        {
            MallGiftData? gift = GetGiftData(purchase.Id);
            if (gift?.ShopBaseData is { Tab: (uint)eMallTabType.LotteryGift })
            {
                MergeLotteryGiftAwards(purchase.Awards);
            }

            AwardConsumeHandler.Consume(purchase.Consumes);

            // A page that takes the answer applies it and counts the purchase; otherwise both are done here.
            if (!Presenter.IsMallOpen || !Presenter.ShowMallResult(eMallType.Recommend, msg))
            {
                AwardConsumeHandler.AddAward(purchase.Awards);
                gift?.BoughtCnt += Math.Max(1, _tmpGiftCnt);
            }
        }

        CallOnce(ref _buyGiftCallback, msg);
    }

    [CsTcpMsgCallback(CSMsgID.RspLottery)]
    private void RspLottery(CSTcpMsg msg)
    {
        if (Check(msg, CSMsgID.ReqLottery) && msg.Rsp.Lottery is { } draws)
        {
            AwardConsumeHandler.Consume(draws.Consumes);
            if (!Presenter.IsMallOpen || !Presenter.ShowMallResult(eMallType.Lottery, msg))
            {
                foreach (CSDTLotteryAward draw in draws.LotteryAwards)
                {
                    AwardConsumeHandler.AddAward(draw.Awards);
                }

                LotteryLuckValue = draws.Lucky;
            }

            NotifyLotteryDataChange();
        }

        CallOnce(ref _lotteryCallback, msg);
    }

    /// <summary>
    /// Gathers the portraits and tickets of a lottery gift at the end: one portrait of each id, with the latest expiry, in
    /// the reverse of the answer's order, and then one ticket award with the sum.
    /// </summary>
    private static void MergeLotteryGiftAwards(IList<Award> awards)
    {
        List<Award> portraits = [];
        Award? tickets = null;
        for (int i = awards.Count - 1; i >= 0; i--)
        {
            Award award = awards[i];
            if (award.Type == ITEMTYPE.HeadPic)
            {
                MergePortrait(portraits, award);
                awards.RemoveAt(i);
            }
            else if (award.Type == ITEMTYPE.LotteryTicket)
            {
                if (tickets is null)
                {
                    tickets = award;
                }
                else if (tickets.Para.Count > 0 && award.Para.Count > 0)
                {
                    tickets.Para[0] += award.Para[0];
                }

                awards.RemoveAt(i);
            }
        }

        foreach (Award portrait in portraits)
        {
            awards.Add(portrait);
        }

        if (tickets is not null)
        {
            awards.Add(tickets);
        }
    }

    private static void MergePortrait(List<Award> portraits, Award award)
    {
        int id = award.Para.Count > 0 ? award.Para[0] : 0;
        Award? kept = portraits.Find(each => (each.Para.Count > 0 ? each.Para[0] : 0) == id);
        if (kept is null)
        {
            portraits.Add(award);
        }
        else if (kept.Para.Count > 1 && award.Para.Count > 1)
        {
            kept.Para[1] = Math.Max(kept.Para[1], award.Para[1]);
        }
    }
}
