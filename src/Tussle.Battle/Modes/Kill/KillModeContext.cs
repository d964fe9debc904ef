/*
 * Moves bounties between players and camps and keeps an artifact in play. OnPlayerDeath is where
 * the scores change: it adds the dead player's bounty to the other camp's entry in _scoreAry,
 * resets that bounty and raises the killer's. The winner, the overtime, the finish and the result
 * data are all read from that array. UpdateGame looks after the artifact and the time that players
 * carry items, and AddModeScore turns Kill_GainScore into personal score.
 */
namespace Tussle.Battle.Modes;

/// <summary>
/// The bounty hunt. A player's mode score is the bounty on its head: it grows with every kill, and the other camp banks it
/// when the player is killed.
/// </summary>
[GameMode(GameMode.Kill)]
public sealed class KillModeContext : GameContext<KillModeConfig>, IScoreMonitor
{
    private const int StartBounty = 1;

    private readonly int[] _scoreAry = new int[Camps.Count];
    private PoolObjectHandle<Entity> _artifact;

    /// <summary>Raised with the dead player, the killer and the bounty, once that is banked.</summary>
    public event Action<BattlePlayer, BattlePlayer, int>? PlayerDeathCallback;

    public event Action<Entity>? ArtifactSpawnCallback;

    public Entity? Artifact => _artifact.Value;

    public bool IsOverTime => this.IsInOverTime(ScoresAreLevel);

    private bool ScoresAreLevel => _scoreAry[0] == _scoreAry[1];

    public int GetCampScore(uint campId) => _scoreAry[Camps.IndexOf(campId)];

    public override uint GetWinCamp() => Camps.Leader(_scoreAry[0], _scoreAry[1]);

    /// <summary>Computers keep their role after a death.</summary>
    public override bool ProcessPlayerUnitDieEnd(ComPlayerUnit? unit)
    {
        if (unit?.Entity.OwnerPlayer is { } player)
        {
            AddToRevivePlayer(player, GetPlayerReviveTimeMs(player));
        }

        return false;
    }

    public override bool GetGameTargetInfo(Entity srcEnt, out Entity? targetEnt, out long radius, out int priority)
    {
        (targetEnt, priority) = ScoreHunt.FindRichest(srcEnt, includeSelf: true);
        radius = targetEnt is null ? 0 : ScoreHunt.Radius;
        return targetEnt is not null;
    }

    public override int GetAttackPriority(Entity srcEnt, Entity? targetEnt) => ScoreHunt.GetAttackPriority(targetEnt);

    /// <summary>
    /// Banked points weigh double against bounties still on heads: a bank of 5 and bounties of 4
    /// give 14. The 2L makes the product a long, so it cannot overflow an int.
    /// </summary>
    public override long GetTeamWinPower(BattleTeam team) => (2L * GetCampScore(team.CampId)) + team.SumModeScores();

    public override void HashModeState(ref StateHash hash)
    {
        hash.Add(_scoreAry[0]);
        hash.Add(_scoreAry[1]);
    }

    /// <summary>Any of the artifacts may be drawn, and the first would otherwise load its model mid-battle.</summary>
    public override void Warmup(GameCreateInfo info)
    {
        base.Warmup(info);
        ModeCfg.ArtifactId.ForEach(artifact => Warmupper.WarmupEntity(artifact));
    }

    protected override void OnInitialize()
    {
        _artifact = null;
        PlayerMgr.PlayerDeathCallback += OnPlayerDeath;
    }

    protected override void OnUninitialize() => PlayerMgr.PlayerDeathCallback -= OnPlayerDeath;

    protected override void OnPlayerCreate(BattlePlayer player) => player.ChangeModeScore(StartBounty);

    protected override void UpdateGame()
    {
        // The list must not be empty, because SpawnArtifact draws an index from it. When a spawn
        // yields nothing the handle stays empty, so the next update tries again.
        if (!_artifact.HasValue && ModeCfg.ArtifactId.Count > 0 && FrameSynchr.CurrentTimeMs >= ModeCfg.ArtifactItvlMs)
        {
            SpawnArtifact();
        }

        foreach (var player in PlayerMgr.PlayerList)
        {
            if (player.RoleEntity?.GetComponent<ComCarryPackage>()?.CurItem is not null)
            {
                player.Stat.ModeStat.Kill_CarryTimeMs += FrameSynchr.MsPerFrame;
            }
        }
    }

    protected override bool CheckFinish() => this.IsDecidedByTime(ScoresAreLevel, ModeCfg.ExtraTimeSec);

    protected override void AddModeScore()
    {
        foreach (var player in PlayerMgr.PlayerList)
        {
            player.Score += ModeCfg.KillScoreRatio * player.Stat.ModeStat.Kill_GainScore;
        }
    }

    protected override void FillResultDataEx(GameResultData resultData) => resultData.SetCampValues(_scoreAry[0], _scoreAry[1]);

    private void SpawnArtifact()
    {
        var resId = ModeCfg.ArtifactId[Random.NextInt(ModeCfg.ArtifactId.Count)];
        if (this.Spawn(resId, Map.GetRandomPosOnGroundNoDanger()) is { } artifact)
        {
            _artifact = artifact;
            ArtifactSpawnCallback?.Invoke(artifact);
        }
    }

    private void OnPlayerDeath(BattlePlayer dead, DeathReason reason, BattlePlayer? killer, uint killerRoleId)
    {
        // A death without a killer banks nothing, and the dead player keeps its bounty.
        if (killer is null)
        {
            return;
        }

        // Read before the reset below, as the bank, the killer's gain and the event all need the
        // old value. With a bounty of 4 the other camp gains 4, the change is 1 - 4 = -3, and the
        // player is back at 1.
        var bounty = dead.ModeScore;
        _scoreAry[Camps.IndexOf(Camps.OpponentOf(dead.CampId))] += bounty;
        dead.ChangeModeScore(StartBounty - bounty);

        // The cap holds back only the bounty on the killer's own head: at 10 it stays 10, while
        // the bank and Kill_GainScore still grow.
        if (killer.ModeScore < ModeCfg.MaxScore)
        {
            killer.ChangeModeScore(1);
        }

        killer.Stat.ModeStat.Kill_GainScore += bounty;
        PlayerDeathCallback?.Invoke(dead, killer, bounty);
    }
}
