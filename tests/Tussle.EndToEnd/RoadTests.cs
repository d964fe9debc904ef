using Tussle.EndToEnd.Support;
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

    // The zone's bar for the own team, at its two ends; it is dark while the team holds nothing.
    private static readonly (int X, int Y)[] OwnZoneBar = [(430, 38), (590, 38)];
    private const int EmptyBar = 0x221A38;
    private const int StepsToTheZone = 30;

    private static readonly Landmark CrateInSight = new("the crate", frame => Newcomer.FindCrate(frame) is not null);

    private readonly DirectoryInfo _data = Directory.CreateTempSubdirectory("tussle-road-");
    private readonly VirtualDisplay _display = new();
    private readonly Newcomer _player;
    private readonly ChildProcess _game;

    public RoadTests()
    {
        _player = new Newcomer(_display);
        _game = ChildProcess.StartProject(_display.Name, "Tussle.Desktop", "--data", _data.FullName);
    }

    public void Dispose()
    {
        _game.Dispose();
        _display.Dispose();
        _data.Delete(recursive: true);
    }

    [Fact]
    public void ANewPlayerIsNamedTaughtAndPlaysAMatchAndComesBackToTheLobby()
    {
        See(Naming);
        PressUntil(Buttons.Name, PipBelow);

        PlayTheFirstBattle();
        PressUntil(Buttons.BannerContinue, PipBelow);

        PressUntil(Buttons.Field, BattleControls, whenGone: PipBelow);
        FightUntilTheEnd();
        PressUntil(Buttons.BannerContinue, PipInTheMiddle);
        PressUntil(Buttons.Field, NewRole);
        PressUntil(Buttons.NewRoleContinue, Lobby);

        PressUntil(Buttons.Battle, Searching);
        See(Found);
        See(Loading);
        See(BattleControls);
        FightUntilTheEnd();
        PressUntil(Buttons.BannerContinue, Results);
        PressUntil(Buttons.ResultsContinue, Awards);
        PressUntil(Buttons.PlayAgain, TeamRoom);
        PressUntil(Buttons.Back, Lobby);

        _game.Terminate();
        Assert.True(_game.WaitForExit() == 0, _game.Errors);
    }

    /// <summary>
    /// Moves to the marked spot, shoots the crate open, casts the skill and walks into the zone, as the hints ask; then fights
    /// for the zone until the battle is over, won or lost.
    /// </summary>
    private void PlayTheFirstBattle()
    {
        PressUntil(Buttons.Field, BattleControls, whenGone: PipBelow);

        // The guide only goes on once the unit has walked to the marked spot.
        _player.KeyDown("d");
        See(HowToFight);
        _player.KeyUp("d");

        // The crate only breaks under fire, and the guide shows the skill once it is gone.
        PressUntil(Buttons.GotIt, CrateInSight);
        See(SkillButton, meanwhile: AimAtTheCrate);
        _player.StopShooting();
        Assert.Null(Newcomer.FindCrate(_display.Capture()));

        _player.PointAt(Newcomer.UnitX + 200, Newcomer.UnitY);
        _player.Tap("q", Step);
        WalkIntoTheZone();
        FightUntilTheEnd();
    }

    private void AimAtTheCrate(ScreenFrame frame)
    {
        if (Newcomer.FindCrate(frame) is (int x, int y))
        {
            _player.ShootAt(x, y);
        }
    }

    /// <summary>
    /// Walks to the right in short steps until the own bar shows that the zone is being taken. A newcomer may also walk past
    /// it or be knocked out on the way; the battle then ends with the enemy's zone.
    /// </summary>
    private void WalkIntoTheZone()
    {
        for (int step = 0; step < StepsToTheZone && !IsTakingTheZone(_display.Capture()); step++)
        {
            _player.Tap("d", Step);
            Thread.Sleep(Glance / 2);
        }
    }

    private static bool IsTakingTheZone(ScreenFrame frame) =>
        Array.Exists(OwnZoneBar, place => !ScreenFrame.IsNear(frame[place.X, place.Y], EmptyBar));

    private void FightUntilTheEnd()
    {
        _display.WaitFor(_game, EndBanner, WholeBattle, meanwhile: _player.FightWhatItSees);
        _player.StopShooting();
    }

    private void See(Landmark landmark, Action<ScreenFrame>? meanwhile = null) =>
        _display.WaitFor(_game, landmark, Screen, meanwhile);

    /// <summary>
    /// Clicks a button until the next screen shows: a button that is still coming in takes no clicks, so a player clicks again.
    /// With <paramref name="whenGone"/>, the next screen is the one on which that landmark has gone.
    /// </summary>
    private void PressUntil((int X, int Y) button, Landmark next, Landmark? whenGone = null)
    {
        Landmark arrived = whenGone is null ? next : new Landmark(next.Name, frame => next.IsOn(frame) && !whenGone.IsOn(frame));
        DateTime giveUp = DateTime.UtcNow + Screen;
        do
        {
            _player.Click(button.X, button.Y);
            if (_display.TryWaitFor(_game, arrived, Glance, out _))
            {
                return;
            }
        }
        while (DateTime.UtcNow < giveUp);

        See(arrived);
    }
}
