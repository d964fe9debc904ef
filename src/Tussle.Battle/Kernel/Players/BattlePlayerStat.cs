namespace Tussle.Battle.Kernel;

/// <summary>Everything that is counted about one player during a battle.</summary>
public sealed class BattlePlayerStat
{
    // Combos of two to nine kills.
    private const int ComboLengthRoom = 8;

    // The enemies of a five-a-side battle, so that a player's first hits from each make no garbage in mid-battle.
    private const int AttackerRoom = 5;

    // The conditions that a battle counts for a player, so that a player's first goal, capture or pick-up of a kind makes no
    // garbage in mid-battle.
    private const int ConditionRoom = 16;

    // The conditions that take a parameter, such as a flagged buff's id or a zone's mode, and the parameters of each: their
    // counters are made with the player, so that a player's first kill in a zone or first flagged buff makes no garbage in
    // mid-battle. A condition is listed only once it is counted, as the results send every listed one.
    private const int ParamConditionRoom = 4;
    private const int ParamRoom = 8;

    private readonly Stack<OrderedDictionary<int, int>> _spareCounters = new(ParamConditionRoom);

    // A field, so that modes can add to its counters in place.
    public PlayerModeStat ModeStat;

    public int MaxUseSkillLvl { get; set; }

    public int SkillCastlCnt { get; set; }

    public int UltimateSkillCastCnt { get; set; }

    public int ModeScore { get; set; }

    public int KillNumber { get; set; }

    public int AssistNumber { get; set; }

    public int DeathNumber { get; set; }

    public int TerrainKillNumber { get; set; }

    /// <summary>Kills of victims whom no other enemy had hit since their last death.</summary>
    public int SingleKill { get; set; }

    public int LastKillFrame { get; set; }

    /// <summary>The length of the current run of kills in quick succession.</summary>
    public int ComboKill { get; set; }

    public int MaxComboKill { get; set; }

    /// <summary>Kills since the player's last death.</summary>
    public int SurviveKill { get; set; }

    public int MaxSurviveKill { get; set; }

    /// <summary>All damage dealt.</summary>
    public long TotalDamage { get; set; }

    public long PlayerDamage { get; set; }

    public long MonsterDamage { get; set; }

    public long BuildingDamage { get; set; }

    /// <summary>All damage taken.</summary>
    public long Suffer { get; set; }

    /// <summary>Healing given to other players.</summary>
    public long PlayerCure { get; set; }

    public long OtherCure { get; set; }

    /// <summary>How many items of each kind were collected.</summary>
    public SortedDictionary<BattlePlayerRecordType, int> Records { get; } = [];

    /// <summary>Counters for the conditions of tasks and achievements.</summary>
    public OrderedDictionary<CONDTYPE, int> OtherStat1 { get; } = new(ConditionRoom);

    /// <summary>Counters for the conditions that take a parameter, such as a buff id.</summary>
    public OrderedDictionary<CONDTYPE, OrderedDictionary<int, int>> OtherStat2 { get; } = new(ParamConditionRoom);

    /// <summary>The enemies who have hit the player since the last death, in the order of their first hits.</summary>
    public List<BattlePlayerAtkStat> AtkerList { get; } = new(AttackerRoom);

    public OrderedDictionary<uint, PlayerRoleStat> RoleStats { get; } = [];

    /// <summary>How often each combo length of two or more was reached.</summary>
    /// <remarks>It has room for a few lengths, so that a player's first longer combo makes no garbage in mid-battle.</remarks>
    public SortedList<uint, uint> KillComCntDict { get; } = new(ComboLengthRoom);

    public BattlePlayerStat()
    {
        for (var i = 0; i < ParamConditionRoom; i++)
        {
            _spareCounters.Push(new OrderedDictionary<int, int>(ParamRoom));
        }
    }

    public int GetStatValue(CONDTYPE ct) => OtherStat1.GetValueOrDefault(ct);

    public void IncStat(CONDTYPE ct, int val) => OtherStat1[ct] = GetStatValue(ct) + val;

    public void IncStat(CONDTYPE ct, int param, int val)
    {
        var counters = CountersOf(ct);
        counters[param] = counters.GetValueOrDefault(param) + val;
    }

    public void EnsureMaxStat(CONDTYPE ct, int val) => OtherStat1[ct] = Math.Max(GetStatValue(ct), val);

    public void EnsureMaxStat(CONDTYPE ct, int param, int val)
    {
        var counters = CountersOf(ct);
        counters[param] = Math.Max(counters.GetValueOrDefault(param), val);
    }

    public int GetRecordCount(BattlePlayerRecordType rt) => Records.GetValueOrDefault(rt);

    public void AddRecord(BattlePlayerRecordType rt, int cnt) => Records[rt] = GetRecordCount(rt) + cnt;

    public PlayerRoleStat? GetRoleStat(uint roleId, bool autoCreate)
    {
        if (!RoleStats.TryGetValue(roleId, out var stat) && autoCreate)
        {
            RoleStats[roleId] = stat = new PlayerRoleStat { RoleId = roleId };
        }

        return stat;
    }

    public void Reset()
    {
        MaxUseSkillLvl = 0;
        SkillCastlCnt = 0;
        UltimateSkillCastCnt = 0;
        ModeScore = 0;
        KillNumber = 0;
        AssistNumber = 0;
        DeathNumber = 0;
        TerrainKillNumber = 0;
        SingleKill = 0;
        LastKillFrame = 0;
        ComboKill = 0;
        MaxComboKill = 0;
        SurviveKill = 0;
        MaxSurviveKill = 0;
        TotalDamage = 0;
        PlayerDamage = 0;
        MonsterDamage = 0;
        BuildingDamage = 0;
        Suffer = 0;
        PlayerCure = 0;
        OtherCure = 0;
        ModeStat = default;

        Records.Clear();
        OtherStat1.Clear();
        foreach (var (_, counters) in OtherStat2)
        {
            counters.Clear();
            _spareCounters.Push(counters);
        }

        OtherStat2.Clear();
        AtkerList.Clear();
        RoleStats.Clear();
        KillComCntDict.Clear();
    }

    private OrderedDictionary<int, int> CountersOf(CONDTYPE ct)
    {
        if (!OtherStat2.TryGetValue(ct, out var counters))
        {
            OtherStat2[ct] = counters = _spareCounters.TryPop(out var spare) ? spare : new OrderedDictionary<int, int>(ParamRoom);
        }

        return counters;
    }
}

/// <summary>An enemy's latest hit on a player, and the role that it was made with.</summary>
public readonly record struct BattlePlayerAtkStat(uint AtkerPlayerId, uint AtkerRoleId, int AtkFrame);

/// <summary>The kinds of item whose collection is counted.</summary>
public enum BattlePlayerRecordType
{
    HpCollection = 0,
    AccCollection = 1,
}
