/*
 * Creates the ranking window on entering and destroys it on leaving, so none outlasts a visit.
 */
namespace Tussle.Client.Flow;

/// <summary>The leaderboards.</summary>
public sealed class HallRankState : HallState<HallRankState>
{
    public override void OnEnterState(object? arg)
    {
        UIRanking.CreateInstance();
    }

    public override void OnLeaveState()
    {
        UIRanking.DestroyInstance();
    }
}
