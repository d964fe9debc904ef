namespace Tussle.Client.Lobby.Rooms;

/// <summary>
/// A quick team is a team, not a room: the chat's page of the team, its title and the question on leaving name it so, where the
/// standard and custom rooms keep their own words.
/// </summary>
public static class QuickTeamWords
{
    public static bool InQuickTeam => SelfPlayerInfo.Instance.TeamInfo is { IsValid: true, Mode: PVPMODE.ModeMain };

    public static string ChatTabKey => InQuickTeam ? "Chat_Tab_QuickTeam" : "Chat_Tab_Team";

    public static string ChatTitleKey => InQuickTeam ? "QuickTeamChatTitle" : "TeamChatTitle";

    public static string LeaveQuestionKey => InQuickTeam ? "ConfirmLeaveQuickTeam" : "ConfirmLeaveTeam";
}
