namespace Tussle.Battle.Modes;

/// <summary>The settings that the modes which race for crystal fragments share.</summary>
public class CrystalRaceConfig : GameModeConfig
{
    /// <summary>The fragments that a camp must hold for its count-down to run.</summary>
    public int CountDownScore = 100;

    public int CountDownTimeSec = 10;

    /// <summary>The fragment. Its record must add the mode score.</summary>
    [ResId(typeof(EntityRes))] public uint ScoreResId;
}

/// <summary>
/// A race for crystal fragments. A player's mode score is what it holds, and it drops all of that when it dies.
/// A camp wins by holding enough, and more than the other, through a whole count-down.
/// </summary>
public abstract class CrystalRaceContext<TCfg> : ScoreSumModeContext<TCfg>
    where TCfg : CrystalRaceConfig, new()
{
    private const int ScatterRadii = 6;
    private const long LandingClearance = FixedMath.One / 10;

    private const int LeastWorthHunting = 2;
    private const long FragmentSearchRadius = 100 * FixedMath.One;
    private const int FragmentPriority = 20;

    private uint _countDownCamp;
    private int _countDownTimeMs;

    /// <summary>The camp whose count-down runs; 0 when none does.</summary>
    public uint CountDownCamp => _countDownCamp;

    public int CountDownTimeMs => _countDownTimeMs;

    /// <summary>Throws that many fragments out of the entity, on to the ground around it.</summary>
    public void DropCrystalFrags(Entity ent, int cnt)
    {
        var origin = ent.Transform2D.Pos;
        var scatterRadius = ScatterRadii * (ent.Physics2D?.Radius ?? 0);
        for (var i = 0; i < cnt; i++)
        {
            var fragment = this.Spawn(ModeCfg.ScoreResId, origin);
            var landing = Map.FindNearestPos(origin + Random.NextPosInRadius(scatterRadius), Map.CheckGridHasGround, LandingClearance);
            fragment?.Eject(landing - origin, GetDropHeight(ent), source: null);
        }
    }

    public override bool GetGameTargetInfo(Entity srcEnt, out Entity? targetEnt, out long radius, out int priority)
    {
        (targetEnt, priority) = ScoreHunt.FindRichest(srcEnt, includeSelf: false);
        radius = ScoreHunt.Radius;

        if (priority < LeastWorthHunting
            && EntityMgr.FindNearestEntity(srcEnt.Transform2D.Pos, FragmentSearchRadius, ModeCfg.ScoreResId) is { } fragment)
        {
            targetEnt = fragment;
            radius = 0;
            priority = FragmentPriority;
        }

        return targetEnt is not null;
    }

    public override long GetTeamWinPower(BattleTeam team) => GetCampScore(team.CampId);

    public override void HashModeState(ref StateHash hash)
    {
        hash.Add(_countDownCamp);
        hash.Add(_countDownTimeMs);
    }

    /// <summary>How high the fragments that the entity drops fly.</summary>
    protected abstract long GetDropHeight(Entity dropper);

    protected override void OnInitialize()
    {
        _countDownCamp = Camps.None;
        _countDownTimeMs = 0;
        PlayerMgr.PlayerDeathCallback += OnPlayerDeath;
    }

    protected override void OnUninitialize() => PlayerMgr.PlayerDeathCallback -= OnPlayerDeath;

    // This also steps the count-down, so it must be asked exactly once a frame.
    protected override bool CheckFinish()
    {
        if (this.IsTimeUp())
        {
            return true;
        }

        var first = GetCampScore(Camps.First);
        var second = GetCampScore(Camps.Second);
        var someoneHasEnough = Math.Max(first, second) >= ModeCfg.CountDownScore;
        var leader = someoneHasEnough ? Camps.Leader(first, second) : Camps.None;
        if (leader != _countDownCamp)
        {
            _countDownCamp = leader;
            _countDownTimeMs = someoneHasEnough ? ModeCfg.CountDownTimeSec * 1000 : 0;
            return false;
        }

        if (leader == Camps.None)
        {
            return false;
        }

        _countDownTimeMs = Math.Max(0, _countDownTimeMs - FrameSynchr.MsPerFrame);
        return _countDownTimeMs == 0;
    }

    private void OnPlayerDeath(BattlePlayer dead, DeathReason reason, BattlePlayer? killer, uint killerRoleId)
    {
        var held = dead.ModeScore;
        if (held < 1)
        {
            return;
        }

        dead.ChangeModeScore(-held);
        if (dead.RoleEntity is { } role)
        {
            DropCrystalFrags(role, held);
        }
    }
}
