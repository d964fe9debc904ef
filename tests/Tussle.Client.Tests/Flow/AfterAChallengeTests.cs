/*
 * Wins a Pve battle from the Defense room, goes back from its awards and presses Survival. Screen,
 * title and team mode are checked together, as they must agree on the new room.
 */
using Tussle.Client.Flow;
using Tussle.Client.Lobby.Results;
using Tussle.Client.Lobby.Rooms;
using Tussle.Data.Player;

namespace Tussle.Client.Tests.Flow;

/// <summary>What the lobby's mode buttons open once a challenge's awards have been left for the lobby.</summary>
public sealed class AfterAChallengeTests : LobbyTest
{
    [Fact]
    public void SurvivalPressedSoonAfterLastStandsAwardsOpensTheSurvivalRoom()
    {
        EnterLobby((_, account) => (account.Level, account.Stat.CompetitionCnt) = (7, 24));
        Click("Defense");
        Run();
        Click(UIHallChallengeMode.Instance.BtnStart);

        UIBattleAwardExt awards = WinTheBattleUpToItsAwards(PVPMODE.Pve);
        StepUntil(() => awards.ObjBtns.ActiveSelf, maxSeconds: 30);
        Click("Back");
        // These 2.5 seconds are the "soon" of the test: the main page must already stand, with the
        // awards only just left.
        Run(seconds: 2.5f);
        Assert.Equal(nameof(HallMainState), HallScreen);

        Click("Survival");
        Run();

        Assert.Equal(nameof(HallEscapeMatchState), HallScreen);
        Assert.Equal("Survival", UIHallChallengeMode.Instance.Frame.Title!.Value);
        Assert.Equal(PVPMODE.ModeEscapeKill, SelfPlayerInfo.Instance.TeamInfo.Mode);
    }
}
