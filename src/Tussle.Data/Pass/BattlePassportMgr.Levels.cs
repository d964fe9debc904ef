namespace Tussle.Data.Pass;

// Levels follow the medals that the award applier hands over. A level-change notice only records the final values: the
// pass window applies them as it plays the rise.
public sealed partial class BattlePassportMgr
{
    private const int MostLevelsToBuy = 10000;

    private uint _curLv;
    private uint _curMedalCnt;
    private uint _preLv;
    private uint _preMedalCnt;
    private uint _finalLv;
    private uint _finalMedalCnt;
    private DateTime _endDate = DateTime.Now;
    private List<BattlePassportLvData> _allDatas = [];
    private readonly Dictionary<uint, uint> _roleSkinIds = [];

    /// <summary>A level change that the screens have not shown yet.</summary>
    public bool IsBPLvChange { get; set; }

    public bool IsBPMedalChange { get; set; }

    /// <summary>
    /// The highest level whose rise has been celebrated since the pass was seeded. A battle's medals reach a level twice:
    /// by the server's level notice and by the awards that carry them, and the player is shown it once.
    /// </summary>
    public uint CelebratedLv { get; set; }

    /// <summary>Awards to show with the next level-up; the season evaluation sets them.</summary>
    public List<Award>? BPLvUpAwds { get; set; }

    public uint CurLv
    {
        get => _curLv;
        set => ChangeLevelState(ref _curLv, value, BPLvChgDlg);
    }

    /// <summary>Raises nothing.</summary>
    public uint CurMedalCnt
    {
        get => _curMedalCnt;
        set => _curMedalCnt = value;
    }

    /// <summary>The level before the last recorded rise; the current one when none is recorded, which it then becomes.</summary>
    public uint PreLv
    {
        get
        {
            if (_preLv == 0)
            {
                _preLv = _curLv;
            }

            return _preLv;
        }

        set => _preLv = value;
    }

    public uint PreMedalCnt
    {
        get => _preMedalCnt;
        set => _preMedalCnt = value;
    }

    public uint FinalLv
    {
        get => _finalLv;
        set => _finalLv = value;
    }

    public uint FinalMedalCnt
    {
        get => _finalMedalCnt;
        set => _finalMedalCnt = value;
    }

    public uint MaxLv => _allDatas.Count == 0 ? 0 : _allDatas[^1].Lv;

    public bool IsMaxBPLv => _allDatas.Count > 0 && _curLv >= MaxLv;

    public uint CanBuyMaxLv => _allDatas.Count == 0 ? 0 : (uint)Math.Clamp(unchecked((int)(MaxLv - _curLv)), 0, MostLevelsToBuy);

    /// <summary>The season ends at midnight of the first day of the next server month.</summary>
    public DateTime EndDate => _endDate;

    public List<BattlePassportLvData> AllBPLvAwardDatas => _allDatas;

    public List<BattlePassportLvData> AllLvAwardDatas => _allDatas;

    /// <summary>The current level's record; the first when there is none.</summary>
    public BattlePassportLvData? CurShowData => GetBPLvData(_curLv) ?? _allDatas.FirstOrDefault();

    public Dictionary<uint, uint> LvAwdsRoleSkinIds => _roleSkinIds;

    public static BattleStageLvlData? GetBPLvUpgradeData(uint lv) => BPLvDatas.Datas.FirstOrDefault(row => row.Lvl == lv);

    /// <summary>The levels of the current rank season, ascending.</summary>
    public static List<BattlePassportLvData> GetAllBattlePassportLvDatas()
    {
        uint season = Self.CurrentRankSeason;
        List<BattlePassportLvData> levels =
            [.. BPLvAwdDatas.Datas.Where(row => row.Season == season).Select(row => new BattlePassportLvData(row))];
        return [.. levels.OrderBy(level => level.Lv)];
    }

    public BattlePassportLvData? GetBPLvData(uint lv) => _allDatas.Find(level => level.Lv == lv);

    public BattlePassportLvData? GetBattlePassportData(uint lv) => GetBPLvData(lv);

    /// <summary>Claimed tracks stay claimed; the others open as the level is reached, the honour track once the pass is bought.</summary>
    public void UpdateLvAwardState()
    {
        foreach (BattlePassportLvData level in _allDatas)
        {
            bool reached = _curLv >= level.Lv;
            if (level.BaseAwdState != eBPLvAwdsState.Got)
            {
                level.BaseAwdState = reached ? eBPLvAwdsState.CanGet : eBPLvAwdsState.Cannot;
            }

            if (level.HonourAwdState != eBPLvAwdsState.Got)
            {
                level.HonourAwdState = _isHonour && reached ? eBPLvAwdsState.CanGet : eBPLvAwdsState.Cannot;
            }
        }
    }

    /// <summary>
    /// Called for every medal award. Reaching the top level drops the medals that remain and keeps the count from before;
    /// an exact fill leaves 0 medals at the new level.
    /// </summary>
    public void AddMedalCnt(uint medalCnt)
    {
        uint oldLevel = _curLv;
        uint oldMedals = _curMedalCnt;
        uint total = oldMedals + medalCnt;
        uint level = oldLevel;
        bool levelled = false;
        while (total != 0 && GetBPLvData(level) is { } record && level != MaxLv)
        {
            uint need = record.UpgradeNeedMedal;
            if (need > total)
            {
                _curMedalCnt = total;
                break;
            }

            total -= need;
            level++;
            levelled = true;
            if (total == 0)
            {
                _curMedalCnt = 0;
            }
        }

        IsBPLvChange = levelled;
        IsBPMedalChange = _curMedalCnt != oldMedals;
        if (levelled)
        {
            _preLv = oldLevel;
            _preMedalCnt = oldMedals;
        }

        CurLv = level;
    }

