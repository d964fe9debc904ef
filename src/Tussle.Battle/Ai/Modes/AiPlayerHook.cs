namespace Tussle.Battle.Ai;

/// <summary>The computer player of the hook mode, whose maps are islands: it does not try to walk to another one.</summary>
public sealed class AiPlayerHook : AiPlayerCommon
{
    private static readonly AiValueWithFactor PatrolInterval = new(1500, -1000);

    protected override void DealWithGameTarget(Entity target)
    {
        if (target.Transform2D.LandId != Entity.Transform2D.LandId)
        {
            Wander(moveTimeMin: 1000, moveTimeMax: 2000);
        }
        else
        {
            Move.PatrolAround(target, 0, GameTargetRadius, PatrolInterval.GetVal(AiLvl), AvoidsDanger);
        }
    }
}
