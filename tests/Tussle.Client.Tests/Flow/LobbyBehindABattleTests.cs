using Tussle.Client.Flow;
using Tussle.Client.Lobby.Rooms;
using Tussle.Client.World;

namespace Tussle.Client.Tests.Flow;

/// <summary>Nothing of the lobby stands over a battle or takes its presses.</summary>
public sealed class LobbyBehindABattleTests : LobbyTest
{
    [Fact]
    public void ABoxOpenedInTheRoomIsGoneOnceTheBattleShows()
    {
        EnterLobby((_, account) => (account.Level, account.Stat.CompetitionCnt) = (7, 24));
        Click("Custom");
        Run(seconds: 1);
        UIHallCustomRoom room = UIHallCustomRoom.Instance;
        Click(room.BtnAdd2);

        // The captain starts while the join-by-number box stands, as a friend's game sees its captain do.
        Click(room.Room.Node.FindDescendant("AddRoom")!);
        Run();
        Assert.True(UIHallAddRoom.IsVisable);
        HallState.Instance.ReqPvpMatch(PVPMODE.Custom);

        // Taken down at once as the lobby is left, with no fading copy of it over the loading screen.
        StepUntil(() => BattleState.IsInstanceActive, maxSeconds: 60);
        Assert.False(UIHallAddRoom.HasInstance);
        Assert.Empty(SceneGraph.FindComponents<Afterimage>());

        StepUntil(() => BattleRunState.IsInstanceActive, maxSeconds: 60);
        Assert.DoesNotContain(OpenWindows(), window => window.GetType().Namespace!.StartsWith("Tussle.Client.Lobby", StringComparison.Ordinal));

        StepUntil(() => BattleEndState.IsInstanceActive, maxSeconds: 400);
        Assert.False(UIHallAddRoom.HasInstance);
    }

    private static IEnumerable<IUIMenu> OpenWindows() => SceneGraph.FindComponents<Component>().OfType<IUIMenu>();
}
