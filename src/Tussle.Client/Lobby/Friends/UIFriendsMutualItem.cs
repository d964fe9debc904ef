using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Friends;

/// <summary>A mutual friend: unfollow, talk, and the rune gift that only a friend's open rune request makes act.</summary>
[ResourceConfig("UI/Hall/UIFriendsMutualItem")]
public sealed class UIFriendsMutualItem : UIFriendsItem
{
    /// <summary>No player ever has an open rune request here, so the gift never goes out.</summary>
    public void OnClickGive()
    {
        if (Info is { IsBlagRune: true })
        {
            Pending.Call("UIHallRuneGift.Show(Info)");
        }
    }

    protected override IEnumerable<EngineObject?> Buttons() =>
        [IconButton("Give", "Gift", OnClickGive, ButtonKind.Plain, size: 44), TalkButton(), UnfollowButton()];
}
