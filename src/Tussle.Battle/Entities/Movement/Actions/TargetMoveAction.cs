/*
 * Leads an entity to a target along a searched path and ends once it is within the stop distance
 * or the target is gone. SetTarget stores the aim and flags a new search only where the present
 * path would not do; UpdateFrame tests for arrival, lets RepathIfNeeded renew the path, then walks
 * to the next way point. InitAction comes first and SetTarget before the first UpdateFrame, which
 * would otherwise find no target and stop.
 */
namespace Tussle.Battle.Entities;

/// <summary>Chases an entity or a position over the map's grid, and plans anew as the target moves.</summary>
public sealed class TargetMoveAction : PathFindingAction
{
    // How far the target may stray from the end of the path, squared.
    private const long MaxStraySqr = 4 * FixedMath.One;

    private readonly PosTarget _target = new();
    private int _dynRepathIntervalFrame;
    private int _nextDynRepathFrame;
    private long _stopDistance;
    private Vector2d _targetPos;
    private bool _needRepath;

    /// <summary>Only the dynamic interval paces a chase; <paramref name="repathIntervalMs"/> has no effect on it.</summary>
    public void SetTarget(Entity target, long stopDist, int repathIntervalMs, int dynRepathIntervalMs, bool checkDangerous)
    {
        // The held target is the yardstick here, so Set has to come after. If no restart is asked
        // for, the old path stays until RepathIfNeeded finds that its end has strayed too far.
        Aim(stopDist, dynRepathIntervalMs, checkDangerous, restart: _target.CheckNeedRepath(target, Pos));
        _target.Set(target);
    }

    public void SetTarget(Vector2d target, long stopDist, int repathIntervalMs, int dynRepathIntervalMs, bool checkDangerous)
    {
        Aim(stopDist, dynRepathIntervalMs, checkDangerous, restart: Finished || _target.CheckNeedRepath(target, Pos));
        _target.Set(target);
    }

    public override void InitAction(ComMovement move)
    {
        base.InitAction(move);

        _dynRepathIntervalFrame = 0;
        _nextDynRepathFrame = 0;
        _stopDistance = 0;
        _targetPos = Vector2d.Zero;
        // Makes the first update search at once, whatever the interval.
        _needRepath = true;
    }

    public override void UpdateFrame()
    {
        if (Finished)
        {
            return;
        }

        // With a stop distance of 0 only standing exactly on the target counts as arrival.
        if (!_target.Valid || _target.CurrentPos.SqrDistance(Pos) <= _stopDistance.FixSquare())
        {
            StopAction();
            return;
        }

        RepathIfNeeded();

        var wayPoint = NextWayPoint(fallback: _targetPos);
        // Tested on each frame, outside the interval, so a blocked walker need not wait for its
        // next turn to search.
        if (IsBlockedAhead(wayPoint))
        {
            Repath();
        }

        MoveUnlessDangerous(wayPoint);
    }

    protected override void ReturnToPool() => ObjectPool<TargetMoveAction>.DefaultRecycle(this);

    protected override void Forget()
    {
        base.Forget();
        _target.Reset();
    }

    private void Aim(long stopDist, int dynRepathIntervalMs, bool checkDangerous, bool restart)
    {
        _stopDistance = stopDist;
        _dynRepathIntervalFrame = ToFrames(dynRepathIntervalMs);
        CheckDangerous = checkDangerous;

        if (restart)
        {
            _needRepath = true;
            Finished = false;
        }
    }

    private void RepathIfNeeded()
    {
        if (!_needRepath && CurrentFrame < _nextDynRepathFrame)
        {
            return;
        }

        // A touched obstacle is noticed only once the interval has run out, whereas a flagged
        // order gets here at once. Repath draws the next interval itself, so this branch makes one
        // draw.
        if (_needRepath || TouchesObstacle)
        {
            Repath();
            return;
        }

        // Drawn even when the search below draws again: peers count the draws.
        _nextDynRepathFrame = CurrentFrame + DrawInterval(_dynRepathIntervalFrame);
        // The path is kept while its end lies within 2 units of the target, so small steps of the
        // target do not each cost a search.
        if (OwnPath.IsEmpty || OwnPath.Destination.SqrDistance(_target.CurrentPos) > MaxStraySqr)
        {
            Repath();
        }
    }

    private void Repath()
    {
        // A snapshot: the fallback way point stays where the target was at this search, even if
        // the target has moved on since.
        _targetPos = _target.CurrentPos;
        _nextDynRepathFrame = CurrentFrame + DrawInterval(_dynRepathIntervalFrame);
        _needRepath = false;
        RepathTo(_targetPos);
    }
}
