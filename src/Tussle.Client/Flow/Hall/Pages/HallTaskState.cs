namespace Tussle.Client.Flow;

/// <summary>The task page, whose window lasts from one visit to the next.</summary>
public sealed class HallTaskState : HallState<HallTaskState>
{
    public override void OnEnterState(object? arg)
    {
        Pending.Call("UITask.IsVisable = true");
        UnbuiltPage.TurnBack();
    }

    public override void OnLeaveState()
    {
        Pending.Call("UITask.IsVisable = false");
    }

    public override void DestroyRes()
    {
        Pending.Call("UITask.DestroyInstance()");
    }
}
