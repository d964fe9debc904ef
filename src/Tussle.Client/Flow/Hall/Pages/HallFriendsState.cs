/*
 * Shows the friends window on entering; leaving closes it along with the player search.
 */
namespace Tussle.Client.Flow;

/// <summary>The friends page.</summary>
public sealed class HallFriendsState : HallState<HallFriendsState>
{
    public override void OnEnterState(object? arg)
    {
        UIFriends.ShowPopup();
    }

    public override void OnLeaveState()
    {
        UIFriends.DestroyInstance();
        // Leaving the page counts as having seen the new friends.
        Self.NewFriendsCount = 0;
        UIFindPlayer.DestroyInstance();
    }
}
