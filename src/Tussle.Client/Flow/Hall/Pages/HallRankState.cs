namespace Tussle.Client.Flow;

/// <summary>The leaderboards.</summary>
public sealed class HallRankState : HallState<HallRankState>
{
    public override void OnEnterState(object? arg)
    {
        Pending.Call("UIRanking.CreateInstance()");
        UnbuiltPage.TurnBack();
    }

    public override void OnLeaveState()
    {
        Pending.Call("UIRanking.DestroyInstance()");
    }
}
