using Tussle.Client.Flow;
using Tussle.Client.Hud;
using Tussle.Client.Lobby.Results;
using Tussle.Client.Lobby.Rooms;
using Tussle.Client.World;
using Tussle.Data.Player;
using Tussle.Data.Teams;

namespace Tussle.Client.Tests.Flow;

/// <summary>A survivor who has fallen may leave the battle at once; the lobby then shows what the battle gave and lets the player play on.</summary>
public sealed class LeavingAfterAFallTests : LobbyTest
{
    private const float LongestFallSeconds = 600;

    private static SelfPlayerInfo Me => SelfPlayerInfo.Instance;

    [Fact]
    public void AFallenSurvivorWhoLeavesSeesTheAwardsAndIsFreeInTheLobby()
    {
        EnterLobby((_, account) => (account.Level, account.Stat.CompetitionCnt) = (7, 24));
        Click("Survival");
        Run();
        Click(UIHallChallengeMode.Instance.BtnStart);
        StepUntil(() => BattleRunState.IsInstanceActive, maxSeconds: 60);
        Assert.Equal(GameMode.Survival, GameStuff.GameContext!.Mode);

        // The idle player falls while others still fight, and leaves from the cover.
        StepUntil(() => UIBattlePlayerFinish.HasInstance && UIBattlePlayerFinish.Instance.DeathTipsNode.ActiveSelf,
            maxSeconds: LongestFallSeconds);
        Assert.NotNull(Server.Hall.Battles.FindBattleOf(UserId));
        Click(UIBattlePlayerFinish.Instance.ContinueNode);

        StepUntil(() => UIBattleAwardExt.HasInstance, maxSeconds: 20);
        Assert.Null(Server.Hall.Battles.FindBattleOf(UserId));
        StepUntil(() => UIBattleAwardExt.Instance.ObjBtns.ActiveSelf, maxSeconds: 30);
        Click("Back");
        StepUntil(() => HallScreen == nameof(HallMainState));

        // A room of another mode takes a computer at once.
        Click("Custom");
        Run(seconds: 1);
        UIHallCustomRoom room = UIHallCustomRoom.Instance;
        Click(room.BtnAdd2);
        Assert.Null(Toast);
        Assert.Contains(HallTeamInfo.RobotHolder, Me.TeamInfo.PlaceDic.Values);
    }
}
