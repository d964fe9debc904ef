namespace Tussle.Client.Flow;

/// <summary>The task page, whose window lasts from one visit to the next.</summary>
public sealed class HallTaskState : HallState<HallTaskState>
{
    public override void OnEnterState(object? arg)
    {
        UITask.IsVisable = true;
    }

    public override void OnLeaveState()
    {
        UITask.IsVisable = false;
    }

    public override void DestroyRes()
    {
        UITask.DestroyInstance();
    }
}
