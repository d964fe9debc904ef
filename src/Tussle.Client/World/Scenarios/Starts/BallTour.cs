/*
 * Opens a ball game by moving the camera from the ball to the enemy's goal and then to the own
 * born point. The subclasses only supply the mode's config type, the tip and the timings; football
 * takes 8 seconds in all and rugby 7.5.
 */
using Tussle.Battle.Modes;

namespace Tussle.Client.World;

/// <summary>Shows the ball, and then the enemy's goal.</summary>
public abstract class BallTour<TConfig>(string tipKey, float ballBlinkSeconds, float goalSmoothTime, float goalSeconds) : CameraTour
    where TConfig : BallModeConfig, new()
{
    private const float BlinkInterval = 0.15f;

    protected override IEnumerator RunCoroutine()
    {
        if (Context is not BallModeContext<TConfig> context || context.GetGoal(EnemyCamp) is not { } goal)
        {
            yield break;
        }

        // Registers the camera lock; the later shots only replace CameraLockInfo.
        Open(Shots.MapCenter(0, Shots.Wide));
        BattleScreen.ShowTip(tipKey, BattleScreen.UntilHidden);
        yield return Wait.Seconds(0.5f);

        // The blink lasts no longer than the wait after it, so it is over before the camera
        // leaves.
        Blink(context.Ball, BlinkInterval, ballBlinkSeconds);
        yield return Wait.Seconds(1);

        CameraLockInfo = Shots.Of(goal, goalSmoothTime, Shots.Wide);
        yield return Wait.Seconds(1.5f);

        // Blinks only now because the camera needs up to 0.5 seconds to reach the goal.
        Blink(goal, BlinkInterval);
        yield return Wait.Seconds(goalSeconds);

        BattleScreen.HideTip();
        CameraLockInfo = Shots.BornPoint(0.1f);
        yield return Wait.Seconds(2.5f);
    }
}

/// <summary>The opening of a football match.</summary>
[GameMode(GameMode.Football)]
public sealed class GssFootball()
    : BallTour<FootballModeConfig>("GameTargetTips_4", ballBlinkSeconds: 1, goalSmoothTime: 0.5f, goalSeconds: 2.5f);

/// <summary>The opening of a rugby match.</summary>
[GameMode(GameMode.Rugby)]
public sealed class GssRugby()
    : BallTour<RugbyModeConfig>("GameTargetTips_7", ballBlinkSeconds: 0.8f, goalSmoothTime: 0.1f, goalSeconds: 2);
