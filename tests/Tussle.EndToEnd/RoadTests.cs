using System.Diagnostics;
using Tussle.EndToEnd.Support;
using Tussle.Tools.Matches;
using static Tussle.EndToEnd.Support.Screens;

namespace Tussle.EndToEnd;

/// <summary>
/// A new player's road in the real window, with the game's own server inside it: naming, the two tutorial battles, the lobby,
/// a match against computers, its results and back. It is driven by the mouse and keys alone, and sees each stage on the screen.
/// </summary>
public sealed class RoadTests : IDisposable
{
    private static readonly TimeSpan Screen = TimeSpan.FromSeconds(60);

    // Longer than the battles' clocks: the first tutorial battle ends when the zone is full, the second after 90 s, the
    // first match after 180 s.
    private static readonly TimeSpan WholeBattle = TimeSpan.FromMinutes(5);

    // How long a player looks at a screen before deciding that a click has been missed and trying again.
    private static readonly TimeSpan Glance = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan Step = TimeSpan.FromMilliseconds(300);

    private static readonly Landmark CrateInSight = new("the crate", frame => Newcomer.FindCrate(frame) is not null);

    private static readonly Landmark LobbyOrNews = new("the lobby or its news", frame => Lobby.IsOn(frame) || NewsBoard.IsOn(frame));

    private readonly WindowedGame _window = new();
    private readonly Newcomer _player;

    public RoadTests()
    {
        _player = new Newcomer(Display);
    }

    private VirtualDisplay Display => _window.Display;

    private ChildProcess Game => _window.Game;

    public void Dispose() => _window.Dispose();

    [Fact]
    public void ANewPlayerIsNamedTaughtAndPlaysAMatchAndComesBackToTheLobby()
    {
        See(Naming);
        Press(Buttons.Name, on: Naming, next: PipBelow);

        PlayTheFirstBattle();
        LeaveTheFirstBattle();

        Press(Buttons.Field, on: PipBelow, next: Without(BattleControls, PipBelow));
        FightUntilTheEnd();
        Press(Buttons.BannerContinue, on: EndBanner, next: PipAtTheEnd);
        Press(Buttons.Field, on: PipAtTheEnd, next: NewRole);
        Press(Buttons.NewRoleContinue, on: NewRole, next: Lobby);

        Press(LobbyScreen.BattleButton, on: Lobby, next: Searching);
        See(Found);
        See(Loading);
        See(BattleControls);
        FightUntilTheEnd();
        Press(Buttons.BannerContinue, on: EndBanner, next: Results);
        Press(Buttons.ResultsContinue, on: Results, next: Awards);
        Press(Buttons.PlayAgain, on: Awards, next: TeamRoom);

        // The first return to the lobby after a login shows the news, unless a guide that begins there puts it away.
        Press(Buttons.Back, on: TeamRoom, next: LobbyOrNews);
        if (NewsBoard.IsOn(Display.Capture()))
        {
            Press(LobbyScreen.CloseBoardButton, on: NewsBoard, next: Lobby);
        }

        Game.Terminate();
        Assert.True(Game.WaitForExit() == 0, Game.Errors);
    }

    /// <summary>
    /// Moves to the marked spot, shoots the crate open, casts the skill, walks over what the crate dropped and into the zone, as
    /// the hints ask; then fights for the zone until the battle is over, won or lost.
    /// </summary>
    private void PlayTheFirstBattle()
    {
        Press(Buttons.Field, on: PipBelow, next: Without(BattleControls, PipBelow));

        // The guide only goes on once the unit has walked to the marked spot.
        _player.KeyDown("d");
        See(HowToFight);
        _player.KeyUp("d");

        // The crate only breaks under fire, and the guide shows the skill once it is gone.
        Press(Buttons.GotIt, on: HowToFight, next: CrateInSight);
        See(SkillButton, meanwhile: AimAtTheCrate);
        _player.StopShooting();
        Assert.Null(Newcomer.FindCrate(Display.Capture()));

        _player.PointAt(Newcomer.UnitX + 200, Newcomer.UnitY);
        _player.Tap("q", Step);

        // The guide then leads with arrows over what the crate dropped; once it is taken, Pip names its two skills below the
        // hero while the battle stands still, and opens the gate when the newcomer has read him.
        See(PipBelow, meanwhile: _player.FollowTheArrows);
        _player.StopWalking();
        Press(Buttons.Field, on: PipBelow, next: AllSkills);
        FightForTheZone();
    }

    /// <summary>
    /// Goes on from the first battle's end banner to the team fight's first word, below. After a won battle that word comes
    /// next; after a lost one Pip first says, low on the screen, that the enemy took the zone, which a newcomer reads and clicks on.
    /// </summary>
    private void LeaveTheFirstBattle()
    {
        if (DefeatBanner.IsOn(Display.Capture()))
        {
            Press(Buttons.BannerContinue, on: EndBanner, next: PipAtTheEnd);
            Press(Buttons.Field, on: PipAtTheEnd, next: Without(PipBelow, PipAtTheEnd));
        }
        else
        {
            Press(Buttons.BannerContinue, on: EndBanner, next: PipBelow);
        }
    }

    private void AimAtTheCrate(ScreenFrame frame)
    {
        if (Newcomer.FindCrate(frame) is (int x, int y))
        {
            _player.ShootAt(x, y);
        }
    }

    /// <summary>
    /// Follows the arrows through the gate and into the zone, and fights there until the battle is over, won or lost. The
    /// enemy only comes once the newcomer stands in the zone, so the battle cannot end while it stands short of it: it walks
    /// wherever arrows show, however long the way takes on a slow machine, and again after a fall or a step out of the zone,
    /// when the arrows lead it back.
    /// </summary>
    private void FightForTheZone()
    {
        Display.WaitFor(Game, EndBanner, WholeBattle, meanwhile: frame =>
        {
            _player.FollowTheArrows(frame);
            _player.FightWhatItSees(frame);
        });
        _player.StopWalking();
        _player.StopShooting();
    }

    private void FightUntilTheEnd()
    {
        Display.WaitFor(Game, EndBanner, WholeBattle, meanwhile: _player.FightWhatItSees);
        _player.StopShooting();
    }

    private void See(Landmark landmark, Action<ScreenFrame>? meanwhile = null) =>
        Display.WaitFor(Game, landmark, Screen, meanwhile);

    /// <summary>
    /// Clicks a button on a screen until the next screen shows. A button that is still coming in takes no clicks, so a player
    /// clicks again, but only while the button's own screen is there: a click on the next one could take it away unseen.
    /// </summary>
    private void Press((int X, int Y) button, Landmark on, Landmark next)
    {
        Stopwatch waited = Stopwatch.StartNew();
        while (waited.Elapsed < Screen)
        {
            if (on.IsOn(Display.Capture()))
            {
                _player.Click(button.X, button.Y);
            }

            if (Display.TryWaitFor(Game, next, Glance, out _))
            {
                return;
            }
        }

        See(next);
    }

    /// <summary>The next screen, once a landmark that was over it has gone.</summary>
    private static Landmark Without(Landmark next, Landmark gone) =>
        new(next.Name, frame => next.IsOn(frame) && !gone.IsOn(frame));
}
