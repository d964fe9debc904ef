using Tussle.Battle.Kernel;
using Tussle.Client.Flow;
using Tussle.Client.Hud;
using Tussle.Client.Lobby.Results;
using Tussle.Client.Lobby.Rooms;
using Tussle.Client.World;
using Tussle.Data.Player;
using Tussle.Data.Settings;
using Tussle.Server.Battles;

namespace Tussle.Client.Tests.Lobby;

/// <summary>
/// A lone player on the local server reaches every mode of the game by clicks and plays it to its end: the two-camp modes
/// through a custom room with one computer on the other side, survival and the last stand through their challenge rooms.
/// </summary>
public sealed class EveryModeTests : LobbyTest
{
    private const float LongestBattleSeconds = 900;
    private const float SettleSeconds = 1;

    /// <summary>The longest that a born point stays shut on a shipped map, with the frames that the start takes.</summary>
    private const float HeroComesInSeconds = 12;

    private static SelfPlayerInfo Me => SelfPlayerInfo.Instance;

    [Theory]
    [InlineData(GameMode.Dota)]
    [InlineData(GameMode.CtrlArea)]
    [InlineData(GameMode.Escort)]
    [InlineData(GameMode.Football)]
    [InlineData(GameMode.Flag)]
    [InlineData(GameMode.TwoWayEscort)]
    [InlineData(GameMode.Rugby)]
    [InlineData(GameMode.Robbery)]
    [InlineData(GameMode.KillBoss)]
    [InlineData(GameMode.Kill)]
    [InlineData(GameMode.Hook)]
    [InlineData(GameMode.HitBack)]
    [InlineData(GameMode.RobHens)]
    public void ACustomRoomPlaysItsModeToTheEndAndTheRoomComesBackWithoutAwards(GameMode mode)
    {
        EnterAsAPlayerOfSomeBattles();
        Click("Custom");
        Run(seconds: 1);
        UIHallCustomRoom room = UIHallCustomRoom.Instance;

        Click(room.DDModes);
        Click($"Item{GlobalConfig.Instance.GetNormalModeIndex(mode) + 1}");
        Run();
        Assert.Equal((MAPTYPE)mode, Me.TeamInfo.MapType);
        Click(room.BtnAdd2);
        Click(room.StartButton);

        PlayToTheEnd(mode, backInTheRoom: () => UIHallCustomRoom.HasInstance);
        Assert.False(UIBattleAwardExt.HasInstance);
        Assert.Equal(PVPMODE.Custom, Me.TeamInfo.Mode);
    }

    [Theory]
    [InlineData("Survival", GameMode.Survival, nameof(HallEscapeMatchState))]
    [InlineData("Defense", GameMode.Defense, nameof(HallPveMatchState))]
    public void AChallengeIsPlayedAloneToItsEnd(string lobbyButton, GameMode mode, string screenAfter)
    {
        EnterAsAPlayerOfSomeBattles();
        Click(lobbyButton);
        Run();
        UIHallChallengeMode room = UIHallChallengeMode.Instance;
        Assert.True(room.BtnStart.Interactable);

        Click(room.BtnStart);

        // Each challenge brings the player back to its room, where a team stays together.
        PlayToTheEnd(mode, backInTheRoom: () => HallScreen == screenAfter);
    }

    private void EnterAsAPlayerOfSomeBattles() =>
        EnterLobby((_, account) => (account.Level, account.Stat.CompetitionCnt) = (7, 24));

    /// <summary>Waits for the battle of the mode, leaves the player idle in it, and clicks through its end and results.</summary>
    private void PlayToTheEnd(GameMode mode, Func<bool> backInTheRoom)
    {
        BattleResult? result = null;
        Server.Hall.Battles.BattleEnded += ended => result = ended;
        StepUntil(() => BattleRunState.IsInstanceActive, maxSeconds: 60);
        GameContext context = GameStuff.GameContext!;
        Assert.Equal(mode, context.Mode);

        // The player chooses no role: one is drawn for it when its born point opens, or when the chooser's time is up.
        StepUntil(() => GameStuff.HostEntity is not null, maxSeconds: HeroComesInSeconds);
        ulong? endState = null;
        context.FinishCallback += () => endState = StateHash.Of(context);

        for (float waited = 0; !(HallState.IsInstanceActive && backInTheRoom() && !ResultsShow); waited += SettleSeconds)
        {
            Assert.True(waited < LongestBattleSeconds, $"{mode} has not come back to its room after {waited} s: {Describe()}");
            if (FindContinue() is { } button)
            {
                Click(button);
            }
            else if (UIBattleAwardExt.HasInstance && UIBattleAwardExt.Instance.ObjBtns.ActiveSelf)
            {
                Click("Back");
            }
            else
            {
                Run(seconds: SettleSeconds);
            }
        }

        // The battle ended by its rules, which the server's replay of it decided as the client did.
        Assert.NotNull(result);
        Assert.NotEmpty(result.Camps.Camp);
        Assert.Equal((1, true), (result.Reports.Count, result.ReportsAgree));
        Assert.Equal(endState, result.StateHash);
    }

    /// <summary>Where the game stands, for a test that waits in vain.</summary>
    private static string Describe() =>
        $"battle {BattleState.IsInstanceActive}, hall screen {(HallState.IsInstanceActive ? HallScreen : "none")}, results {ResultsShow}";

    private static bool ResultsShow => UIBattleResultTeam.HasInstance || UIBattleAwardExt.HasInstance;

    /// <summary>
    /// The continue button of an end banner or a result window, once it can be pressed. A survivor who has fallen could leave
    /// at once; this one stays to watch the battle end.
    /// </summary>
    private static Button? FindContinue() =>
        SceneGraph.FindComponents<Button>()
            .FirstOrDefault(button => button.Node.Name == "Continue" && button.Node.ActiveInHierarchy && button.Interactable
                && !(UIBattlePlayerFinish.HasInstance && UIBattlePlayerFinish.Instance.DeathTipsNode.ActiveSelf));
}
