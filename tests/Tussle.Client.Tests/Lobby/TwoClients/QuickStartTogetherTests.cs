using Tussle.Client.Flow;
using Tussle.Client.Hud;
using Tussle.Client.Lobby.Matching;
using Tussle.EndToEnd.Support;
using Tussle.Server.Hall.Matching;
using static Tussle.EndToEnd.Support.Screens;

namespace Tussle.Client.Tests.Lobby.TwoClients;

/// <summary>
/// Two players press quick start one after the other and meet in one battle, one on each side. The one in the window confirms
/// a role by clicks; the one in this process never confirms.
/// </summary>
public sealed class QuickStartTogetherTests : TwoClientTest
{
    private const string OwnName = "Player";
    private const string SecondName = "Second";

    private const int PanelPurple = 0x4A4496;

    /// <summary>The role choice: its three panels, and its start button, which glows brighter and darker in turn.</summary>
    private static readonly Landmark RoleChoice = new(
        "the role choice",
        frame => frame.Shows(30, 300, PanelPurple) && frame.Shows(420, 300, PanelPurple) && frame.Shows(810, 300, PanelPurple)
            && IsButtonYellow(frame[1010, 665]) && IsButtonYellow(frame[1210, 665]));

    private static BattlePlayer Self => GameStuff.HostPlayer!;

    [Fact]
    public void TwoQuickStartsMeetInOneBattleWhereAConfirmedRoleShowsOnBothAndTheOtherGetsItsHighlight()
    {
        StartSecond(SecondName);
        EnterLobby();
        EnterSecondLobby();

        // A search that begins within the server's wait joins the one before it, on the other side.
        PressOnSecond(Buttons.Battle, on: Screens.Lobby, done: () => Server.Hall.Feature<MatchFeature>().IsSearching(Second.Id));
        Click("QuickStart");
        string middle = WaitForTheWheelToStop();

        StepUntil(() => UIBattleLoading.HasInstance, 30);
        AssertBothSidesLoad();
        StepUntilSecondShows(Loading);

        StepUntil(() => BattleRunState.IsInstanceActive && UIRoleChoose.IsVisable, 60);
        Assert.Equal(Words($"GameMode_{(int)GameStuff.GameContext!.Mode}"), middle);
        uint highlighted = SelectedRole();
        int lastLeftWithoutRole = int.MaxValue;
        Stepped += () => lastLeftWithoutRole = Self.RoleId == 0 ? OwnBornPoint.UnlockCountDownMs : lastLeftWithoutRole;

        BattlePlayer second = GameStuff.GameContext.PlayerMgr.PlayerList.Single(player => player.UserId == Second.Id);
        uint confirmed = ConfirmAnotherRoleOnSecond(second, highlighted);

        // The confirmed role is the other side's on this screen, and the second player's window goes on into the battle.
        StepUntil(() => second.RoleId != 0, 10);
        Assert.Equal(confirmed, second.RoleId);
        Assert.NotNull(second.RoleEntity);
        StepUntilSecondShows(BattleControls);

        // This player never confirmed, and was given the highlighted role just before the born point opened.
        StepUntil(() => Self.RoleId != 0, 15);
        Assert.Equal(highlighted, Self.RoleId);
        Assert.InRange(lastLeftWithoutRole, 1, 499);
        Run();
        Assert.False(UIRoleChoose.IsVisable);
    }

    private static bool IsButtonYellow(int color) => color >> 16 >= 0xF0 && ((color >> 8) & 0xFF) is >= 0xC0 and <= 0xE8 && (color & 0xFF) < 0x80;

    private static BornPoint OwnBornPoint => GameStuff.GameContext!.Map.GetBornPoint(Self.CampId)!;

    /// <summary>
    /// Clicks a role on the second player's screen that neither player has highlighted, and its start button. Both players own
    /// the same roles, so the icons lie where this client's own window shows them.
    /// </summary>
    private uint ConfirmAnotherRoleOnSecond(BattlePlayer second, uint highlighted)
    {
        Assert.Equal(Self.ValidRoles.Select(role => role.Id).Order(), second.ValidRoles.Select(role => role.Id).Order());
        UIRoleIcon icon = UIRoleChoose.Instance.GetComponentsInChildren<UIRoleIcon>()
            .Last(icon => !icon.Locked && icon.RoleId != highlighted && icon.RoleId != second.ValidRoles[0].Id);

        StepUntilSecondShows(RoleChoice);
        Second.Click(Driver.FindExposedPoint(icon.Node)!.Value);
        Run(0.5f);
        Second.Click(Driver.FindExposedPoint(UIRoleChoose.Instance.BtnStart.Node)!.Value);
        return icon.RoleId;
    }

    /// <summary>Waits until the wheel has stopped in this client and the search has ended in both; the mode in the middle.</summary>
    private string WaitForTheWheelToStop()
    {
        StepUntil(() => UIMatching.HasInstance);
        UIMatching window = UIMatching.Instance;
        StepUntilSecondShows(Found);
        StepUntil(() => window.ObjChosen.ActiveSelf, 60);
        Assert.False(window.CancelButton.Interactable);
        return window.GetComponentsInChildren<UIMatchingMoveItem>().Single(item => Math.Abs(item.Angle) < 0.1f).Txt.Value;
    }

    /// <summary>This player's own side on the left, the other player's on the right, each with its computers.</summary>
    private static void AssertBothSidesLoad()
    {
        UIBattleLoading loading = UIBattleLoading.Instance;
        Assert.Contains(OwnName, TextsOf(loading.PlayerItemNode1!));
        Assert.Contains(SecondName, TextsOf(loading.PlayerItemNode2!));
        Assert.DoesNotContain(SecondName, TextsOf(loading.PlayerItemNode1!));
    }

    private static uint SelectedRole() =>
        UIRoleChoose.Instance.GetComponentsInChildren<UIRoleIcon>().Single(icon => icon.Selected).RoleId;
}
