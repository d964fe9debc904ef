namespace Tussle.Battle.Ai;

/// <summary>The computer player of the rugby mode: it keeps near the ball, and runs for the enemy's goal once it has it.</summary>
public sealed class AiPlayerRugby : AiPlayerCommon
{
    private const long OnTheLine = FixedMath.One / 10;
    private const long RoamRadius = 4 * FixedMath.One;

    protected override void DealWithGameTarget(Entity target)
    {
        var mode = (RugbyModeContext)Context;
        if (mode.Ball is not { } ball)
        {
            Move.PatrolAround(mode.Map.GetCenterPos(), 0, RoamRadius, intervalMs: 500, checkDangerouse: true);
        }
        else if (ball.GetOwnerEntity() != Entity)
        {
            Move.PatrolAround(ball, 0, RoamRadius, intervalMs: 1000, checkDangerouse: true);
        }
        else if (mode.GetGoal(Camps.OpponentOf(Entity.CampId)) is { } goal)
        {
            Move.PathFindingToTarget(goal, OnTheLine, intervalMs: 1000, dynIntervalMs: 3000, checkDangerouse: false);
        }
    }
}
