using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Friends;

/// <summary>A mutual friend: unfollow, talk, and the rune gift that only a friend's open rune request makes act.</summary>
[ResourceConfig("UI/Hall/UIFriendsMutualItem")]
public sealed class UIFriendsMutualItem : UIFriendsItem
{
    /// <summary>
    /// A gift goes only to a player with an open rune request, and the player records never report one
    /// (<see cref="PlayerInfo.IsBlagRune"/> is always false), so the button stays without effect and opens nothing.
    /// </summary>
    public void OnClickGive()
    {
    }

    protected override IEnumerable<EngineObject?> Buttons() =>
        [IconButton("Give", "Gift", OnClickGive, ButtonKind.Plain, size: 44), TalkButton(), UnfollowButton()];
}
