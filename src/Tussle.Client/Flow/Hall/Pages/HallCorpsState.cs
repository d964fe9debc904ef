namespace Tussle.Client.Flow;

/// <summary>The guild page; it gives way to the main screen when the player is no longer in a guild.</summary>
public sealed class HallCorpsState : HallState<HallCorpsState>
{
    public override void OnEnterState(object? arg)
    {
        Pending.Call("CorpsManager: UpdateCallback += a handler that enters the main screen unless IsInCorps");

        Pending.Call("UIHallCorpsCreate.DestroyInstance()");
        Pending.Call("UIHallCorpsSearch.DestroyInstance()");
        Pending.Call("UIHallCorps.CreateInstance()");
        UnbuiltPage.TurnBack();
    }

    public override void OnLeaveState()
    {
        Pending.Call("UIHallCorps.DestroyInstance()");
        Pending.Call("UIHallCorpsCreate.DestroyInstance()");
        Pending.Call("UIHallCorpsSearch.DestroyInstance()");
        Pending.Call("UIHallCorpsChangeLogo.DestroyInstance()");
        Pending.Call("UIHallCorpsChangeLvlLimit.DestroyInstance()");
        Pending.Call("UIHallCorpsRecruit.DestroyInstance()");
        UIPopupDialog.DestroyInstance();

        Pending.Call("CorpsManager: UpdateCallback -= that handler");
    }
}
