using System.Diagnostics;
using Tussle.Client.Hud;
using Tussle.Client.Lobby.Matching;
using Tussle.EndToEnd.Support;
using Tussle.Tools.Matches;
using static Tussle.EndToEnd.Support.Screens;
using ServerBattle = Tussle.Server.Battles.Battle;

namespace Tussle.Client.Tests.Lobby.TwoClients;

/// <summary>
/// The base of a scenario that two players play on one server: the game in this process, worked by clicks as in any lobby
/// test, and the real game in a window of its own, worked by the mouse and read from its screen. The server's clock keeps to
/// the wall clock here, for the real game lives by it.
/// </summary>
public abstract class TwoClientTest : LobbyTest
{
    // How long a player looks at the screen before deciding that a click has been missed.
    private const float Glance = 3;
    private const float LookInterval = 0.25f;

    // The role choice gives a player who has not confirmed the highlighted role within this time of the born point opening.
    private const int AutomaticPickWithinMs = 500;

    private readonly Stopwatch _wall = Stopwatch.StartNew();
    private readonly long _startTicks;

    // The wall clock's time during which the server's clock was held, which the server's clock does not make up.
    private long _heldTicks;
    private RealClient? _second;

    protected TwoClientTest()
    {
        _startTicks = Server.Time.GetTimestamp();
    }

    /// <summary>Raised after each frame, for a test that watches something from frame to frame.</summary>
    protected event Action? Stepped;

    /// <summary>The player in the window.</summary>
    internal RealClient Second => _second ?? throw new InvalidOperationException("The second player has not been started.");

    public override void Dispose()
    {
        // The engine and the server are reset for the next test even when the second game does not end cleanly.
        try
        {
            _second?.Dispose();
        }
        finally
        {
            base.Dispose();
        }
    }

    /// <summary>Starts the second player's game, which logs in at once.</summary>
    protected void StartSecond(string name) => _second = new RealClient(Server, name);

    /// <summary>
    /// Waits until the second player's game shows its lobby, and puts away the news that greet every login. The lobby shows a
    /// moment before the board comes over it, so the board is waited for, and then the game's word that the board takes
    /// presses: in the board's first moment a press goes through it to the lobby's settings button under its close button,
    /// and a loaded machine can draw the board whole on the screen within that moment.
    /// </summary>
    protected void EnterSecondLobby()
    {
        StepUntilSecondShows(NewsBoard, 90);
        StepUntilSecondSays(LobbyScreen.BoardTakesPressesLine, 90);
        PressOnSecond(LobbyScreen.CloseBoardButton, on: NewsBoard, done: () => Second.Shows(Screens.Lobby));
    }

    /// <summary>Runs this client and the server until the second player's game has printed a line of its log.</summary>
    private void StepUntilSecondSays(string line, float maxSeconds)
    {
        for (float looked = 0; !Second.Said(line); looked += LookInterval)
        {
            if (looked > maxSeconds || Second.HasExited)
            {
                Assert.Fail($"The second player's game did not say \"{line}\" within {maxSeconds} s; its screen is in {Second.Keep(line)}.\n{Second.Errors}");
            }

            Run(LookInterval);
        }
    }

    /// <summary>Runs this client and the server until the second player's screen shows a landmark.</summary>
    internal void StepUntilSecondShows(Landmark landmark, float maxSeconds = 30)
    {
        for (float looked = 0; !Second.Shows(landmark); looked += LookInterval)
        {
            if (looked > maxSeconds || Second.HasExited)
            {
                Assert.Fail($"The second player's screen did not show {landmark} within {maxSeconds} s; it is in {Second.Keep(landmark.Name)}.\n{Second.Errors}");
            }

            Run(LookInterval);
        }
    }

    /// <summary>
    /// Clicks a place on the second player's screen while a landmark shows there, until something has come of it. A button
    /// that is still coming in takes no click, so a player clicks again after a glance.
    /// </summary>
    internal void PressOnSecond((int X, int Y) place, Landmark on, Func<bool> done, float maxSeconds = 30)
    {
        for (float waited = 0; !done(); waited += Glance)
        {
            if (waited > maxSeconds || Second.HasExited)
            {
                Assert.Fail($"A click on {on} came to nothing within {maxSeconds} s; the screen is in {Second.Keep(on.Name)}.\n{Second.Errors}");
            }

            if (Second.Shows(on))
            {
                Second.Click(place.X, place.Y);
            }

            for (float looked = 0; looked < Glance && !done(); looked += LookInterval)
            {
                Run(LookInterval);
            }
        }
    }

    /// <summary>This client's player in the battle.</summary>
    protected static BattlePlayer Host => GameStuff.HostPlayer!;

