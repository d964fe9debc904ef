namespace Tussle.Client.Lobby.Friends;

/// <summary>A followed player: unfollow or talk.</summary>
[ResourceConfig("UI/Hall/UIFriendsFollowItem")]
public sealed class UIFriendsFollowItem : UIFriendsItem
{
    protected override IEnumerable<EngineObject?> Buttons() => [TalkButton(), UnfollowButton()];
}
