namespace Tussle.Battle.Ai;

/// <summary>
/// The computer player of the football mode: it pushes the ball at the enemy's goal, or waits for one at the
/// centre.
/// </summary>
public sealed class AiPlayerFootball : AiPlayerCommon
{
    private const long OnTheSpot = FixedMath.One / 100;
    private const long MinWaitRadius = 2000;
    private const long MaxWaitRadius = 4 * FixedMath.One;

    protected override void DealWithGameTarget(Entity target)
    {
        var mode = (FootballModeContext)Context;
        if (mode.Ball is not { } ball)
        {
            Move.PatrolAround(mode.Map.GetCenterPos(), MinWaitRadius, MaxWaitRadius, intervalMs: 500, checkDangerouse: true);
        }
        else if (mode.GetGoal(Camps.OpponentOf(Entity.CampId)) is { } goal)
        {
            Move.MoveObjToTarget(ball, goal, OnTheSpot, intervalMs: 2000, dynIntervalMs: 500, checkDangerouse: true);
        }
    }
}
