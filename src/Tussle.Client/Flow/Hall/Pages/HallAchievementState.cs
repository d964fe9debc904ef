namespace Tussle.Client.Flow;

/// <summary>The achievements page, made afresh at each visit.</summary>
public sealed class HallAchievementState : HallState<HallAchievementState>
{
    public override void OnEnterState(object? arg)
    {
        UIHallAchievement.CreateInstance();
    }

    public override void OnLeaveState()
    {
        UIHallAchievement.DestroyInstance();
    }
}
