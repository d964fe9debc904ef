namespace Tussle.Battle.Kernel;

/// <summary>The players and teams of a battle, and the meeting point for events that concern any player.</summary>
public sealed class BattlePlayerManager
{
    private readonly Dictionary<uint, BattlePlayer> _playerDict = [];

    public event Action<BattlePlayer>? PlayerCreateCallback;

    /// <summary>Raised before the player is removed.</summary>
    public event Action<BattlePlayer>? PlayerDestroyCallback;

    public event Action<BattlePlayer, int>? PlayerModeScoreChangeCallback;

    /// <summary>Raised with the player, the old entity's record id (0 for none) and the new role id.</summary>
    public event Action<BattlePlayer, uint, uint>? PlayerRoleChangeCallback;

    /// <summary>Raised with the victim, the reason, the killer if there is one, and the role of the killing hit.</summary>
    public event Action<BattlePlayer, DeathReason, BattlePlayer?, uint>? PlayerDeathCallback;

    public GameContext GameContext { get; private set; } = null!;

    /// <summary>All players, in creation order.</summary>
    public List<BattlePlayer> PlayerList { get; } = [];

    /// <summary>One team per camp, in the order of the camps' first players. A team stays when its players have left.</summary>
    public List<BattleTeam> TeamList { get; } = [];

    public void Initialize(GameContext context)
    {
        GameContext = context;
        PlayerList.Clear();
        TeamList.Clear();
        _playerDict.Clear();
    }

    public BattlePlayer? GetPlayer(uint id) => _playerDict.GetValueOrDefault(id);

    public BattleTeam? GetTeam(uint campId)
    {
        foreach (var team in TeamList)
        {
            if (team.CampId == campId)
            {
                return team;
            }
        }

        return null;
    }

    /// <summary>Returns null, and changes nothing, when the id is taken.</summary>
    public BattlePlayer? CreatePlayer(BattlePlayerData? data)
    {
        if (data is null || _playerDict.ContainsKey(data.ID))
        {
            return null;
        }

        var team = GetTeam(data.CampId);
        if (team is null)
        {
            team = new BattleTeam(data.CampId);
            TeamList.Add(team);
        }

        var player = new BattlePlayer(GameContext, team, data);
        PlayerList.Add(player);
        _playerDict.Add(player.ID, player);
        team.PlayerList.Add(player);

        PlayerCreateCallback?.Invoke(player);
        return player;
    }

    public void DestroyPlayer(uint id) => DestroyPlayer(GetPlayer(id));

    public void DestroyPlayer(BattlePlayer? player)
    {
        if (player is null)
        {
            return;
        }

        PlayerDestroyCallback?.Invoke(player);
        player.Team.PlayerList.Remove(player);
        PlayerList.Remove(player);
        _playerDict.Remove(player.ID);
    }

    public void UpdateFrame()
    {
        for (var i = 0; i < PlayerList.Count; i++)
        {
            PlayerList[i].UpdateFrame();
        }
    }

    internal void NotifyModeScoreChange(BattlePlayer player, int delta) => PlayerModeScoreChangeCallback?.Invoke(player, delta);

    internal void NotifyRoleChange(BattlePlayer player, uint oldResId, uint roleId) =>
        PlayerRoleChangeCallback?.Invoke(player, oldResId, roleId);

    internal void NotifyDeath(BattlePlayer player, DeathReason reason, BattlePlayer? killer, uint killerRoleId) =>
        PlayerDeathCallback?.Invoke(player, reason, killer, killerRoleId);
}
