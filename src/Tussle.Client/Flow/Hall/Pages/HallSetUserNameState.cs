/*
 * Opens the naming window and polls the player's name through a scheduler task until one is set,
 * then moves on to the lobby's default state.
 */
namespace Tussle.Client.Flow;

/// <summary>Where a new player chooses a name.</summary>
public sealed class HallSetUserNameState : HallState<HallSetUserNameState>
{
    public override void OnEnterState(object? arg)
    {
        UISetUserName.CreateInstance();
        Scheduler.Instance.AddLoopTask(OnUpdate);
        RandomRoleName.InitRandomName();
    }

    public override void OnLeaveState()
    {
        // Ends the polling with the page; otherwise OnUpdate would keep sending the named player
        // to the default state.
        Scheduler.Instance.RemoveTask(OnUpdate);
        UISetUserName.DestroyInstance();
        RandomRoleName.ClearRandomName();
    }

    private void OnUpdate()
    {
        if (Self.PlayerInfo.UserName.Length > 0)
        {
            HallState.Instance.EnterDefaultState();
        }
    }
}
