namespace Tussle.Client.Flow;

/// <summary>The achievements page.</summary>
public sealed class HallAchievementState : HallState<HallAchievementState>
{
    public override void OnEnterState(object? arg)
    {
        Pending.Call("UIHallAchievement.CreateInstance()");
        UnbuiltPage.TurnBack();
    }

    public override void OnLeaveState()
    {
        Pending.Call("UIHallAchievement.DestroyInstance()");
    }
}
