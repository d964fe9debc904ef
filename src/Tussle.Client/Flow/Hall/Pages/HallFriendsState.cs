namespace Tussle.Client.Flow;

/// <summary>The friends page.</summary>
public sealed class HallFriendsState : HallState<HallFriendsState>
{
    public override void OnEnterState(object? arg)
    {
        Pending.Call("UIFriends.ShowPopup()");
        UnbuiltPage.TurnBack();
    }

    public override void OnLeaveState()
    {
        Pending.Call("UIFriends.DestroyInstance()");
        Self.NewFriendsCount = 0;
        Pending.Call("UIFindPlayer.DestroyInstance()");
    }
}
