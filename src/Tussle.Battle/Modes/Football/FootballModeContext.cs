/*
 * Turns contacts between the ball and a goal into points for a camp and credit for a player.
 * OnInitialize listens to both goals, and their contacts run through OnGoalContact, which counts
 * the goal, credits the scorer, destroys the ball and sets the wait for the next one. The credit
 * goes into the player's stats, which AddModeScore turns into personal score.
 */
namespace Tussle.Battle.Modes;

/// <summary>The ball is pushed, shot and knocked into the other camp's goal.</summary>
[GameMode(GameMode.Football)]
public sealed class FootballModeContext : BallModeContext<FootballModeConfig>
{
    /// <summary>Raised when the ball falls into a hole, with the player who touched it last.</summary>
    public event Action<BattlePlayer?, ComFootBall>? BallOutOfBoundCallback;

    /// <summary>The mode never raises this: ask <see cref="GoalRaceContext{T}.IsOverTime"/>.</summary>
    public Action? OverTimeCallback { get; set; }

    public override Type PlayerAiScriptType => typeof(AiPlayerFootball);

    protected override long BallRadiusForAi => 0;

    public void OnBallOutOfBound(ComFootBall ball) =>
        BallOutOfBoundCallback?.Invoke(PlayerMgr.GetPlayer(ball.GetLastKickPlayerId()), ball);

    protected override void OnInitialize()
    {
        base.OnInitialize();
        WatchGoal(GetGoal(Camps.First));
        WatchGoal(GetGoal(Camps.Second));
    }

    protected override void AddModeScore()
    {
        foreach (var player in PlayerMgr.PlayerList)
        {
            player.Score += ModeCfg.GoalScore * player.Stat.GetStatValue(CONDTYPE.FootBall);
            // Multiplied before the division so that part of a second counts: 2500 ms at a
            // KickScore of 100,000 add 250,000, not 200,000.
            player.Score += ModeCfg.KickScore * player.Stat.ModeStat.Football_KickTimeMs / 1000;
        }
    }

    // The subscription ends with the goal's physics component.
    private void WatchGoal(Entity? goal) =>
        goal?.Physics2D?.EntityCollisionEvent += (other, pair) => OnGoalContact(goal, other, pair);

    private void OnGoalContact(Entity goal, Entity other, CollisionPair pair)
    {
        var isBallIn = pair.InCollision && other.IsActiveEntity() && other.ResID == ModeCfg.BallResId && IsInGoal(other, goal);
        // CountGoal is asked only when isBallIn holds, so other contacts count nothing. A null
        // from it ends the matter with no credit and no new wait.
        if (!isBallIn || CountGoal(goal) is not { } ball)
        {
            return;
        }

        var football = ball.GetComponent<ComFootBall>();
        if (football is not null)
        {
            CreditGoal(football, goal);
            football.DestroyBall();
        }

        AwaitNextBall(football is null ? ModeCfg.BallRecreateDelayMs : ModeCfg.ScoreBallRecreateDelayMs);
        if (ScoresAreLevel)
        {
            AiMgr.BalanceAiLevel();
        }
    }

    private void CreditGoal(ComFootBall ball, Entity goal)
    {
        var kick = FindScoringKick(ball, goal);
        if (PlayerMgr.GetPlayer(kick.PlayerId) is not { } scorer)
        {
            return;
        }

        // An own goal raises no stat, yet it is still announced with the defender as the scorer.
        if (scorer.CampId != goal.CampId)
        {
            scorer.Stat.IncStat(CONDTYPE.FootBall, 1);
            if (kick.BeUsedSkill)
            {
                scorer.Stat.IncStat(CONDTYPE.SkillFootball, 1);
            }
        }

        AnnounceGoal(scorer, goal);
    }

    // The last touch, unless a defender only deflected an attacker's shot.
    private ComFootBall.KickInfo FindScoringKick(ComFootBall ball, Entity goal)
    {
        var last = ball.GetLastKickInfo();
        // An unknown last player gives null, which differs from the goal's camp, so that kick is
        // returned here too and CreditGoal then drops it.
        if (PlayerMgr.GetPlayer(last.PlayerId)?.CampId != goal.CampId)
        {
            return last;
        }

        // The window is counted in frames: 2000 ms at 50 ms a frame would reach back 40 frames.
        var fromFrame = FrameSynchr.CurrentFrame - (ModeCfg.WuLongCheckTimeMs / FrameSynchr.MsPerFrame);
        var shot = ball.GetLastKickInfo(fromFrame, Camps.OpponentOf(goal.CampId));
        return PlayerMgr.GetPlayer(shot.PlayerId) is null ? last : shot;
    }
}
