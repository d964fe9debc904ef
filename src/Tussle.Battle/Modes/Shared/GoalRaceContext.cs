namespace Tussle.Battle.Modes;

/// <summary>The settings of a race to three goals or deliveries.</summary>
public abstract class GoalRaceConfig : GameModeConfig
{
    /// <summary>The last seconds of the time limit, in which every player has <see cref="KeyTimeBuffId"/>.</summary>
    public int KeyTimeSec = 60;

    [ResId(typeof(BuffRes))] public uint KeyTimeBuffId;

    /// <summary>The longest overtime.</summary>
    public int ExtraTimeSec = 60;

    /// <summary>The weight of a team's share of deaths in its win power.</summary>
    [Fixed] public long Ai_KaPow = 200_000;
}

/// <summary>A race to three goals or deliveries, with a buff for its last minute and overtime while the camps are level.</summary>
public abstract class GoalRaceContext<T> : GameContext<T>, IScoreMonitor
    where T : GoalRaceConfig, new()
{
    public const int WinScore = 3;

    private readonly int[] _scoreAry = new int[Camps.Count];
    private bool _inKeyTime;

    public event Action? KeyTimeCallback;

    public bool IsOverTime => this.IsInOverTime(ScoresAreLevel);

    protected bool ScoresAreLevel => _scoreAry[0] == _scoreAry[1];

    public int GetCampScore(uint campId) => _scoreAry[Camps.IndexOf(campId)];

    public override uint GetWinCamp() => Camps.Leader(_scoreAry[0], _scoreAry[1]);

    public override long GetTeamWinPower(BattleTeam team)
    {
        var kills = 0;
        var deaths = 0;
        foreach (var player in team.PlayerList)
        {
            kills += player.Stat.KillNumber;
            deaths += player.Stat.DeathNumber;
        }

        var fromFights = kills + deaths < 1 ? 0 : ModeCfg.Ai_KaPow * deaths / (kills + deaths);
        return (GetCampScore(team.CampId) * FixedMath.One) + fromFights;
    }

    public override void HashModeState(ref StateHash hash)
    {
        hash.Add(_scoreAry[0]);
        hash.Add(_scoreAry[1]);
        hash.Add(_inKeyTime);
    }

    protected override void UpdateGame()
    {
        if (_inKeyTime || FrameSynchr.CurrentTimeMs < (CreateInfo.MapConfig.GameTimeSec - ModeCfg.KeyTimeSec) * 1000L)
        {
            return;
        }

        _inKeyTime = true;
        foreach (var player in PlayerMgr.PlayerList)
        {
            player.AddExtraBuff(ModeCfg.KeyTimeBuffId);
        }

        KeyTimeCallback?.Invoke();
    }

    protected override bool CheckFinish() =>
        Math.Max(_scoreAry[0], _scoreAry[1]) >= WinScore || this.IsDecidedByTime(ScoresAreLevel, ModeCfg.ExtraTimeSec);

    protected override void FillResultDataEx(GameResultData resultData) => resultData.SetCampValues(_scoreAry[0], _scoreAry[1]);

    protected void ScoreAgainst(uint campId) => _scoreAry[Camps.IndexOf(Camps.OpponentOf(campId))]++;
}
