/*
 * Scores a goal when the ball's position comes within a goal's radius, whether it is carried or
 * thrown. The base class finds the goals, spawns the ball and calls UpdateBall each frame while
 * there is one. OnGoalIn counts the goal, credits the player and removes the ball, which starts
 * the wait for the next. Goals and kills of the ball's holder are kept as statistics until
 * AddModeScore turns them into personal score.
 */
namespace Tussle.Battle.Modes;

/// <summary>The ball is picked up, and carried or thrown into the other camp's goal.</summary>
[GameMode(GameMode.Rugby)]
public sealed class RugbyModeContext : BallModeContext<RugbyModeConfig>
{
    public override Type PlayerAiScriptType => typeof(AiPlayerRugby);

    protected override long BallRadiusForAi => 4 * FixedMath.One;

    protected override void OnInitialize()
    {
        base.OnInitialize();
        PlayerMgr.PlayerDeathCallback += OnPlayerDeath;
    }

    protected override void OnUninitialize() => PlayerMgr.PlayerDeathCallback -= OnPlayerDeath;

    protected override void UpdateBall(Entity ball)
    {
        for (var camp = Camps.First; camp <= Camps.Second; camp++)
        {
            if (GetGoal(camp) is { } goal && IsInGoal(ball, goal))
            {
                OnGoalIn(goal);
                // Stops here because the goal takes the ball out of play; testing the second goal
                // could count it twice.
                return;
            }
        }
    }

    protected override void AddModeScore()
    {
        foreach (var player in PlayerMgr.PlayerList)
        {
            player.Score += ModeCfg.GoalScore * player.Stat.GetStatValue(CONDTYPE.Rugby);
            player.Score += ModeCfg.RugbyKillScore * player.Stat.GetStatValue(CONDTYPE.KillRugbyEnemy);
            player.Score += ModeCfg.HoldTimeScore * player.Stat.ModeStat.Rugby_HoldTimeMs / 1000;
        }
    }

    private void OnGoalIn(Entity goal)
    {
        // This already gives the camp its point. Null means the ball was destroyed, so nobody is
        // credited and no new wait begins.
        if (CountGoal(goal) is not { } ball)
        {
            return;
        }

        // A carried ball has an owner, while a thrown one has to be traced through its last
        // dropper. Both must be read before the ball is destroyed.
        var holderOrThrower = ball.DirectOwner ?? ball.GetComponent<ComCarryItem>()?.Dropper;
        if (holderOrThrower?.OwnerPlayer is { } scorer)
        {
            // An own goal is still announced with its player but does not add to that player's
            // goals.
            if (scorer.CampId != goal.CampId)
            {
                scorer.Stat.IncStat(CONDTYPE.Rugby, 1);
            }

            AnnounceGoal(scorer, goal);
        }

        ball.DestroySelf();
        AwaitNextBall(ModeCfg.BallRecreateDelayMs);
    }

    private void OnPlayerDeath(BattlePlayer dead, DeathReason reason, BattlePlayer? killer, uint killerRoleId)
    {
        // Relies on the ball still having its owner when the death is reported; once that is
        // cleared, the kill no longer counts.
        if (Ball?.DirectOwner is { } holder && holder == dead.RoleEntity)
        {
            killer?.Stat.IncStat(CONDTYPE.KillRugbyEnemy, 1);
        }
    }
}
