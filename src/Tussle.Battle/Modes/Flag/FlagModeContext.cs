/*
 * Keeps one flag base per camp, and turns what the bases and the players' deaths report into
 * scores, statistics and events. Bases register through AddFlagBase when they are initialized, and
 * the lookups give null for a camp without one. OnDeliverFlag drives the scoring and calls back
 * into both bases, one to show the effect and one to take its flag home. AddModeScore turns the
 * counted statistics into personal scores.
 */
namespace Tussle.Battle.Modes;

/// <summary>A camp scores by carrying the other's flag to its own base, while its own flag stands there.</summary>
[GameMode(GameMode.Flag)]
public sealed class FlagModeContext : GoalRaceContext<FlagModeConfig>
{
    private const int CarrierPriority = 100;

    private readonly PoolObjectHandle<ComFlagBase>[] _flagBaseAry = new PoolObjectHandle<ComFlagBase>[Camps.Count];

    public event Action<BattlePlayer>? PlayerScoreCallback;

    public event Action<BattlePlayer>? PlayerReturnFlagCallback;

    public event Action<BattlePlayer>? PlayerRobFlagCallback;

    public override Type PlayerAiScriptType => typeof(AiPlayerFlag);

    public ComFlagBase? GetFlagBase(uint campId) => _flagBaseAry[Camps.IndexOf(campId)].Value;

    /// <summary>The flag that the camp defends.</summary>
    public Entity? GetFlag(uint campId) => GetFlagBase(campId)?.Flag;

    public void AddFlagBase(ComFlagBase flagBase) => _flagBaseAry[Camps.IndexOf(flagBase.Entity.CampId)] = flagBase;

    public void RemoveFlagBase(ComFlagBase flagBase) => _flagBaseAry[Camps.IndexOf(flagBase.Entity.CampId)] = null;

    public void OnRobFlag(BattlePlayer player, Entity baseEnt) => PlayerRobFlagCallback?.Invoke(player);

    public void OnReturnFlag(BattlePlayer player, Entity flagEnt)
    {
        player.Stat.IncStat(CONDTYPE.BackFlag, 1);
        PlayerReturnFlagCallback?.Invoke(player);
    }

    public void OnDeliverFlag(Entity flagEnt)
    {
        ScoreAgainst(flagEnt.CampId);
        // The carrier has to be read while it still holds the flag, so ResetFlag comes after this.
        if (flagEnt.GetOwnerEntity().OwnerPlayer is { } carrier)
        {
            carrier.Stat.ModeStat.Flag_DeliverCnt++;
            PlayerScoreCallback?.Invoke(carrier);
        }

        GetFlagBase(Camps.OpponentOf(flagEnt.CampId))?.OnScore();
        GetFlagBase(flagEnt.CampId)?.ResetFlag();

        if (ScoresAreLevel)
        {
            AiMgr.BalanceAiLevel();
        }
    }

    public override bool GetGameTargetInfo(Entity srcEnt, out Entity? targetEnt, out long radius, out int priority)
    {
        targetEnt = GetFlag(Camps.OpponentOf(srcEnt.CampId));
        radius = 0;
        // The target is the flag itself, even for its carrier, who gets 100 instead of 0. Without
        // a flag the comparison fails, and the method returns false.
        priority = targetEnt?.DirectOwner == srcEnt ? CarrierPriority : 0;
        return targetEnt is not null;
    }

    protected override void OnInitialize() => PlayerMgr.PlayerDeathCallback += OnPlayerDeath;

    protected override void OnUninitialize() => PlayerMgr.PlayerDeathCallback -= OnPlayerDeath;

    protected override void AddModeScore()
    {
        foreach (var player in PlayerMgr.PlayerList)
        {
            // With the default settings, two kills, one return and one delivery give 2 * 7 + 7 +
            // 20 = 41 times FixedMath.One.
            player.Score += ModeCfg.FlagKillScore * player.Stat.ModeStat.Flag_KillCnt;
            player.Score += ModeCfg.FlagReturnScore * player.Stat.GetStatValue(CONDTYPE.BackFlag);
            player.Score += ModeCfg.FlagDeliverScore * player.Stat.ModeStat.Flag_DeliverCnt;
        }
    }

    private void OnPlayerDeath(BattlePlayer victim, DeathReason reason, BattlePlayer? killer, uint killerRoleId)
    {
        // The victim must still own the flag when its death is reported, or the kill doesn't
        // count.
        if (killer is null || !CarriesFlag(victim))
        {
            return;
        }

        killer.Stat.ModeStat.Flag_KillCnt++;
        // Counts a carrier killed by another carrier. The first test is needed because the victim
        // is known to carry a flag, so a self-inflicted death would pass the second.
        if (killer != victim && CarriesFlag(killer))
        {
            killer.Stat.IncStat(CONDTYPE.FlagKill, 1);
        }
    }

    private bool CarriesFlag(BattlePlayer player) =>
        player.RoleEntity is { } role
        && (GetFlag(Camps.First).GetOwnerEntity() == role || GetFlag(Camps.Second).GetOwnerEntity() == role);
}
