namespace Tussle.Client.Flow;

/// <summary>The roles page, whose window lasts from one visit to the next.</summary>
public sealed class HallRoleInfoState : HallState<HallRoleInfoState>
{
    public override void OnEnterState(object? arg)
    {
        Pending.Call("UIHallRoleInfo.IsVisable = true");
        UnbuiltPage.TurnBack();
    }

    public override void OnLeaveState()
    {
        Pending.Call("UIHallRoleInfo.IsVisable = false");
    }

    public override void DestroyRes()
    {
        Pending.Call("UIHallRoleInfo.DestroyInstance()");
    }
}
