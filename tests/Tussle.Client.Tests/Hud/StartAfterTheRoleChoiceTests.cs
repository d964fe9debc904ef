using Tussle.Client.Flow;
using Tussle.Client.Hud;
using Tussle.Client.Lobby.Rooms;
using Tussle.Client.World;
using Tussle.Data.Settings;

namespace Tussle.Client.Tests.Hud;

/// <summary>
/// A room's battle starts with the role choice over the count to the born point's opening: a player who lets the time run out
/// sees the start's "Go!" once the choice has gone.
/// </summary>
public sealed class StartAfterTheRoleChoiceTests : LobbyTest
{
    private const float FrameSeconds = 0.02f;

    [Fact]
    public void GoShowsWholeOnceTheStartsRoleChoiceHasGone()
    {
        EnterLobby((_, account) => (account.Level, account.Stat.CompetitionCnt) = (7, 24));
        StartCustomFootball();
        Assert.True(UIBattleStartCountdown.HasInstance, "No count-down stands under the role choice.");

        int goAlone = 0;
        int goUnderTheChoice = 0;
        for (int frame = 0; frame < 800 && (UIRoleChoose.IsVisable || UIBattleStartCountdown.HasInstance); frame++)
        {
            Run(FrameSeconds);
            if (IsGoShown())
            {
                goAlone += UIRoleChoose.IsVisable ? 0 : 1;
                goUnderTheChoice += UIRoleChoose.IsVisable ? 1 : 0;
            }
        }

        Assert.False(UIRoleChoose.IsVisable || UIBattleStartCountdown.HasInstance);
        Assert.True(goAlone > 0, "Go never showed.");
        Assert.Equal(0, goUnderTheChoice);
    }

    private static bool IsGoShown() =>
        UIBattleStartCountdown.HasInstance && UIBattleStartCountdown.Instance is { Root.ActiveInHierarchy: true, StartNode.ActiveInHierarchy: true };

    /// <summary>From the lobby, a custom room's football, one computer on each side, up to the role choice of its start.</summary>
    private void StartCustomFootball()
    {
        Click("Custom");
        Run(seconds: 1);
        UIHallCustomRoom room = UIHallCustomRoom.Instance;
        Click(room.DDModes);
        Click($"Item{GlobalConfig.Instance.GetNormalModeIndex(GameMode.Football) + 1}");
        Run();
        Click(room.BtnAdd2);
        Click(room.BtnAdd2);
        Click(room.StartButton);
        StepUntil(() => BattleRunState.IsInstanceActive && UIRoleChoose.IsVisable, maxSeconds: 60);
    }
}
