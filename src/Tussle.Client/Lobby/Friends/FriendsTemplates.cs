namespace Tussle.Client.Lobby.Friends;

/// <summary>The friends window, its rows, the player search and the team invitation.</summary>
internal static class FriendsTemplates
{
    [ModuleInitializer]
    internal static void Register()
    {
        Templates.Register<UIFriends>();
        Templates.Register<UIFriendsMutualItem>();
        Templates.Register<UIFriendsFollowItem>();
        Templates.Register<UIFriendsFollowerItem>();
        Templates.Register<UIFriendsBlacklistItem>();
        Templates.Register<UIFindPlayer>();
        Templates.Register<UIInviteTips>();
    }
}