    /// <summary>Where that many more medals would take the player.</summary>
    public uint CanLvUpMaxLv(uint medalCnt)
    {
        uint level = _curLv;
        if (IsMaxBPLv)
        {
            return level;
        }

        long left = unchecked((int)medalCnt);
        if (GetBPLvData(level) is { } current && current.UpgradeNeedMedal > _curMedalCnt)
        {
            left += _curMedalCnt - (long)current.UpgradeNeedMedal;
            if (left >= 0)
            {
                level++;
            }
        }

        while (left >= 1 && level < MaxLv && GetBPLvData(level) is { } record && record.Lv != MaxLv)
        {
            uint need = record.UpgradeNeedMedal;
            if (need > left)
            {
                break;
            }

            left -= need;
            level++;
        }

        return level;
    }

    /// <summary>Without <paramref name="bAll"/>, stops at the first level that has any.</summary>
    public int GetLvAwardsCnt(bool bAll)
    {
        int count = 0;
        foreach (BattlePassportLvData level in _allDatas)
        {
            count += level.CanGetAwdsCnt;
            if (!bAll && count >= 1)
            {
                break;
            }
        }

        return count;
    }

    /// <summary>The lowest level with an award to claim; else the current level.</summary>
    public uint GetSkipTagertLv() => _allDatas.Find(level => level.CanGetAwdsCnt > 0)?.Lv ?? _curLv;

    /// <summary>A role or skin granted at two levels is kept at the first.</summary>
    public void UpdateRoleSkinAwds()
    {
        _roleSkinIds.Clear();
        foreach (BattlePassportLvData level in _allDatas)
        {
            foreach (Award award in level.BaseData.Awards.Concat(level.BaseData.ChargeAwards))
            {
                if (award.Type is ITEMTYPE.Role or ITEMTYPE.Skin && award.Para.Count > 0)
                {
                    _roleSkinIds.TryAdd((uint)award.Para[0], level.Lv);
                }
            }
        }
    }

    public bool IsLvAwds(uint roleSkinId) => _roleSkinIds.ContainsKey(roleSkinId);

    public uint GetLvAwdsLvByRoleSkinIs(uint roleSkinId) => _roleSkinIds.GetValueOrDefault(roleSkinId);

    public (bool IsHonour, uint Level) GetDataByPortraitId(uint portraitId)
    {
        foreach (BattlePassportLvData level in _allDatas)
        {
            if (HasPortrait(level.BaseData.Awards, portraitId))
            {
                return (false, level.Lv);
            }

            if (HasPortrait(level.BaseData.ChargeAwards, portraitId))
            {
                return (true, level.Lv);
            }
        }

        return (false, 0);
    }

    public void ReqGetBPLvAward(uint lv, bool isHonour)
    {
        CSReqGetBattleStageLevelAward claim = new() { Level = lv, IsCharge = isHonour };
        Send(CSMsgID.ReqGetBattleStageLevelAward, new CSReqBody { GetBattleStageLevelAward = claim });
    }

    private static bool HasPortrait(IEnumerable<Award> awards, uint portraitId) =>
        awards.Any(award => award.Type == ITEMTYPE.HeadPic && award.Para.Count > 0 && (uint)award.Para[0] == portraitId);

    private void UpdateEndDate()
    {
        DateTime next = Self.GetSvrDateTime().AddMonths(1);
        _endDate = new DateTime(next.Year, next.Month, 1);
    }

    private void MarkClaimedLevels(CSDTBattleStage bpdata)
    {
        foreach (uint lv in bpdata.AwardLevels)
        {
            GetBPLvData(lv)?.BaseAwdState = eBPLvAwdsState.Got;
        }

        foreach (uint lv in bpdata.ChargeAwardLevels)
        {
            GetBPLvData(lv)?.HonourAwdState = eBPLvAwdsState.Got;
        }
    }

    /// <summary>The awards are applied by the list that shows them.</summary>
    [CsTcpMsgCallback(CSMsgID.RspGetBattleStageLevelAward)]
    private void RspGetBPLvAward(CSTcpMsg msg)
    {
        if (!Check(msg, CSMsgID.ReqGetBattleStageLevelAward) || msg.Rsp.GetBattleStageLevelAward is not { } claim)
        {
            return;
        }

        GetBPLvData(claim.Level)?.UpdateAwdState(claim.IsCharge, eBPLvAwdsState.Got);
        LvDataChgDlg?.Invoke(claim.Level, claim.IsCharge);
        Presenter.ApplyAndShow(claim.Awards);
    }

    [CsTcpMsgCallback(CSMsgID.NtfUpgradeBattlEstage)]
    private void NtfBPLvChange(CSTcpMsg msg)
    {
        if (msg?.Ntf.UpgradeBattleStage is not { } change)
        {
            return;
        }

        if (_curLv != change.Lvl)
        {
            _preLv = _curLv;
        }

        _finalLv = change.Lvl;
        _finalMedalCnt = change.Medal;
        IsBPLvChange = true;
        if (DataHost.Navigator.IsInHall && !Presenter.IsPassScreenOpen)
        {
            Presenter.ShowPassLevelUp(PreLv, _finalLv, null, false, false);
        }

        BPLvMedalChgDlg?.Invoke(PreLv, _finalLv, _preMedalCnt, _finalMedalCnt);
    }

    /// <summary>Stores a changed level or pass state, refreshes which level awards can be claimed, and announces the change.</summary>
    private void ChangeLevelState<T>(ref T field, T value, Action? changed)
        where T : IEquatable<T>
    {
        if (value.Equals(field))
        {
            return;
        }

        field = value;
        UpdateLvAwardState();
        changed?.Invoke();
    }
}
