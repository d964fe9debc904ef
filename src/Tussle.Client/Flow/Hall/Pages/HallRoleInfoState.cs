namespace Tussle.Client.Flow;

/// <summary>The roles page, whose window lasts from one visit to the next.</summary>
public sealed class HallRoleInfoState : HallState<HallRoleInfoState>
{
    public override void OnEnterState(object? arg)
    {
        UIHallRoleInfo.IsVisable = true;
    }

    public override void OnLeaveState()
    {
        UIHallRoleInfo.IsVisable = false;
    }

    public override void DestroyRes()
    {
        UIHallRoleInfo.DestroyInstance();
    }
}
