using Tussle.Client.Flow;
using Tussle.Client.Hud;
using Tussle.Client.Lobby.Rooms;
using Tussle.Data.Settings;

namespace Tussle.Client.Tests;

/// <summary>What one test leaves behind is not met by the tests after it, in whichever order the runner takes them.</summary>
public sealed class TestTeardownTests
{
    // Gem Heist shows a badge over each head, and the names make room for it. A test that ended in its battle had left that room
    // to the next battles of the run, where Knockout's crowd under the bar stood its names two names aside of their heroes.
    [Fact]
    public void ATestThatEndsInABattleLeavesTheNextBattlesNamesWithoutItsBadgesRoom()
    {
        using (var first = new EndsInAGemHeist())
        {
            first.StartACustomGemHeist();
            Assert.True(UnitHud.BadgeTop > 0, "Gem Heist made no room for its badges over the names.");
        }

        Assert.Equal(0, UnitHud.BadgeTop);
    }

    private sealed class EndsInAGemHeist : LobbyTest
    {
        /// <summary>From the lobby, a custom room's Gem Heist with a computer, up to its battle running.</summary>
        public void StartACustomGemHeist()
        {
            EnterLobby((_, account) => (account.Level, account.Stat.CompetitionCnt) = (7, 24));
            Click("Custom");
            Run(seconds: 1);
            UIHallCustomRoom room = UIHallCustomRoom.Instance;
            Click(room.DDModes);
            Click($"Item{GlobalConfig.Instance.GetNormalModeIndex(GameMode.Robbery) + 1}");
            Run();
            Click(room.BtnAdd2);
            Click(room.StartButton);
            StepUntil(() => BattleRunState.IsInstanceActive, maxSeconds: 60);
        }
    }
}
