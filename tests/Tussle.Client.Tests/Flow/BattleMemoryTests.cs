using System.Runtime.CompilerServices;
using Tussle.Client.Flow;
using Tussle.Client.Hud;
using Tussle.Client.Lobby.Results;
using Tussle.Client.World;

namespace Tussle.Client.Tests.Flow;

/// <summary>A battle that the player has left behind in the lobby is let go, with all it held.</summary>
public sealed class BattleMemoryTests : LobbyTest
{
    // A player who leaves the choice to the start's window, and one who picks a role and walks.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnEndedBattleIsCollectedOnceThePlayerIsBackInTheLobby(bool choosesAndWalks)
    {
        EnterLobby();
        HallState.Instance.ReqPvpMatch(PVPMODE.ModeMain);
        StepUntil(() => UIRoleChoose.IsVisable, maxSeconds: 60);
        WeakReference battle = Watch();
        if (choosesAndWalks)
        {
            ChooseARoleAndWalk();
        }

        GoOnFromTheEndBannerToTheAwards();
        Click("Back");
        StepUntil(() => HallScreen == nameof(HallMainState));
        Run(2);

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(battle.IsAlive, "The battle is still held after the return to the lobby.");
    }

    // In a frame of its own, so that none of its locals holds the battle.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void ChooseARoleAndWalk()
    {
        UIRoleIcon role = UIRoleChoose.Instance.GetComponentsInChildren<UIRoleIcon>()
            .Last(icon => icon.Node.ActiveSelf && !icon.Locked && !icon.ImgBusy.Node.ActiveSelf);
        Click(role);
        Click(UIRoleChoose.Instance.BtnStart);
        StepUntil(() => BattleRunState.IsInstanceActive && !UIRoleChoose.IsVisable, maxSeconds: 30);
        InputFeed.KeyDown(KeyCode.D);
        Run(seconds: 2);
        InputFeed.KeyUp(KeyCode.D);
    }

    // Taken in a frame of its own, so that no local of the test holds the battle.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference Watch() => new(GameStuff.GameContext ?? throw new InvalidOperationException("No battle runs."));
}
