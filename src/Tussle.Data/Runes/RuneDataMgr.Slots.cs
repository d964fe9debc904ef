namespace Tussle.Data.Runes;

public sealed partial class RuneDataMgr
{
    private const uint MaxPlaceCount = 5;

    private readonly PbResListHolder<CrystalSlotInfo, CrystalSlotData> _slotsData = new("resbin/crystalslotinfo.bin");
    private readonly Dictionary<uint, CrystalSlotData> _slotDic = [];
    private CSTcpMsg.Callback? _equipRuneCallback;
    private CSTcpMsg.Callback? _unequipRuneCallback;
    private CSTcpMsg.Callback? _openSlotCallback;

    /// <summary>Raised with the old and the new number of open places when one was bought.</summary>
    public event Action<uint, uint>? SlotDataChgDlg;

    /// <summary>How many places are open, on every page alike.</summary>
    public uint PlaceCount { get; set; }

    public void NotifySlotDataChange(uint oldCount, uint newCount) => SlotDataChgDlg?.Invoke(oldCount, newCount);

    public void InitSlotDatas()
    {
        _slotDic.Clear();
        foreach (CrystalSlotData row in _slotsData.Datas.OrderBy(each => each.Level))
        {
            _slotDic[(uint)_slotDic.Count + 1] = row;
        }
    }

    public uint GetPlaceCount() => PlaceCount;

    public uint GetMaxPlaceCount() => MaxPlaceCount;

    public CrystalSlotData? GetSlotData(uint place) => _slotDic.GetValueOrDefault(place);

    /// <summary>The whole level at which a place opens by itself.</summary>
    public uint CheckUnlockLv(uint place) => GetSlotData(place)?.Level ?? 1;

    public bool CheckLock(uint place) => place > PlaceCount;

    /// <summary>Whether it is the place that can be bought early.</summary>
    public bool CheckAdvanceUnlock(uint place) => place == PlaceCount + 1;

    /// <summary>For a level gained in battle, whose settlement does not say how many places are open now.</summary>
    public void OpenPlacesReached() => PlaceCount = Math.Max(PlaceCount, (uint)_slotDic.Values.Count(row => row.Level <= GenLv));

    /// <summary>The caller locks the screen under the request's id, and its callback unlocks it.</summary>
    public void ReqEquipRune(uint pageNum, uint place, uint runeId, CSTcpMsg.Callback? callback)
    {
        _equipRuneCallback = callback;
        HallConnector.SendMsg(DressRequest(pageNum, place, runeId));
    }

    /// <summary>The caller locks the screen here too. The rune's id is not sent.</summary>
    public void ReqUnequipRune(uint pageNum, uint place, uint runeId, CSTcpMsg.Callback? callback)
    {
        _unequipRuneCallback = callback;
        HallConnector.SendMsg(DressRequest(pageNum, place, 0), RspUnequipRune);
    }

    public void ReqOpenSlot(ITEMTYPE feeType, CSTcpMsg.Callback? callback)
    {
        _openSlotCallback = callback;
        LockFor(CSMsgID.ReqBuyCrystalSlot);
        HallConnector.SendMsgNoRepeat(
            new CSTcpMsg(CSMsgID.ReqBuyCrystalSlot) { Req = { BuyCrystalSlot = new() { Type = feeType } } });
    }

    private static CSTcpMsg DressRequest(uint pageNum, uint place, uint runeId) =>
        new(CSMsgID.ReqDressCrystal) { Req = { DressCrystal = new() { Page = pageNum, Id = runeId, SlotIndex = place } } };

    /// <summary>
    /// Waits for the answer to a take-off only to report its loss. A real answer also reaches <see cref="RspEquipRune"/>,
    /// which alone acts on it, for put-ons and take-offs alike.
    /// </summary>
    private void RspUnequipRune(CSTcpMsg? msg)
    {
        if (msg is null)
        {
            Feedback.ShowTimeOut();
            CallOnce(ref _unequipRuneCallback, null);
        }
    }

    /// <summary>The answer to a put-on or take-off: its rune id tells which, and 0 is a take-off.</summary>
    [CsTcpMsgCallback(CSMsgID.RspDressCrystal)]
    private void RspEquipRune(CSTcpMsg msg)
    {
        if (!Feedback.CheckResponse(msg) || msg.Rsp.DressCrystal is not { } change)
        {
            Feedback.Unlock(CSMsgID.ReqDressCrystal);
            return;
        }

        GetRunePageByNum(change.Page)?.UpdateUsedRune(change.SlotIndex, change.Id);
        NotifyRuneListChange();
        NotifyDataChange();
        CallOnce(ref change.Id != 0 ? ref _equipRuneCallback : ref _unequipRuneCallback, msg);
    }

    [CsTcpMsgCallback(CSMsgID.RspBuyCrystalSlot)]
    private void RspOpenSlot(CSTcpMsg msg)
    {
        Feedback.Unlock(CSMsgID.ReqBuyCrystalSlot);
        if (Feedback.CheckResponse(msg) && msg.Rsp.BuyCrystalSlot is { } purchase)
        {
            AwardConsumeHandler.Consume(purchase.Consumes);
            PlaceCount++;
            NotifySlotDataChange(PlaceCount - 1, PlaceCount);
            Feedback.ShowLocalizedTip("Rune_OS_Success");
        }

        CallOnce(ref _openSlotCallback, msg);
    }
}
