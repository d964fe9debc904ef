namespace Tussle.Battle.Modes;

/// <summary>The settings of a mode with a ball and two goals.</summary>
public abstract class BallModeConfig : GoalRaceConfig
{
    /// <summary>The map's entities of this kind are the goals, each that of its camp.</summary>
    [ResId(typeof(EntityRes))] public uint GoalResId;

    [ResId(typeof(EntityRes))] public uint BallResId;

    /// <summary>Shown at a goal when the ball goes in.</summary>
    [ResourcePath] public string? ScoreEffect;

    /// <summary>The personal score for each goal.</summary>
    [Fixed] public long GoalScore = 30 * FixedMath.One;

    public int BallRecreateDelayMs = 2000;
}

/// <summary>A mode with two goals and one ball, which comes back to the middle of the map a moment after it is gone.</summary>
public abstract class BallModeContext<T> : GoalRaceContext<T>
    where T : BallModeConfig, new()
{
    private const float ScoreEffectSeconds = 2;

    private readonly PoolObjectHandle<Entity>[] _goalAry = new PoolObjectHandle<Entity>[Camps.Count];
    private PoolObjectHandle<Entity> _ball;
    private int _nextCreateBallLeftTime;

    /// <summary>Raised with the player who is credited with a goal, an own goal too, and the goal.</summary>
    public event Action<BattlePlayer, Entity>? PlayerGoalInCallback;

    public Entity? Ball => _ball.Value;

    /// <summary>How near to the ball a computer counts as being at it.</summary>
    protected abstract long BallRadiusForAi { get; }

    /// <summary>The goal that the camp defends.</summary>
    public Entity? GetGoal(uint camp) => _goalAry[Camps.IndexOf(camp)].Value;

    public override bool GetGameTargetInfo(Entity srcEnt, out Entity? targetEnt, out long radius, out int priority)
    {
        targetEnt = Ball;
        radius = targetEnt is null ? 0 : BallRadiusForAi;
        priority = 0;
        return targetEnt is not null;
    }

    public override int GetAttackPriority(Entity srcEnt, Entity? targetEnt) => base.GetAttackPriority(srcEnt, targetEnt) / 2;

    public override void HashModeState(ref StateHash hash)
    {
        base.HashModeState(ref hash);
        hash.Add(_nextCreateBallLeftTime);
    }

    /// <summary>The ball comes back after every goal, and the first goal would otherwise load its effect mid-battle.</summary>
    public override void Warmup(GameCreateInfo info)
    {
        base.Warmup(info);
        Warmupper.WarmupEntity(ModeCfg.BallResId);
        Warmupper.WarmupArtRes(ModeCfg.ScoreEffect, 0, Camps.Count);
    }

    protected static bool IsInGoal(Entity ball, Entity goal) =>
        goal.Physics2D is { } physics && ball.Transform2D.Pos.Distance(goal.Transform2D.Pos) <= physics.Radius;

    protected override void OnInitialize()
    {
        foreach (var goal in EntityMgr.QueryEntityByResId(ModeCfg.GoalResId))
        {
            if (goal.CampId is Camps.First or Camps.Second)
            {
                _goalAry[Camps.IndexOf(goal.CampId)] = goal;
            }
        }

        CreateBall();
    }

    protected override void UpdateGame()
    {
        base.UpdateGame();

        if (Ball is { } ball)
        {
            UpdateBall(ball);
        }
        else if (_nextCreateBallLeftTime < 1)
        {
            CreateBall();
        }
        else
        {
            _nextCreateBallLeftTime -= FrameSynchr.MsPerFrame;
        }
    }

    protected virtual void UpdateBall(Entity ball)
    {
    }

    /// <summary>Counts a goal and returns the ball, which the caller takes out of play. Null when the ball is already out.</summary>
    protected Entity? CountGoal(Entity goal)
    {
        BattleHost.View.ShowEffect(ModeCfg.ScoreEffect, 0, ViewPlace.On(goal), ScoreEffectSeconds)
            ?.SetCamp(Camps.OpponentOf(goal.CampId));

        if (Ball is not { Destroyed: false } ball)
        {
            return null;
        }

        ScoreAgainst(goal.CampId);
        return ball;
    }

    protected void AnnounceGoal(BattlePlayer scorer, Entity goal) => PlayerGoalInCallback?.Invoke(scorer, goal);

    protected void AwaitNextBall(int delayMs)
    {
        _ball = null;
        _nextCreateBallLeftTime = delayMs;
    }

    private void CreateBall()
    {
        Ball?.DestroySelf();
        _ball = this.Spawn(ModeCfg.BallResId, Map.GetCenterPos());
        _nextCreateBallLeftTime = ModeCfg.BallRecreateDelayMs;
    }
}
