/*
 * Checks the plain orders of the movement component (to a place, to a target, in a direction),
 * what pauses or pushes the unit, and how `ComMoveInterpolation` makes up for commands that arrive
 * late. The constructor spawns one walker at (5, 5) that all tests share the setup of, and they
 * then step the battle and compare positions. The numbers rest on a walking speed of 0.2 a frame.
 */
namespace Tussle.Battle.Tests.Entities;

public sealed class MovementTests : IDisposable
{
    private readonly TestBattle _battle = new();
    private readonly Entity _walker;
    private readonly ComMovement _move;

    public MovementTests()
    {
        _walker = _battle.Spawn(V(5, 5), [.. Coms.Walker(), Coms.Of<ComMoveInterpolation>()]);
        _move = (ComMovement)_walker.Movable!;
        // Lets some frames pass, so that a test can date a command several frames before the
        // current one.
        _battle.Step(10);
    }

    private Vector2d Pos => _walker.Transform2D.Pos;

    private ComMoveInterpolation CatchUp => _walker.GetComponent<ComMoveInterpolation>()!;

    public void Dispose() => _battle.Dispose();

    [Fact]
    public void AMoveToAPlaceEndsExactlyThere()
    {
        _move.MoveToPosition(V(5, 6.1));

        // 1.1 units at 0.2 a frame take 5.5 frames, so the sixth is a shorter step that must not
        // overshoot.
        Assert.Equal(6, _battle.StepUntil(() => _move.MoveMode == MoveMode.None));
        Assert.Equal(V(5, 6.1), Pos);
    }

    [Fact]
    public void AFollowerSticksToItsTargetUntilThatIsGone()
    {
        var target = _battle.Spawn(V(7, 6), Coms.Transform());
        _move.MoveToTarget(target);

        _battle.Step(20);
        Assert.Equal((V(7, 6), MoveMode.Entity), (Pos, _move.MoveMode));

        target.DestroySelf();
        _battle.Step(2);
        Assert.Equal(MoveMode.None, _move.MoveMode);
    }

    /// <summary>
    /// A kept order gives 5 frames of walking after the flag is removed, one unit in all. The
    /// direction has length 3 and yet the speed stays 0.2 a frame.
    /// </summary>
    [Theory]
    [InlineData(EntityAbnormityType.PauseMove, 6)]
    [InlineData(EntityAbnormityType.ForbidMove, 5)]
    public void APauseKeepsTheOrderButABanDropsIt(EntityAbnormityType flag, double x)
    {
        _move.MoveDirection(V(3, 0));
        _walker.Abnormity.Add(flag);
        _battle.Step(5);
        _walker.Abnormity.Remove(flag);
        _battle.Step(5);

        Assert.Equal(V(x, 5), Pos);
    }

    /// <summary>
    /// A wind of 2 times the factor 0.5 gives 1 unit a second, or 0.04 in a frame of 1/25 second.
    /// The threshold itself already counts as enough.
    /// </summary>
    [Theory]
    [InlineData(2, false, 5.04)]
    [InlineData(1.9, false, 5)]
    [InlineData(2, true, 5)]
    public void WindPushesFromItsStartingSpeedOn(double windSpeed, bool ignoreWind, double x)
    {
        _battle.Config.Weather.StartMoveSpeed = F(2);
        _battle.Config.Weather.MoveFactor = F(0.5);
        _move.IgnoreWind = ignoreWind;

        _move.ApplyWind(Vector2d.Right, F(windSpeed));

        Assert.Equal(V(x, 5), Pos);
    }

    [Fact]
    public void ALateCommandIsMadeUpForAtAFifthAboveWalkingSpeed()
    {
        CatchUp.SetInterpolation(_battle.Frame - 5, Pos, Vector2d.Right);
        _move.MoveDirection(Vector2d.Right);

        // Catching up runs at 0.24 a frame, so 5 frames give 1.2. The 5 late frames are worth 1
        // unit, regained at 0.04 a frame within 25 frames; after 30 the unit is where 35 frames of
        // walking would have put it.
        _battle.Step(5);
        Assert.Equal(V(6.2, 5), Pos);

        _battle.Step(25);
        Assert.Equal(V(12, 5), Pos);
    }

    [Fact]
    public void CatchingUpStopsShortOfAWall()
    {
        _battle.Spawn(V(7, 5), Coms.Transform(), Coms.Wall(1, 4));
        _battle.Step(10);

        // Fifteen late frames are worth 3 units, which would end at x 8, beyond the wall's centre.
        CatchUp.SetInterpolation(_battle.Frame - 15, Pos, Vector2d.Right);
        _battle.StepUntil(() => !CatchUp.IsInterpolation, maxFrames: 5);

        AssertNear(V(6, 5), Pos);
    }

    [Fact]
    public void AWarpVoidsTheCommandsGivenBeforeIt()
    {
        CatchUp.SetInterpolation(_battle.Frame - 5, Pos, Vector2d.Right);
        _walker.Transform2D.Pos = V(20, 20);
        // This command is dated a frame before the warp, so its position (5, 5) must not pull the
        // unit back.
        CatchUp.SetInterpolation(_battle.Frame - 1, V(5, 5), Vector2d.Zero);

        _battle.Step(5);

        Assert.Equal(V(20, 20), Pos);
    }

    [Theory]
    [InlineData(5, long.MaxValue)]
    [InlineData(5, -4_000_000_000_000)]
    [InlineData(int.MaxValue, 5_000_000)]
    public void AnAbsurdCommandCannotFlingTheUnit(int fromFrame, long x)
    {
        CatchUp.SetInterpolation(fromFrame, new Vector2d(x, F(5)), Vector2d.Right);

        _battle.Step();

        // The tolerance leaves room for one catch-up step of 0.24 and no more.
        AssertNear(V(5, 5), Pos, tolerance: 0.25);
    }
}
