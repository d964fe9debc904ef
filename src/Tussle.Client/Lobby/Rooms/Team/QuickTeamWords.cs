namespace Tussle.Client.Lobby.Rooms;

/// <summary>
/// A quick team is a team, not a room: the chat's tab and the lines that tell a player of the team joined name it so, where the
/// standard and custom rooms keep their room. The chat page's title and the question on leaving serve every kind alike.
/// </summary>
public static class QuickTeamWords
{
    public static bool InQuickTeam => SelfPlayerInfo.Instance.TeamInfo is { IsValid: true, Mode: PVPMODE.ModeMain };

    public static string ChatTabKey => InQuickTeam ? "Chat_Tab_QuickTeam" : "Chat_Tab_Team";

    /// <summary>The results' note that the room joined on them waits until they are left.</summary>
    public static string JoinedRoomWaitsKey => InQuickTeam ? "BA_TeamWaits" : "BA_RoomWaits";

    /// <summary>The awards' continue button, which leads into the room joined on the results.</summary>
    public static string ToJoinedRoomKey => InQuickTeam ? "BA_ToTeam" : "BA_ToRoom";
}
