using Tussle.Client.Lobby.Rooms;
using Tussle.Data.Player;
using Tussle.Data.Teams;
using Tussle.EndToEnd.Support;
using Tussle.Server.Hall;
using Tussle.Server.Hall.Matching;
using static Tussle.EndToEnd.Support.Screens;

namespace Tussle.Client.Tests.Lobby.TwoClients;

/// <summary>
/// A captain in this process invites a friend, who plays in the window: the friend joins, is ready by itself, sends a quick
/// phrase, withdraws the ready mark and is kicked out again.
/// </summary>
public sealed class TeamOfTwoTests : TwoClientTest
{
    private const string SecondName = "Second";

    private static SelfPlayerInfo Self => SelfPlayerInfo.Instance;

    private static HallTeamInfo Team => Self.TeamInfo;

    [Fact]
    public void AnInvitedFriendJoinsIsReadyByItselfChatsAndIsKickedBackToTheLobby()
    {
        StartSecond(SecondName);
        EnterLobby((work, account) => MakeFriends(account, work.GetAccount(Second.Id)));
        EnterSecondLobby();

        Click("Team");
        UIHallTeamMatch window = UIHallTeamMatch.Instance;
        StepUntil(() => InviteRowOf(window, Second.Id) is { InviteBtn.ActiveInHierarchy: true });
        Click(InviteRowOf(window, Second.Id)!.InviteBtn);
        StepUntilSecondShows(Invitation);
        PressOnSecond(JoinButton, on: Invitation, done: () => Team.PlayerIdList.Contains(Second.Id));

        // The member's cell fills, and the member declares ready without a click.
        UIRoomGridItem cell = CellOf(window, Second.Id);
        StepUntil(() => cell.ObjReady.ActiveSelf);
        Assert.True(Team.IsReady(Second.Id));
        Assert.Equal(SecondName, cell.UserName.Value);
        StepUntilSecondShows(MemberRoom);

        // A phrase that the member sends comes back to both through the server, with the member's name.
        PressOnSecond(QuickButton, on: MemberRoom, done: () => Second.Shows(Phrases));
        PressOnSecond(FirstPhrase, on: Phrases, done: () => Team.ChatMsgList.Count > 0);
        StepUntil(() => window.Room.LatestMsg.Value != Words("ClickChat"));
        Assert.Equal($"<color=#ddbf8f>{SecondName}</color> : {Words("QuickChat_0")}", window.Room.LatestMsg.Value);
        StepUntilSecondShows(ALineFromAPlayer);

        // With the ready mark withdrawn, the captain cannot start.
        PressOnSecond(ReadyButton, on: MemberRoom, done: () => !Team.IsReady(Second.Id));
        Run();
        Assert.False(cell.ObjReady.ActiveSelf);
        Click(window.StartButton);
        Assert.Equal(Words("PvpNotReady"), Toast);
        Assert.False(Server.Hall.Feature<MatchFeature>().IsSearching(UserId));

        Click(cell.KickButton);
        StepUntil(() => !Team.PlayerIdList.Contains(Second.Id));
        StepUntilSecondShows(Screens.Lobby);
        Assert.Null(cell.Info);
        Assert.False(cell.KickButton.Node.ActiveSelf);
    }

    private const int ButtonYellow = 0xFFC93C;
    private const int PanelPurple = 0x4A4496;
    private const int WellPurple = 0x2E2A5C;
    private const int PhrasePurple = 0x8D87D3;
    private const int PhraseListInk = 0x1D1740;

    // The chat line shows its speaker's name in gold.
    private const int SpeakerGold = 0xDDBF8F;
    private const int MinSpeakerPixels = 20;

    private static readonly (int X, int Y) JoinButton = (746, 470);
    private static readonly (int X, int Y) QuickButton = (52, 656);
    private static readonly (int X, int Y) FirstPhrase = (141, 161);
    private static readonly (int X, int Y) ReadyButton = (708, 652);

    private static readonly Landmark Invitation = new(
        "the invitation",
        new(700, 480, ButtonYellow),
        new(820, 485, ButtonYellow),
        new(480, 470, 0x3FA9FF),
        new(900, 300, PanelPurple),
        new(360, 500, PanelPurple));

    /// <summary>The team room as a member sees it: back, the chat line, the friends list and the ready button.</summary>
    private static readonly Landmark MemberRoom = new(
        "the member's room",
        new(600, 665, ButtonYellow),
        new(820, 665, ButtonYellow),
        new(43, 32, 0x71BFFF),
        new(330, 640, WellPurple),
        new(1060, 400, WellPurple));

    private static readonly Landmark Phrases = new(
        "the quick phrases",
        new(60, 150, PhrasePurple),
        new(220, 150, PhrasePurple),
        new(60, 560, PhrasePurple),
        new(30, 400, PhraseListInk),
        new(250, 400, PhraseListInk));

    private static readonly Landmark ALineFromAPlayer = new("a chat line from a player", frame => CountSpeakerPixels(frame) >= MinSpeakerPixels);

    private static int CountSpeakerPixels(ScreenFrame frame)
    {
        int count = 0;
        for (int y = 640; y < 672; y++)
        {
            for (int x = 100; x < 555; x++)
            {
                count += frame.Shows(x, y, SpeakerGold) ? 1 : 0;
            }
        }

        return count;
    }

    private static UIRoomGridItem CellOf(UIHallTeamMatch window, string userId) =>
        window.RoomGrid.GetComponentsInChildren<UIRoomGridItem>().Single(cell => cell.Info?.UserId == userId);

    private static void MakeFriends(Account one, Account other)
    {
        one.Follows.Add(other.Id);
        one.Followers.Add(other.Id);
        other.Follows.Add(one.Id);
        other.Followers.Add(one.Id);
    }

    private static UIPlayerInviteItem? InviteRowOf(UIHallTeamMatch window, string userId) =>
        window.GetComponentsInChildren<UIPlayerInviteItem>().FirstOrDefault(row => row.Info?.UserId == userId);
}
