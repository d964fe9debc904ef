/*
 * Steers by a single heading angle that is carried from frame to frame. UpdateFrame counts down a
 * walk, then a rest, and draws new lengths once both are used up; during a walk it lets the
 * heading drift, and ChooseDirection swaps it for a neighbour cell's heading when the cell ahead
 * is dangerous or lacks ground. InitAction has to come before Start and UpdateFrame, as the random
 * source, the map and the entity are reached through the component it stores. The action does not
 * finish by itself and runs until it is recycled.
 */
namespace Tussle.Battle.Entities;

/// <summary>Wanders with a drifting heading, stands still now and then, and turns away from danger and from holes.</summary>
public sealed class RandomMoveAction : IMoveAction
{
    private const long Diagonal = 707_100;

    // The eight neighbour cells, counter-clockwise from the lower left: their offsets, headings and unit vectors.
    // The first that will do is taken.
    private static readonly int[] _nbX = [-1, 0, 1, 1, 1, 0, -1, -1];
    /// <summary>
    /// The four tables share one index, so an entry must keep its place in each: index 4 is offset
    /// (1, 1), an angle of a quarter of pi and the upper right diagonal. Their order is also a
    /// preference, so the lower left wins when several cells will do.
    /// </summary>
    private static readonly int[] _nbY = [-1, -1, -1, 0, 1, 1, 1, 0];
    private static readonly long[] _nbAngle = [3_926_990, 4_712_388, 5_497_786, 0, 785_398, 1_570_796, 2_356_194, 3_141_592];

    private static readonly Vector2d[] _nbDir =
    [
        new(-Diagonal, -Diagonal),
        Vector2d.Down,
        new(Diagonal, -Diagonal),
        Vector2d.Right,
        new(Diagonal, Diagonal),
        Vector2d.Up,
        new(-Diagonal, Diagonal),
        Vector2d.Left,
    ];

    private ComMovement _move = null!;
    private bool _checkDangerous;
    private long _maxRotSpeed;
    private int _moveTimeMin;
    private int _moveTimeMax;
    private int _stopTimeMin;
    private int _stopTimeMax;
    private long _angle;
    private int _moveLeftFrame;
    private int _stopLeftFrame;

    public bool Finished => false;

    private FastRandom Random => _move.Context.Random;

    /// <summary>The times are in frames. A walk or a rest that is under way goes on.</summary>
    public void Start(long maxRotSpeed, int moveTimeMin, int moveTimeMax, int stopTimeMin, int stopTimeMax, bool checkDangerous)
    {
        _maxRotSpeed = maxRotSpeed;
        _moveTimeMin = moveTimeMin;
        _moveTimeMax = moveTimeMax;
        _stopTimeMin = stopTimeMin;
        _stopTimeMax = stopTimeMax;
        _checkDangerous = checkDangerous;
    }

    public void InitAction(ComMovement move)
    {
        _move = move;
        Start(0, 0, 0, 0, 0, checkDangerous: false);
        // Without rests the first walk sets out the way the entity faces; with them PlanNextWalk
        // turns it at random first.
        _angle = move.Entity.Transform2D.Angle;
        _moveLeftFrame = 0;
        _stopLeftFrame = 0;
    }

    public void Recycle()
    {
        _move = null!;
        ObjectPool<RandomMoveAction>.DefaultRecycle(this);
    }

    /// <summary>
    /// The counters are left alone, so the next UpdateFrame carries on with the walk or rest that
    /// was under way.
    /// </summary>
    public void StopAction() => _move.InternalStopMove();

    public void UpdateFrame()
    {
        if (_moveLeftFrame < 1 && _stopLeftFrame < 1)
        {
            PlanNextWalk();
        }

        // The walk is used up before the rest that was drawn with it; a walk of 0 frames goes
        // straight to the rest.
        if (_moveLeftFrame < 1)
        {
            _stopLeftFrame = Math.Max(0, _stopLeftFrame - 1);
            _move.InternalStopMove();
            return;
        }

        _moveLeftFrame--;
        if (_maxRotSpeed > 0)
        {
            // At 1_000_000, one radian per second, and 50 ms a frame this is 50_000; the draw,
            // shifted down by as much, turns the heading by up to 0.05 radians to either side.
            var maxTurn = _maxRotSpeed * _move.FrameSynchr.MsPerFrame / 1000;
            Turn(Random.NextLong(2 * maxTurn) - maxTurn);
        }

        _move.InternalMoveDirection(ChooseDirection());
    }

    private void PlanNextWalk()
    {
        _moveLeftFrame = Random.NextInt(_moveTimeMin, _moveTimeMax);
        // Only a wanderer that rests gets a wholly new heading. Without rests one walk runs on
        // into the next, changed by the drift alone.
        if (_stopTimeMax >= 1)
        {
            _stopLeftFrame = Random.NextInt(_stopTimeMin, _stopTimeMax);
            Turn(Random.NextLong(FixedMath.TwoPi));
        }
    }

    private void Turn(long angle) => _angle = FixedMath.Repeat(_angle + angle, FixedMath.TwoPi);

    // Both tests look at the cell ahead of the first heading, so that missing ground has the last word.
    private Vector2d ChooseDirection()
    {
        var map = _move.Context.Map;
        var pos = _move.Entity.Transform2D.Pos;
        var cell = new IntVec2(pos.x.FixToInt(), pos.y.FixToInt());
        var dir = Vector2d.CreateRotation(_angle);
        // Sign makes the slightest slant count as a full step: from cell (4, 7) a heading of 0.1
        // radians looks at (5, 8), not at (5, 7).
        var ahead = cell + new IntVec2(Math.Sign(dir.x), Math.Sign(dir.y));

        if (_checkDangerous && map.CheckGridDangerous(ahead.x, ahead.y))
        {
            TurnToNeighbour(cell, map.CheckGridDangerous, wanted: false, ref dir);
        }

        if (!map.CheckGridHasGroundSafe(ahead.x, ahead.y))
        {
            TurnToNeighbour(cell, map.CheckGridHasGroundSafe, wanted: true, ref dir);
        }

        return dir;
    }

    /// <summary>
    /// The wanted value lets one search serve both tests, false for danger and true for ground.
    /// When no neighbour fits, direction and heading stay as they were.
    /// </summary>
    private void TurnToNeighbour(IntVec2 cell, Func<int, int, bool> check, bool wanted, ref Vector2d dir)
    {
        for (var k = 0; k < _nbDir.Length; k++)
        {
            if (check(cell.x + _nbX[k], cell.y + _nbY[k]) == wanted)
            {
                dir = _nbDir[k];
                // Stored along with the direction, or the next frame would head for the rejected
                // cell again.
                _angle = _nbAngle[k];
                return;
            }
        }
    }
}
