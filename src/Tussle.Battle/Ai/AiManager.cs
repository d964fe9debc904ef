namespace Tussle.Battle.Ai;

/// <summary>Keeps a battle close by making the computers of a losing team better, and those of a winning team worse.</summary>
public sealed class AiManager
{
    public const int AiLvlRefreshItvlMs = 3000;

    private GameContext _context = null!;
    private int _aiLvlRefreshTimeMs;

    public void Initialize(GameContext context)
    {
        _context = context;
        context.AddFrameUpdate(FrameUpdatePriority.AI, UpdateFrame);
    }

    public void Uninitialize()
    {
        _context?.RemoveFrameUpdate(UpdateFrame);
        _context = null!;
    }

    /// <summary>Moves the level of every team whose win power is more than a tenth off the average by one.</summary>
    public void RefreshAiLevel()
    {
        var teams = _context.PlayerMgr.TeamList;
        if (!_context.CreateInfo.DynamicAiLevel || teams.Count == 0)
        {
            return;
        }

        long sum = 0;
        foreach (var team in teams)
        {
            team.WinPower = _context.GetTeamWinPower(team);
            sum += team.WinPower;
        }

        var mean = sum / teams.Count;
        foreach (var team in teams)
        {
            if (team.WinPower < mean * 9 / 10)
            {
                ChangeLevels(team, 1);
            }
            else if (team.WinPower > mean * 10 / 9)
            {
                ChangeLevels(team, -1);
            }
        }
    }

    /// <summary>Pulls every player's level half-way to the average; for when the scores are level again.</summary>
    public void BalanceAiLevel()
    {
        var players = _context.PlayerMgr.PlayerList;
        if (!_context.CreateInfo.DynamicAiLevel || players.Count == 0)
        {
            return;
        }

        var mean = SumOfLevels(players) / players.Count;
        foreach (var player in players)
        {
            player.ExtraAiLvl += (mean - player.AiLvl) / 2;
        }
    }

    private static int SumOfLevels(List<BattlePlayer> players)
    {
        var sum = 0;
        foreach (var player in players)
        {
            sum += player.AiLvl;
        }

        return sum;
    }

    private static void ChangeLevels(BattleTeam team, int change)
    {
        foreach (var player in team.PlayerList)
        {
            player.ExtraAiLvl += change;
        }
    }

    private void UpdateFrame()
    {
        _aiLvlRefreshTimeMs += _context.FrameSynchr.MsPerFrame;
        if (_aiLvlRefreshTimeMs >= AiLvlRefreshItvlMs)
        {
            _aiLvlRefreshTimeMs = 0;
            RefreshAiLevel();
        }
    }
}
