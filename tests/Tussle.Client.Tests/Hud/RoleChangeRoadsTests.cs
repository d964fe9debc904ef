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
