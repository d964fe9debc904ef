using Tussle.Client.Flow;
using Tussle.Client.Hud;
using Tussle.Client.Lobby.Rooms;
using Tussle.Client.World;
using Tussle.Data.Settings;

namespace Tussle.Client.Tests.Hud;

/// <summary>
/// On the local server, in a custom Gem Heist with computers, where roles change at home: a role chosen through the battle
/// screen's Change role is the role played, whether the hero stands at home or lies fallen, and whether the player is in
/// control or the computer has taken over after the player was idle.
/// </summary>
public sealed class RoleChangeRoadsTests : LobbyTest
{
    private static BattlePlayer Host => GameStuff.HostPlayer!;

    private static BornPoint Home => Host.Context.Map.GetBornPoint(Host.CampId)!;

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void ARoleChosenThroughChangeRoleIsPlayed(bool computerPlays, bool fallen)
    {
        StartCustomGemHeist();
        uint first = Host.RoleId;
        if (computerPlays)
        {
            HandTheHeroToTheComputer();
        }

        if (fallen)
        {
            Host.RoleEntity!.Unit!.GoDie(DeathReason.Hp, causer: null);
            StepUntil(() => Host.RoleEntity!.Unit!.UnitState == UnitState.DieEnd);
        }

        Assert.True(UIBattle.Instance.ChangeRoleNode.ActiveInHierarchy);
        uint chosen = Host.ValidRoles.Select(role => role.Id).First(roleId => roleId != first && Host.CanChooseRole(roleId));
        Click(UIBattle.Instance.ChangeRoleNode);
        Click($"Role{chosen}");
        Click(UIRoleChoose.Instance.BtnStart);
        string? toast = null;
        for (int frame = 0; frame < 100 && UIRoleChoose.IsVisable; frame++)
        {
            Run(0.02f);
            toast ??= Toast;
        }

        StepUntil(() => Host.RoleEntity!.Unit!.UnitState == UnitState.Alive, maxSeconds: 30);
        Run(1);
        Assert.False(UIRoleChoose.IsVisable);
        Assert.Equal(chosen, Host.RoleId);
        Assert.True(Host.IsCtrling, "The computer still plays for the player who chose.");
        Assert.Null(toast ?? Toast);
    }

    /// <summary>
    /// A role confirmed through Change role while the game stands a moment: the hero leaves home meanwhile, so the battle no
    /// longer takes the change when it comes, in the frames that the game runs at once while the window still stands. The
    /// player is told once that it came too late and which role is played, rather than seeing the window go with the pick.
    /// </summary>
    [Fact]
    public void AConfirmedChangeThatTheBattleRefusesWhileTheWindowStandsIsToldTooLateOnce()
    {
        StartCustomGemHeist();
        uint first = Host.RoleId;
        uint chosen = Host.ValidRoles.Select(role => role.Id).First(roleId => roleId != first && Host.CanChooseRole(roleId));
        Click(UIBattle.Instance.ChangeRoleNode);
        Click($"Role{chosen}");
        Driver.Click(UIRoleChoose.Instance.BtnStart.Node);
        Run(0.02f);

        // The server goes on while the game stands; the game then runs the frames come meanwhile at once, and the hero is
        // moved off home in the first of them, before the one that carries the change.
        Server.Wait(800);
        Host.Context.FrameActionCallback += LeaveHomeOnce;
        List<string> toasts = [];
        for (int frame = 0; frame < 100; frame++)
        {
            Run(0.02f);
            if (Toast is { } toast && !toasts.Contains(toast))
            {
                toasts.Add(toast);
            }
        }

        Assert.False(UIRoleChoose.IsVisable);
        Assert.Equal(first, Host.RoleId);
        Assert.Equal([Words("ChooseRole_TooLate", EntityRes.Find(first)!.LocalizedName)], toasts);

        static void LeaveHomeOnce()
        {
            Host.Context.FrameActionCallback -= LeaveHomeOnce;
            Host.RoleEntity!.Transform2D.Pos = new Vector2d(Host.Context.Map.Width / 2.0, Host.Context.Map.Height / 2.0);
        }
    }

    /// <summary>From the lobby, a custom room's Gem Heist, one computer on each side, up to the hero standing at home.</summary>
    private void StartCustomGemHeist()
    {
        EnterLobby((_, account) => (account.Level, account.Stat.CompetitionCnt) = (7, 24));
        Click("Custom");
        Run(seconds: 1);
        UIHallCustomRoom room = UIHallCustomRoom.Instance;
        Click(room.DDModes);
        Click($"Item{GlobalConfig.Instance.GetNormalModeIndex(GameMode.Robbery) + 1}");
        Run();
        Click(room.BtnAdd2);
        Click(room.BtnAdd2);
        Click(room.StartButton);
        StepUntil(() => BattleRunState.IsInstanceActive && UIRoleChoose.IsVisable, maxSeconds: 60);
        Assert.Equal(RoleChooseType.ChooseAtHome, Host.Context.Options.RoleChooseType);
        StepUntil(() => !Home.Locked && !UIRoleChoose.IsVisable);
        Run(1);
        Assert.True(Host.CanChooseRole());
    }

    /// <summary>What the battle's input sends once the player has left the keys and the mouse alone for long enough.</summary>
    private void HandTheHeroToTheComputer()
    {
        FrameCommandHelper.Send(FrameCommandHelper.CreateHostCommand<CommandHook>());
        StepUntil(() => Host.IsHangUp);
        Assert.False(Host.IsCtrling);
    }
}
