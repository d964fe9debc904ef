/*
 * Keeps an entity moving round a centre by walking it to one point after another, each drawn from
 * the ring between two radii. SetTarget stores the centre and the radii and asks for a new path
 * only where the old one would not do; UpdateFrame then tests the path, follows its way points,
 * and has Repath draw another point when the path is useless or blocked. InitAction must come
 * first and SetTarget before the first UpdateFrame, since a patrol without a valid target stops
 * itself.
 */
namespace Tussle.Battle.Entities;

/// <summary>Walks between random points on a ring around a centre, for as long as the centre exists.</summary>
public sealed class PatrolMoveAction : PathFindingAction
{
    private const long LeastTurnSpan = FixedMath.Pi / 10;
    /// <summary>
    /// A squared distance in fixed point with a million to the unit: 0.2 square units, so about
    /// 0.45 units from the centre.
    /// </summary>
    private const long OnCenterSqr = 200_000;

    private readonly PosTarget _target = new();
    private int _repathIntervalFrame;
    private long _minRadius;
    private long _maxRadius;
    private Vector2d _targetPos;
    private bool _needRepath;
    private int _lastRepathFrame;

    public void SetTarget(Entity target, long minRadius, long maxRadius, int repathIntervalMs, bool checkDangerous)
    {
        // The new centre is compared with the one still held, so this has to run before Set
        // replaces it. A patrol that has ended starts again whatever the comparison says.
        Aim(minRadius, maxRadius, repathIntervalMs, checkDangerous, restart: Finished || _target.CheckNeedRepath(target, Pos));
        _target.Set(target);
    }

    public void SetTarget(Vector2d target, long minRadius, long maxRadius, int repathIntervalMs, bool checkDangerous)
    {
        Aim(minRadius, maxRadius, repathIntervalMs, checkDangerous, restart: _target.CheckNeedRepath(target, Pos));
        _target.Set(target);
    }

    public override void InitAction(ComMovement move)
    {
        base.InitAction(move);

        Aim(0, 0, 0, checkDangerous: false, restart: true);
        _targetPos = Vector2d.Zero;
        _lastRepathFrame = 0;
    }

    public override void UpdateFrame()
    {
        if (Finished)
        {
            return;
        }

        if (!_target.Valid)
        {
            StopAction();
            return;
        }

        RepathIfNeeded();

        var wayPoint = NextWayPoint(fallback: _targetPos);
        // The way point was read before this test, so a path planned here steers from the next
        // frame on.
        if (IsBlockedAhead(wayPoint))
        {
            Repath();
        }

        MoveUnlessDangerous(wayPoint);
    }

    protected override void ReturnToPool() => ObjectPool<PatrolMoveAction>.DefaultRecycle(this);

    protected override void Forget()
    {
        base.Forget();
        _target.Reset();
    }

    private void Aim(long minRadius, long maxRadius, int repathIntervalMs, bool checkDangerous, bool restart)
    {
        // The radii may come in either order; DrawOffset divides the smaller by the larger and
        // draws between their squares.
        _minRadius = Math.Min(minRadius, maxRadius);
        _maxRadius = Math.Max(minRadius, maxRadius);
        _repathIntervalFrame = ToFrames(repathIntervalMs);
        CheckDangerous = checkDangerous;

        if (restart)
        {
            _needRepath = true;
            Finished = false;
        }
    }

    private void RepathIfNeeded()
    {
        if (!_needRepath && CurrentFrame - _lastRepathFrame < _repathIntervalFrame)
        {
            return;
        }

        // Stamped even when the path proves good, so that the tests below run once per interval
        // and not on each frame after it.
        _lastRepathFrame = CurrentFrame;
        if (_needRepath || TouchesObstacle || IsPathUseless())
        {
            Repath();
        }
    }

    /// <summary>
    /// With a maximum radius of 3 the destination may lie up to 4 from where the centre is now, so
    /// a centre that shifts a little does not cost a new path.
    /// </summary>
    private bool IsPathUseless()
    {
        var center = _target.CurrentPos;
        return OwnPath.IsEmpty
            || OwnPath.Destination.SqrDistance(center) > FixedMath.FixSquare(_maxRadius + FixedMath.One)
            || Pos.SqrDistance(center) <= OnCenterSqr;
    }

    private void Repath()
    {
        var center = _target.CurrentPos;
        // A maximum radius of 0 sends the walker to the centre itself and keeps DrawOffset from
        // dividing by zero.
        _targetPos = _maxRadius > 0 ? center + DrawOffset(GetBearing(center)) : center;
        _lastRepathFrame = CurrentFrame;
        _needRepath = false;
        RepathTo(_targetPos);
    }

    // Right on the centre there is no bearing, and without one every point drawn would be the centre again.
    private Vector2d GetBearing(Vector2d center)
    {
        var bearing = (Pos - center).Normalized;
        return bearing.IsZero() ? Move.Entity.Transform2D.Direction : bearing;
    }

    // A point of the ring a little to either side of the bearing, so that the way there keeps clear of the inner circle.
    private Vector2d DrawOffset(Vector2d bearing)
    {
        // For radii 3 and 5 the arc cosine of 0.6 gives a span of 0.93 radians, so the turn lies
        // between 0.46 and 0.93. Equal radii would give a span of 0, hence the lower bound.
        var span = Math.Max(LeastTurnSpan, FixedMath.FixAcos(_minRadius.FixDiv(_maxRadius)));
        var turn = Random.NextLong(span / 2, span);
        // Drawing the square of the radius spreads the points evenly over the ring's area; drawing
        // the radius itself would crowd them towards the inner edge.
        var radius = FixedMath.FixSqrt(Random.NextLong(_minRadius.FixSquare(), _maxRadius.FixSquare()));
        // The lowest bit of the turn picks the side, which spares a second draw.
        return bearing.Rotated(long.IsOddInteger(turn) ? -turn : turn).FixMul(radius);
    }
}