    /// <summary>The second player in this client's battle.</summary>
    protected BattlePlayer SecondInBattle => GameStuff.GameContext!.PlayerMgr.PlayerList.Single(player => player.UserId == Second.Id);

    private static BornPoint OwnBornPoint => GameStuff.GameContext!.Map.GetBornPoint(Host.CampId)!;

    /// <summary>Waits until the wheel has stopped in this client and the search has ended in both; the mode in the middle.</summary>
    protected string WaitForTheWheelToStop()
    {
        StepUntil(() => UIMatching.HasInstance);
        UIMatching window = UIMatching.Instance;
        StepUntilSecondShows(Found);
        StepUntil(() => window.ObjChosen.ActiveSelf, 60);
        Assert.False(window.CancelButton.Interactable);
        return window.GetComponentsInChildren<UIMatchingMoveItem>().Single(item => Math.Abs(item.Angle) < 0.1f).Txt.Value;
    }

    protected static uint HighlightedRole() =>
        UIRoleChoose.Instance.GetComponentsInChildren<UIRoleIcon>().Single(icon => icon.Selected).RoleId;

    /// <summary>Follows the born point's count-down while this player has no role: the last value seen before the role came.</summary>
    protected Func<int> FollowTheCountDownWithoutARole()
    {
        int lastLeft = int.MaxValue;
        Stepped += () => lastLeft = Host.RoleId == 0 ? OwnBornPoint.UnlockCountDownMs : lastLeft;
        return () => lastLeft;
    }

    /// <summary>
    /// This player never confirms, and is given the highlighted role just before the born point opens; the chooser stays
    /// until the point opens, so that a click in the last moments still counts.
    /// </summary>
    protected void AssertTheHighlightIsGivenAtTheLastMoment(uint highlighted, Func<int> lastLeftWithoutRole)
    {
        StepUntil(() => Host.RoleId != 0, 15);
        Assert.Equal(highlighted, Host.RoleId);
        Assert.InRange(lastLeftWithoutRole(), 1, AutomaticPickWithinMs - 1);
        StepUntil(() => !OwnBornPoint.Locked, 5);
        Run();
        Assert.False(UIRoleChoose.IsVisable);
    }

    /// <summary>
    /// Clicks a role on the second player's screen that neither player has highlighted, and its start button. Both players own
    /// the same roles, so the icons lie where this client's own window shows them. Returns once the role has come to this
    /// client's battle and the second player's window has gone on into it. The role came of the click, not of the automatic
    /// pick, when the frame that gave it still had the pick's time ahead: the second game sent it in a frame of its own no
    /// later than that one. The count-down is read in that frame, not once the second screen shows the change, which a real
    /// game under load draws a second or more later.
    /// </summary>
    protected uint ConfirmAnotherRoleOnSecond(uint highlighted)
    {
        BattlePlayer second = SecondInBattle;
        Assert.Equal(Host.ValidRoles.Select(role => role.Id).Order(), second.ValidRoles.Select(role => role.Id).Order());
        UIRoleIcon icon = UIRoleChoose.Instance.GetComponentsInChildren<UIRoleIcon>()
            .Last(icon => !icon.Locked && icon.RoleId != highlighted && icon.RoleId != second.ValidRoles[0].Id);

        StepUntilSecondShows(SecondScreens.RoleChoice);
        ServerBattle battle = Server.Hall.Battles.FindBattleOf(Second.Id)!;
        int commandsBefore = battle.CommandsTakenFrom(Second.Id);
        Second.Click(Driver.FindExposedPoint(icon.Node)!.Value);
        Run(0.5f);
        Second.Click(Driver.FindExposedPoint(UIRoleChoose.Instance.BtnStart.Node)!.Value);

        // A player clicks while the count-down shows plenty of time; a real game that the machine's load starves may take
        // seconds of the wall clock to send the click on, in which the battle's time would run out. So the battle's time
        // stands still until the click has come: what is shown is that a role clicked in time is the one played.
        HoldTheBattleUntil(() => battle.CommandsTakenFrom(Second.Id) > commandsBefore, "the second player's choice");

        BornPoint secondBornPoint = GameStuff.GameContext!.Map.GetBornPoint(second.CampId)!;
        StepUntil(() => second.RoleId != 0, 10);
        int leftWhenTheRoleCame = secondBornPoint.UnlockCountDownMs;
        Assert.Equal(icon.RoleId, second.RoleId);
        Assert.True(leftWhenTheRoleCame >= AutomaticPickWithinMs, $"{leftWhenTheRoleCame} ms were left.");
        StepUntilSecondShows(BattleControls);
        return icon.RoleId;
    }

