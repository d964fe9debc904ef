using Tussle.Client.Flow;
using Tussle.Client.Hud;
using Tussle.Client.Lobby.Rooms;
using Tussle.Data.Icons;
using Tussle.Data.Player;
using Tussle.Data.Teams;
using Tussle.EndToEnd.Support;
using Tussle.Server.Hall;
using Tussle.Server.Hall.Matching;
using Tussle.Tools.Matches;
using static Tussle.Client.Tests.Lobby.TwoClients.SecondScreens;

namespace Tussle.Client.Tests.Lobby.TwoClients;

/// <summary>
/// A captain in this process invites a friend, who plays in the window and joins ready by itself. Then either the friend sends
/// a quick phrase, withdraws the ready mark and is kicked out again; or the two start a match together and choose roles side by
/// side, the friend by clicks and the captain not at all.
/// </summary>
public sealed class TeamOfTwoTests : TwoClientTest
{
    private const string OwnName = "Player";
    private const string SecondName = "Second";

    private static SelfPlayerInfo Self => SelfPlayerInfo.Instance;

    private static HallTeamInfo Team => Self.TeamInfo;

    [Fact]
    public void AnInvitedFriendJoinsIsReadyByItselfChatsAndIsKickedBackToTheLobby()
    {
        (UIHallTeamMatch window, UIRoomGridItem cell) = FormATeamOfTwo();
        Assert.Equal(SecondName, cell.UserName.Value);

        // A phrase that the member sends comes back to both through the server, with the member's name.
        PressOnSecond(SecondScreens.Buttons.Quick, on: MemberRoom, done: () => Second.Shows(Phrases));
        PressOnSecond(SecondScreens.Buttons.FirstPhrase, on: Phrases, done: () => Team.ChatMsgList.Count > 0);
        StepUntil(() => window.Room.LatestMsg.Value != Words("ClickChat"));
        Assert.Equal($"<color=#ddbf8f>{SecondName}</color> : {Words("QuickChat_0")}", window.Room.LatestMsg.Value);
        StepUntilSecondShows(ALineFromAPlayer);

        // With the ready mark withdrawn, the captain cannot start.
        PressOnSecond(LobbyScreen.RoomMatchButton, on: MemberRoom, done: () => !Team.IsReady(Second.Id));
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

    [Fact]
    public void ATeamOfTwoStartsTogetherAndEachSeesTheRoleOfTheOtherInItsTeam()
    {
        (UIHallTeamMatch window, _) = FormATeamOfTwo();
        Click(window.StartButton);
        string middle = WaitForTheWheelToStop();
        StepUntil(() => UIBattleLoading.HasInstance, 30);
        List<string> ownSide = TextsOf(UIBattleLoading.Instance.PlayerItemNode1!);
        Assert.Contains(OwnName, ownSide);
        Assert.Contains(SecondName, ownSide);

        StepUntil(() => BattleRunState.IsInstanceActive && UIRoleChoose.IsVisable, 60);
        Assert.Equal(Words($"GameMode_{(int)GameStuff.GameContext!.Mode}"), middle);
        uint highlighted = HighlightedRole();
        Func<int> lastLeftWithoutRole = FollowTheCountDownWithoutARole();
        UIPlayerPrepareItem secondCell = TeamCellOf(SecondName);
        Assert.False(secondCell.ReadyNode.ActiveSelf);
        uint confirmed = ConfirmAnotherRoleOnSecond(highlighted);

        // The team mate's cell takes the confirmed role, and its icon is marked as taken.
        Run();
        Assert.True(secondCell.ReadyNode.ActiveSelf);
        Assert.Equal(IconSpriteManager.Get(IconSpriteType.RolePortrait, confirmed), secondCell.Icon.Sprite);
        Assert.True(RoleIcon(confirmed).ImgBusy.Node.ActiveSelf);

        AssertTheHighlightIsGivenAtTheLastMoment(highlighted, lastLeftWithoutRole);
    }

    /// <summary>This player opens a team and invites the friend in the window, who joins and is ready by itself.</summary>
    private (UIHallTeamMatch Window, UIRoomGridItem MemberCell) FormATeamOfTwo()
    {
        StartSecond(SecondName);
        EnterLobby((work, account) => MakeFriends(account, work.GetAccount(Second.Id)));
        EnterSecondLobby();

        Click("Team");
        UIHallTeamMatch window = UIHallTeamMatch.Instance;
        StepUntil(() => InviteRowOf(window, Second.Id) is { InviteBtn.ActiveInHierarchy: true });
        Click(InviteRowOf(window, Second.Id)!.InviteBtn);
        StepUntilSecondShows(Invitation);
        PressOnSecond(SecondScreens.Buttons.Join, on: Invitation, done: () => Team.PlayerIdList.Contains(Second.Id));

        // The member's cell fills, and the member declares ready without a click.
        UIRoomGridItem cell = CellOf(window, Second.Id);
        StepUntil(() => cell.ObjReady.ActiveSelf);
        Assert.True(Team.IsReady(Second.Id));
        StepUntilSecondShows(MemberRoom);
        return (window, cell);
    }

    private static UIPlayerPrepareItem TeamCellOf(string name) =>
        UIRoleChoose.Instance.GetComponentsInChildren<UIPlayerPrepareItem>().Single(cell => cell.NameText.Value == name);

    private static UIRoleIcon RoleIcon(uint roleId) =>
        UIRoleChoose.Instance.GetComponentsInChildren<UIRoleIcon>().Single(icon => icon.RoleId == roleId);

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
