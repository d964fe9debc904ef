namespace Tussle.Client.Flow;

/// <summary>The reward centre.</summary>
public sealed class HallRewardsState : HallState<HallRewardsState>
{
    public override void OnEnterState(object? arg)
    {
        Pending.Call("UIRewards.ShowPopup()");
        UnbuiltPage.TurnBack();
    }

    public override void OnLeaveState()
    {
        Pending.Call("UIRewards.DestroyInstance()");
    }
}
