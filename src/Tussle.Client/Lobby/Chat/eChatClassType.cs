namespace Tussle.Client.Lobby.Chat;

/// <summary>The tabs of the chat window, in their order.</summary>
public enum eChatClassType
{
    World = 0,
    Invite = 1,
    Recruit = 2,
    Private = 3,
    Team = 4,
}
