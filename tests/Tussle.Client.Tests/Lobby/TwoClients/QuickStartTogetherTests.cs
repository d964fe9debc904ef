using Tussle.Client.Flow;
using Tussle.Client.Hud;
using Tussle.EndToEnd.Support;
using Tussle.Server.Hall.Matching;
using Tussle.Tools.Matches;
using static Tussle.EndToEnd.Support.Screens;

namespace Tussle.Client.Tests.Lobby.TwoClients;

/// <summary>
/// Two players press quick start one after the other and meet in one battle, one on each side. The one in the window confirms
/// a role by clicks; the one in this process never confirms.
/// </summary>
public sealed class QuickStartTogetherTests : TwoClientTest
{
    private const string OwnName = "Player";
    private const string SecondName = "Second";

    [Fact]
    public void TwoQuickStartsMeetInOneBattleWhereAConfirmedRoleShowsOnBothAndTheOtherGetsItsHighlight()
    {
        StartSecond(SecondName);
        EnterLobby();
        EnterSecondLobby();

        // A search that begins within the server's wait joins the one before it, on the other side.
        PressOnSecond(LobbyScreen.BattleButton, on: Screens.Lobby, done: () => Server.Hall.Feature<MatchFeature>().IsSearching(Second.Id));
        Click("QuickStart");
        string middle = WaitForTheWheelToStop();

        StepUntil(() => UIBattleLoading.HasInstance, 30);
        AssertBothSidesLoad();
        StepUntilSecondShows(Loading);

        StepUntil(() => BattleRunState.IsInstanceActive && UIRoleChoose.IsVisable, 60);
        Assert.Equal(Words($"GameMode_{(int)GameStuff.GameContext!.Mode}"), middle);
        uint highlighted = HighlightedRole();
        Func<int> lastLeftWithoutRole = FollowTheCountDownWithoutARole();
        ConfirmAnotherRoleOnSecond(highlighted);

        // The other side's unit takes the confirmed role on this screen too.
        Assert.NotNull(SecondInBattle.RoleEntity);

        AssertTheHighlightIsGivenAtTheLastMoment(highlighted, lastLeftWithoutRole);
    }

    /// <summary>This player's own side on the left, the other player's on the right, each with its computers.</summary>
    private static void AssertBothSidesLoad()
    {
        UIBattleLoading loading = UIBattleLoading.Instance;
        Assert.Contains(OwnName, TextsOf(loading.PlayerItemNode1!));
        Assert.Contains(SecondName, TextsOf(loading.PlayerItemNode2!));
        Assert.DoesNotContain(SecondName, TextsOf(loading.PlayerItemNode1!));
    }
}
