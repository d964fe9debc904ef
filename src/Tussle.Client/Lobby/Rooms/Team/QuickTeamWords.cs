namespace Tussle.Client.Lobby.Rooms;

/// <summary>
/// A quick team is a team, not a room: the chat's tab of the team names it so, where the standard and custom rooms keep their
/// room. The page's title and the question on leaving serve every kind alike.
/// </summary>
public static class QuickTeamWords
{
    public static bool InQuickTeam => SelfPlayerInfo.Instance.TeamInfo is { IsValid: true, Mode: PVPMODE.ModeMain };

    public static string ChatTabKey => InQuickTeam ? "Chat_Tab_QuickTeam" : "Chat_Tab_Team";
}
