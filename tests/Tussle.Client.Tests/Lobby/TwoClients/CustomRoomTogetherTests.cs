using Tussle.Client.Flow;
using Tussle.Client.Hud;
using Tussle.Client.Lobby.Rooms;
using Tussle.Data.Player;
using Tussle.Data.Settings;
using Tussle.Data.Teams;
using Tussle.EndToEnd.Support;
using Tussle.Server.Hall;
using static Tussle.Client.Tests.Lobby.TwoClients.SecondScreens;

namespace Tussle.Client.Tests.Lobby.TwoClients;

/// <summary>
/// A player in this process opens a custom room and invites a friend, who plays in the window and sits on the same side; the
/// two choose their roles side by side.
/// </summary>
public sealed class CustomRoomTogetherTests : TwoClientTest
{
    private const string SecondName = "Second";

    /// <summary>A role that every account starts with, and not the one that the role choice highlights for a newcomer.</summary>
    private const uint Porter = 102;

    private static HallTeamInfo Team => SelfPlayerInfo.Instance.TeamInfo;

    // In a custom room, where mates may play one role, the friend is given the highlighted role in the start's last half
    // second and clicks another one then, before the born point opens: the role clicked is the one played, on both screens
    // (the battle being one, the second game plays what this one plays).
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFriendsRoleClickedInTheStartsLastMomentIsPlayedOnBothScreens(bool confirmed)
    {
        UIHallCustomRoom room = OpenARoomWithTheFriend();
        Click(room.StartButton);
        StepUntil(() => BattleRunState.IsInstanceActive && UIRoleChoose.IsVisable, 90);
        BattlePlayer second = SecondInBattle;
        Assert.Equal(Host.CampId, second.CampId);

        Assert.NotEqual(Porter, HighlightedRole());

        ClickARoleOnSecondAfterItsPick(Porter, confirmed);
        BornPoint home = GameStuff.GameContext!.Map.GetBornPoint(second.CampId)!;
        StepUntil(() => !home.Locked, 15);
        Run(3);
        Assert.Equal(Porter, second.RoleId);
    }

    /// <summary>This player opens a custom room of Football and invites the friend in the window, who joins it.</summary>
    private UIHallCustomRoom OpenARoomWithTheFriend()
    {
        StartSecond(SecondName);
        EnterLobby((work, account) =>
        {
            Account second = work.GetAccount(Second.Id);
            account.Follows.Add(second.Id);
            account.Followers.Add(second.Id);
            second.Follows.Add(account.Id);
            second.Followers.Add(account.Id);
        });
        EnterSecondLobby();

        Click("Custom");
        Run(seconds: 1);
        UIHallCustomRoom room = UIHallCustomRoom.Instance;
        Click(room.DDModes);
        Click($"Item{GlobalConfig.Instance.GetNormalModeIndex(GameMode.Football) + 1}");
        Run();
        StepUntil(() => InviteRowOf(room, Second.Id) is { InviteBtn.ActiveInHierarchy: true });
        Click(InviteRowOf(room, Second.Id)!.InviteBtn);
        StepUntilSecondShows(Invitation);
        PressOnSecond(SecondScreens.Buttons.Join, on: Invitation, done: () => Team.PlayerIdList.Contains(Second.Id));
        StepUntil(() => Team.IsReady(Second.Id), 30);
        Click(room.BtnAdd2);
        Run();
        return room;
    }

    private static UIPlayerInviteItem? InviteRowOf(UIHallCustomRoom room, string userId) =>
        room.GetComponentsInChildren<UIPlayerInviteItem>().FirstOrDefault(row => row.Info?.UserId == userId);
}
