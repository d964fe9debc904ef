namespace Tussle.Client.Flow;

/// <summary>The rune pages.</summary>
public sealed class HallRuneState : HallState<HallRuneState>
{
    public override void OnEnterState(object? arg)
    {
        Pending.Call("UIHallRune.IsVisable = true");
        UnbuiltPage.TurnBack();
    }

    public override void OnLeaveState()
    {
        Pending.Call("UIHallRune.DestroyInstance()");
        Pending.Call("UIPopupRune.DestroyInstance()");
        Pending.Call("UIHallRuneTJ.DestroyInstance()");
    }

    public override void DestroyRes()
    {
        Pending.Call("UIHallRune.DestroyInstance()");
    }
}
