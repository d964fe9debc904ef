using Tussle.Client.Flow;
using Tussle.Client.Hud;
using Tussle.Client.Lobby.Results;
using Tussle.Client.Lobby.Rooms;
using Tussle.Core.Texts;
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
/// side, the friend by clicks and the captain not at all; or the two play a battle together and go again from its awards.
/// </summary>
public sealed class TeamOfTwoTests : TwoClientTest
{
    private const string OwnName = "Player";
    private const string SecondName = "Second";
    private const string ResultsShown = "The results are shown.";
    private const string AwardsShown = "The awards are shown.";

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

    // After a battle that they were matched into together, the awards' Play again leads both back into one team room, the
    // member ready in it, whichever of them presses first.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ATeamOfTwoPlaysAgainTogetherAfterItsBattle(bool captainFirst)
    {
        (UIHallTeamMatch window, _) = FormATeamOfTwo(PlayTheShortestBattle);
        Click(window.StartButton);
        WaitForTheWheelToStop();
        UIBattleAwardExt awards = GoOnFromTheEndBannerToTheAwards();
        StepUntilSecondShows(Screens.EndBanner, 60);

        // The awards' bare backdrop shows for a moment as the results come in, so the game's own words tell where it is.
        PressOnSecond(Screens.Buttons.BannerContinue, on: Screens.EndBanner, done: () => Second.Said(ResultsShown));
        PressOnSecond(Screens.Buttons.ResultsContinue, on: Screens.Results, done: () => Second.Said(AwardsShown), maxSeconds: 60);

        if (captainFirst)
        {
            Click(awards.ObjContinueBtn!);
            Run(2);
        }

        PressOnSecond(Screens.Buttons.PlayAgain, on: Screens.Awards, done: () => Second.Shows(MemberRoom), maxSeconds: 60);
        if (!captainFirst)
        {
            Run(2);
            Click(awards.ObjContinueBtn!);
        }

        StepUntil(() => Team.PlayerIdList.Contains(Second.Id) && Team.IsReady(Second.Id), 30);

        Assert.Equal(nameof(HallTeamMatchState), HallScreen);
        Assert.Equal(UserId, Team.CaptainId);
    }

    /// <summary>
    /// Two newcomers frame the same role, the only one they own, and both press Fight! at once. The friend's press comes
    /// first; this player's is refused, plays the role that the battle draws, and is told which as the chooser closes.
    /// </summary>
    [Fact]
    public void OfTwoCrossingConfirmationsOfOneRoleTheLaterIsToldWhichRoleItPlays()
    {
        (UIHallTeamMatch window, _) = FormATeamOfTwo();
        Click(window.StartButton);
        WaitForTheWheelToStop();
        StepUntil(() => BattleRunState.IsInstanceActive && UIRoleChoose.IsVisable, 60);
        uint framed = ConfirmTheFramedRoleOnBothAtOnce();

        List<string> toasts = [];
        StepUntil(() =>
        {
            if (Toast is { } toast && !toasts.Contains(toast))
            {
                toasts.Add(toast);
            }

            return Host.RoleId != 0 && !UIRoleChoose.IsVisable && toasts.Count >= 2;
        }, 15);

        Assert.NotEqual(framed, Host.RoleId);
        string expected = string.Format(
            Localization.GetText("ChooseRole_TakenByMate"), EntityRes.Find(framed)!.LocalizedName, EntityRes.Find(Host.RoleId)!.LocalizedName);
        Assert.Contains(expected, toasts);
    }

    /// <summary>This player opens a team and invites the friend in the window, who joins and is ready by itself.</summary>
    private (UIHallTeamMatch Window, UIRoomGridItem MemberCell) FormATeamOfTwo(Action<Account>? prepare = null)
    {
        StartSecond(SecondName);
        EnterLobby((work, account) =>
        {
            Account second = work.GetAccount(Second.Id);
            MakeFriends(account, second);
            prepare?.Invoke(account);
            prepare?.Invoke(second);
        });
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

    // The team's draw gives the Hot Zone, whose battle is the shortest of those it draws from.
    private static void PlayTheShortestBattle(Account account)
    {
        account.Stat.CompetitionCnt = 1;
        foreach (MAPTYPE type in Enum.GetValues<MAPTYPE>().Where(IsAnotherModesType))
        {
            account.Stat.MapStat.RowOf(type).Unlike = true;
        }
    }

    private static bool IsAnotherModesType(MAPTYPE type) => type is not (MAPTYPE.Null or MAPTYPE.OccupyZone or MAPTYPE.Max);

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