    /// <summary>
    /// Once the second player has been given the highlighted role in the start's last half second, clicks another role on the
    /// second player's screen, and then its start button if asked, while the battle's time stands, so that the clicks land
    /// with that little time left however slowly the real game answers. Returns once the second game has sent them on.
    /// </summary>
    protected void ClickARoleOnSecondAfterItsPick(uint roleId, bool confirm)
    {
        BattlePlayer second = SecondInBattle;
        BornPoint home = GameStuff.GameContext!.Map.GetBornPoint(second.CampId)!;
        UIRoleIcon icon = UIRoleChoose.Instance.GetComponentsInChildren<UIRoleIcon>().Single(icon => icon.RoleId == roleId);
        Assert.False(icon.Locked);

        StepUntilSecondShows(SecondScreens.RoleChoice);
        StepUntil(() => second.RoleId != 0, 30);
        Assert.NotEqual(roleId, second.RoleId);
        Assert.True(home.Locked && home.UnlockCountDownMs < AutomaticPickWithinMs, $"{home.UnlockCountDownMs} ms were left at the pick.");
        ServerBattle battle = Server.Hall.Battles.FindBattleOf(Second.Id)!;
        int commandsBefore = battle.CommandsTakenFrom(Second.Id);
        Second.Click(Driver.FindExposedPoint(icon.Node)!.Value);
        HoldTheBattleUntil(() => battle.CommandsTakenFrom(Second.Id) > commandsBefore, "the second player's late click");
        if (confirm)
        {
            commandsBefore = battle.CommandsTakenFrom(Second.Id);
            Second.Click(Driver.FindExposedPoint(UIRoleChoose.Instance.BtnStart.Node)!.Value);

            // The press sends the role again only where the game has not played it yet; it may send nothing.
            HoldTheBattleUntil(() => battle.CommandsTakenFrom(Second.Id) > commandsBefore, "the second player's late press", maxWallSeconds: 5, orNot: true);
        }
    }

    /// <summary>
    /// Both players frame the first role they own, as newcomers do. The second presses its start button; once the server has
    /// that press, and before this client has played it, this player confirms the same role: the two presses cross, and the
    /// second's is played first. Returns the role framed.
    /// </summary>
    protected uint ConfirmTheFramedRoleOnBothAtOnce()
    {
        BattlePlayer second = SecondInBattle;
        uint framed = HighlightedRole();
        Assert.Equal(framed, second.ValidRoles[0].Id);

        StepUntilSecondShows(SecondScreens.RoleChoice);
        ServerBattle battle = Server.Hall.Battles.FindBattleOf(Second.Id)!;
        int commandsBefore = battle.CommandsTakenFrom(Second.Id);
        Second.Click(Driver.FindExposedPoint(UIRoleChoose.Instance.BtnStart.Node)!.Value);
        HoldTheBattleUntil(() => battle.CommandsTakenFrom(Second.Id) > commandsBefore, "the second player's choice");
        Assert.Equal(0u, second.RoleId);
        UIRoleChoose.Instance.OnClickChoose();

        StepUntil(() => second.RoleId != 0, 10);
        Assert.Equal(framed, second.RoleId);
        return framed;
    }

    /// <summary>
    /// Lets the server hear the players without its clock moving on, so that no sequence of the battle closes, until something
    /// has come of what the second player did. The second game goes on by the wall clock meanwhile.
    /// </summary>
    private void HoldTheBattleUntil(Func<bool> done, string what, float maxWallSeconds = 60, bool orNot = false)
    {
        Stopwatch held = Stopwatch.StartNew();
        while (!done())
        {
            if (orNot && held.Elapsed.TotalSeconds > maxWallSeconds)
            {
                break;
            }

            if (held.Elapsed.TotalSeconds > maxWallSeconds || Second.HasExited)
            {
                Assert.Fail($"{what} did not reach the server within {maxWallSeconds} s.\n{Second.Errors}");
            }

            Server.Pump();
            Thread.Sleep(TimeSpan.FromSeconds(LookInterval / 10));
        }

        // The clock went on by the wall meanwhile; the battle's time goes on from where it stood.
        _heldTicks += held.Elapsed.Ticks;
    }

    /// <summary>Runs a frame of this client and lets the server answer; then waits until the wall clock has caught up.</summary>
    protected override void StepOnline()
    {
        base.StepOnline();
        Stepped?.Invoke();
        TimeSpan ahead = TimeSpan.FromTicks(Server.Time.GetTimestamp() - _startTicks) - (_wall.Elapsed - TimeSpan.FromTicks(_heldTicks));
        if (ahead > TimeSpan.Zero)
        {
            Thread.Sleep(ahead);
        }
    }
}
