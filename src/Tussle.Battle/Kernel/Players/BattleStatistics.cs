namespace Tussle.Battle.Kernel;

/// <summary>Counts deaths over the whole battle, and keeps the figures per camp and role for the report at its end.</summary>
public sealed class BattleStatistics
{
    private GameContext _context = null!;
    private bool _bFirstKill;

    public int TotalKillNumber { get; set; }

    public int TotalDeathNumber { get; set; }

    public int TerrainDeathNumber { get; set; }

    /// <summary>Deaths caused neither by terrain nor by a player.</summary>
    public int EntityDeathNumber { get; set; }

    /// <summary>By camp id, then by role id.</summary>
    public OrderedDictionary<uint, OrderedDictionary<uint, RoleStatistic>> RoleStats { get; } = [];

    public void Initialize(GameContext context)
    {
        Clear();
        _context = context;
        context.PlayerMgr.PlayerDeathCallback += OnPlayerDeath;
    }

    public void Uninitialize()
    {
        _context?.PlayerMgr.PlayerDeathCallback -= OnPlayerDeath;
        _context = null!;
    }

    public void Clear()
    {
        _bFirstKill = false;
        TotalKillNumber = 0;
        TotalDeathNumber = 0;
        TerrainDeathNumber = 0;
        EntityDeathNumber = 0;
        RoleStats.Clear();
    }

    public RoleStatistic? GetRoleStat(uint campId, uint roleId, bool autoCreate)
    {
        var roles = RolesOf(campId);
        if (!roles.TryGetValue(roleId, out var stat) && autoCreate)
        {
            roles[roleId] = stat = new RoleStatistic { RoleId = roleId };
        }

        return stat;
    }

    /// <summary>Adds a camp's figures to <paramref name="statDict"/>, which camps with the same outcome share.</summary>
    public void CollectRoleStats(uint campId, SortedDictionary<uint, CSDTRoleStat> statDict)
    {
        foreach (var stat in RolesOf(campId).Values)
        {
            stat.AddTo(statDict, _context.FrameSynchr.MsPerFrame);
        }

        foreach (var player in _context.PlayerMgr.PlayerList)
        {
            if (player.CampId == campId)
            {
                player.AddOpenRoleUse(statDict);
            }
        }
    }

    private void OnPlayerDeath(BattlePlayer player, DeathReason reason, BattlePlayer? killer, uint killerRoleId)
    {
        TotalDeathNumber++;
        if (reason == DeathReason.Terrain)
        {
            TerrainDeathNumber++;
            return;
        }

        if (killer is null)
        {
            EntityDeathNumber++;
            return;
        }

        TotalKillNumber++;
        if (!_bFirstKill)
        {
            _bFirstKill = true;
            killer.Stat.IncStat(CONDTYPE.FirstKill, 1);
        }
    }

    private OrderedDictionary<uint, RoleStatistic> RolesOf(uint campId)
    {
        if (!RoleStats.TryGetValue(campId, out var roles))
        {
            RoleStats[campId] = roles = [];
        }

        return roles;
    }

    /// <summary>What the humans of one camp did with one role.</summary>
    public sealed class RoleStatistic : PlayerRoleStat;
}
