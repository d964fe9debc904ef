/*
 * Runs one scenario for three rooms: open the room by its lobby button, start a match, win it,
 * click through the awards, and expect the same room and mode again. LobbyTest supplies the login,
 * the clicks and the won battle, while MatchButtonOf picks the start button from the room's
 * window, which must already be open.
 */
using Tussle.Client.Flow;
using Tussle.Client.Lobby.Results;
using Tussle.Client.Lobby.Rooms;
using Tussle.Client.World;
using Tussle.Data.Player;

namespace Tussle.Client.Tests.Flow;

/// <summary>"Play again" on the award screen leads back to the room that the battle was found from.</summary>
public sealed class PlayAgainTests : LobbyTest
{
    private static SelfPlayerInfo Me => SelfPlayerInfo.Instance;

    [Theory]
    [InlineData("Team", nameof(HallTeamMatchState), PVPMODE.ModeMain)]
    [InlineData("Ranked", nameof(HallRankingMatchState), PVPMODE.ModeRank)]
    [InlineData("Standard", nameof(HallNewPvpMatchState), PVPMODE.Normal)]
    public void PlayAgainReturnsToTheRoomOfTheBattle(string lobbyButton, string room, PVPMODE mode)
    {
        EnterLobby((_, account) => (account.Stat.CompetitionCnt, account.Stat.MMR) = (24, 300));
        Click(lobbyButton);
        Run();
        Assert.Equal(room, HallScreen);

        Click(MatchButtonOf(room));
        UIBattleAwardExt awards = WinTheBattleUpToItsAwards(mode);
        // Ranked awards show a further item with its own continue button, which must be clicked
        // before the common buttons are awaited.
        if (mode == PVPMODE.ModeRank)
        {
            StepUntil(() => awards.BMCItem.ObjContinue.ActiveSelf, maxSeconds: 20);
            Click(awards.BMCItem.ObjContinue);
        }

        StepUntil(() => awards.ObjBtns.ActiveSelf, maxSeconds: 30);
        Click(awards.ObjContinueBtn!);
        Run();

        Assert.Equal(room, HallScreen);
        Assert.Equal(mode, Me.TeamInfo.Mode);
    }

    /// <summary>
    /// Any name not listed falls to the Standard room's button, so a new room needs its own arm.
    /// </summary>
    private static Button MatchButtonOf(string room) => room switch
    {
        nameof(HallTeamMatchState) => UIHallTeamMatch.Instance.StartButton,
        nameof(HallRankingMatchState) => UIHallRankingMatch.Instance.BtnMatch,
        _ => UIHallNewPvpMath.Instance.StartButton,
    };
}
