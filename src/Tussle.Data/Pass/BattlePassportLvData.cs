namespace Tussle.Data.Pass;

/// <summary>One level of the current season of the battle pass, with the state of its free and its honour award.</summary>
public sealed class BattlePassportLvData
{
    private readonly BattleStageLvlAwardData _baseData;
    private uint _upNeedMedal = 1;
    private BattleStageLvlData? _lvUpData;
    private eBPLvAwdsState _baseAwdState;
    private eBPLvAwdsState _honourAwdState;

    /// <summary>The row is shared with the table.</summary>
    public BattlePassportLvData(BattleStageLvlAwardData row)
    {
        _baseData = row;
        Lv = row.Lvl;
    }

    public uint Lv { get; set; }

    public BattleStageLvlAwardData BaseData => _baseData;

    /// <summary>The medals from this level to the next. A level without a row keeps the last known need, 1 at first.</summary>
    public uint UpgradeNeedMedal
    {
        get
        {
            if (_lvUpData is null && BattlePassportMgr.GetBPLvUpgradeData(Lv + 1) is { } row)
            {
                _lvUpData = row;
                _upNeedMedal = row.Medal;
            }

            return _upNeedMedal;
        }

        set => _upNeedMedal = value;
    }

    /// <summary>A track without an award at this level is never claimable.</summary>
    public eBPLvAwdsState BaseAwdState
    {
        get => _baseAwdState;
        set => _baseAwdState = _baseData.Awards.Count == 0 ? eBPLvAwdsState.Cannot : value;
    }

    public eBPLvAwdsState HonourAwdState
    {
        get => _honourAwdState;
        set => _honourAwdState = _baseData.ChargeAwards.Count == 0 ? eBPLvAwdsState.Cannot : value;
    }

    public int CanGetAwdsCnt =>
        (BaseAwdState == eBPLvAwdsState.CanGet ? 1 : 0) + (HonourAwdState == eBPLvAwdsState.CanGet ? 1 : 0);

    public eBPLvAwardLockState State =>
        BattlePassportMgr.Instance.CurLv < Lv ? eBPLvAwardLockState.Lock : eBPLvAwardLockState.Unlock;

    public void UpdateAwdState(bool isHonour, eBPLvAwdsState state)
    {
        if (isHonour)
        {
            HonourAwdState = state;
        }
        else
        {
            BaseAwdState = state;
        }
    }
}
