/*
 * Pays players for the time they carry a hen and ends the battle on time or on camp score.
 * OnInitialize collects the hens and special areas already on the map, and UpdateGame then checks
 * each player once a frame and pays at the end of a carrying step. CheckFinish reads the camp sums
 * those payments feed, and AddModeScore turns points and carrier kills into personal score.
 * GetGameTargetInfo uses the two lists to send a carrier to an area and others to a hen.
 */
namespace Tussle.Battle.Modes;

/// <summary>Whoever carries a hen earns points, the more in a special area. The first camp to earn enough wins.</summary>
[GameMode(GameMode.RobHens)]
public sealed class RobHensModeContext : ScoreSumModeContext<RobHensModeConfig>
{
    private const int AreaPriority = 15;
    private const int FreeHenPriority = 50;
    private const long CarrierRadius = 5 * FixedMath.One;
    private const int EnemyCarrierWeight = 4;

    public PoolObjectHandleList<Entity> HensList { get; } = new();

    public PoolObjectHandleList<Entity> SpecialScoreAreaList { get; } = new();

    /// <summary>As it is shown: no higher than it takes to win. The result counts every point.</summary>
    public override int GetCampScore(uint campId) => Math.Min(ModeCfg.WinScore, base.GetCampScore(campId));

    public override bool GetGameTargetInfo(Entity srcEnt, out Entity? targetEnt, out long radius, out int priority)
    {
        var hasHen = GetPackageWithHen(srcEnt) is not null;
        // The order of the cases below matters. The carrier case must come before the ownerless
        // one, or an area without an owner would be rated as a free hen. A carrier gets four
        // fifths of the area's radius, so its goal lies inside the edge. No target gives zeros and
        // false.
        targetEnt = hasHen ? FindNearestArea(srcEnt) : FindBestHen(srcEnt);
        (radius, priority) = targetEnt switch
        {
            null => (0, 0),
            _ when hasHen => ((targetEnt.Physics2D?.Radius ?? 0) * 4 / 5, AreaPriority),
            { DirectOwner: null } => (0, FreeHenPriority),
            _ => (CarrierRadius, 0),
        };

        return targetEnt is not null;
    }

    protected override void OnInitialize()
    {
        // HasJustCompletedStep divides by this time, so it is checked before a frame can use it.
        ModeRules.RequireNonZero(ModeCfg.AddScoreTimeMs, "RobHensMode.AddScoreTimeMs");
        PlayerMgr.PlayerDeathCallback += OnPlayerDeath;

        foreach (var entity in EntityMgr.EntityList)
        {
            if (entity.ResID == ModeCfg.ScoreEntResId)
            {
                HensList.Add(entity);
            }
            else if (ModeCfg.SpecialScoreAreaResId.Contains(entity.ResID))
            {
                SpecialScoreAreaList.Add(entity);
            }
        }
    }

    protected override void OnUninitialize() => PlayerMgr.PlayerDeathCallback -= OnPlayerDeath;

    protected override void UpdateGame()
    {
        foreach (var player in PlayerMgr.PlayerList)
        {
            if (GetPackageWithHen(player.RoleEntity) is { } package && HasJustCompletedStep(package))
            {
                Score(player, package.Entity);
            }
        }
    }

    protected override bool CheckFinish() =>
        this.IsTimeUp() || Math.Max(GetCampScore(Camps.First), GetCampScore(Camps.Second)) >= ModeCfg.WinScore;

    protected override void AddModeScore()
    {
        foreach (var player in PlayerMgr.PlayerList)
        {
            player.Score += (ModeCfg.ScoreToEndScore * player.ModeScore) + (ModeCfg.HensKillScore * player.Stat.ModeStat.RobHens_KillCnt);
        }
    }

    /// <summary>
    /// Null covers a missing role, a role without the component, empty hands and an item other than
    /// the hen, so callers need just one test.
    /// </summary>
    private ComCarryPackage? GetPackageWithHen(Entity? role) =>
        role?.GetComponent<ComCarryPackage>() is { CurItem: not null } package && package.CurItemResId == ModeCfg.ScoreEntResId ? package : null;

    /// <summary>
    /// True in the frame where the count of whole steps goes up. With 50 ms frames and 1000 ms
    /// steps, 1000 ms carried compares 950 / 1000 = 0 with 1 and pays, while 1050 ms compares 1
    /// with 1 and does not. A frame that spans several steps still pays once.
    /// </summary>
    private bool HasJustCompletedStep(ComCarryPackage package)
    {
        var carriedMs = FrameSynchr.CurrentTimeMs - package.CarryStartTimeMs;
        var frameAgoMs = carriedMs - FrameSynchr.MsPerFrame;
        // The test for zero keeps the pick-up itself from paying. With frames and steps of 50 ms,
        // 0 ms carried would compare -50 / 50 = -1 with 0 and count as a step.
        return frameAgoMs >= 0 && frameAgoMs / ModeCfg.AddScoreTimeMs < carriedMs / ModeCfg.AddScoreTimeMs;
    }

    // The points go straight into the statistics: nobody is told of a change of mode score.
    private void Score(BattlePlayer player, Entity role)
    {
        // A buff id of 0 turns the special score off, and carriers then earn the normal score
        // everywhere.
        var isSpecial = ModeCfg.SpecialScoreBuff != 0 && role.Buff.HasBuff(ModeCfg.SpecialScoreBuff);
        var points = isSpecial ? ModeCfg.SpecialScore : ModeCfg.NormalScore;
        player.Stat.ModeScore += points;
        BattleHost.View.ShowScore(role, points);
    }

    private void OnPlayerDeath(BattlePlayer dead, DeathReason reason, BattlePlayer? killer, uint killerRoleId)
    {
        // The dead role must still have the hen in its package when this is raised, and a death
        // without a killer credits nobody.
        if (killer is not null && GetPackageWithHen(dead.RoleEntity) is not null)
        {
            killer.Stat.ModeStat.RobHens_KillCnt++;
        }
    }

    private Entity? FindNearestArea(Entity srcEnt) =>
        SpecialScoreAreaList.FindLeast(srcEnt, static long? (area, seeker) => area.Transform2D.Pos.FastDistance(seeker.Transform2D.Pos));

    // A raw squared distance times a raw health ratio needs more than 64 bits from about a cell and a half away.
    private Entity? FindBestHen(Entity srcEnt) => HensList.FindLeast(srcEnt, static Int128? (hen, seeker) =>
    {
        Int128 sqrDistance = hen.Transform2D.Pos.FastDistance(seeker.Transform2D.Pos);
        if (hen.DirectOwner is not { } carrier)
        {
            return sqrDistance;
        }

        // The result is the squared distance times (1 + weight * health ratio), and the least
        // wins. With a raw ratio of 100, a carrier of the seeker's camp counts 101 times the
        // squared distance and another camp's 401 times, against once for a free hen. Weaker
        // carriers therefore look nearer.
        var campWeight = carrier.CampId == seeker.CampId ? 1 : EnemyCarrierWeight;
        return sqrDistance + (campWeight * carrier.Attr.GetAttrRatio(AttrType.Hp) * sqrDistance);
    });
}
