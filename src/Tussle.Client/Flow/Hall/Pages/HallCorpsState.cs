using Tussle.Data.Guilds;

namespace Tussle.Client.Flow;

/// <summary>The guild page; it gives way to the main screen when the player is no longer in a guild.</summary>
public sealed class HallCorpsState : HallState<HallCorpsState>
{
    public override void OnEnterState(object? arg)
    {
        CorpsManager.Instance.UpdateCallback += LeaveWithoutGuild;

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

        CorpsManager.Instance.UpdateCallback -= LeaveWithoutGuild;
    }

    private static void LeaveWithoutGuild()
    {
        if (!CorpsManager.Instance.IsInCorps)
        {
            HallMainState.Enter();
        }
    }
}
