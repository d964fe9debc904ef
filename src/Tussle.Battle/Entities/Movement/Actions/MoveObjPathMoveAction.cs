/*
 * Steers the mover in two layers: one grid path leads the object to the target, and a second leads
 * the mover to a push point derived from the first. SetTarget must follow InitAction, since the
 * action counts as finished until then. UpdateFrame then renews the object's path if stale, takes
 * the push point from it, and either searches the mover's own way there or orders a step along it.
 * Reaching the stop distance, or losing the object or the target, ends the action.
 */
namespace Tussle.Battle.Entities;

/// <summary>Pushes another entity, such as a ball, to a target: it gets behind the thing and runs into it.</summary>
public sealed class MoveObjPathMoveAction : PathFindingAction
{
    private const long ObjWayPointReach = FixedMath.One;

    // How far a point must have moved for a path to it to be stale, squared.
    private const long StaleSqr = FixedMath.One;

    private readonly PosTarget _target = new();
    private int _repathIntervalFrame;
    private int _dynRepathIntervalFrame;
    private long _stopDistance;

    // The way of the object, and where both ends were when it was found.
    private readonly CellPath _objPath = new();
    private PoolObjectHandle<Entity> _obj;
    private Vector2d _targetPos;
    private Vector2d _objPos;
    private bool _objNeedRepath;
    private int _objWaitFrame;

    // The pusher's own way. Both counts are frames since its latest search.
    private Vector2d _moveTargetPos;
    private bool _needRepath;
    private int _waitFrame;
    private int _nextDynRepathFrame;

    public void SetTarget(Entity obj, Entity target, long stopDist, int repathIntervalMs, int dynRepathIntervalMs, bool checkDangerous)
    {
        Configure(stopDist, repathIntervalMs, dynRepathIntervalMs, checkDangerous);
        // The same object and target again only change the settings, so a caller may repeat the
        // call without forcing new searches.
        if (obj != _obj.Value || !_target.CheckEqual(target))
        {
            _target.Set(target);
            StartPushing(obj);
        }
    }

    public void SetTarget(Entity obj, Vector2d target, long stopDist, int repathIntervalMs, int dynRepathIntervalMs, bool checkDangerous)
    {
        Configure(stopDist, repathIntervalMs, dynRepathIntervalMs, checkDangerous);
        if (obj != _obj.Value || !_target.CheckEqual(target))
        {
            _target.Set(target);
            StartPushing(obj);
        }
    }

    public override void InitAction(ComMovement move)
    {
        // Comes first because it sets Move, which Configure needs to turn milliseconds into
        // frames.
        base.InitAction(move);

        Configure(0, 0, 0, false);
        _targetPos = Vector2d.Zero;
        _objPos = Vector2d.Zero;
        _objNeedRepath = true;
        _objWaitFrame = 0;
        _moveTargetPos = Vector2d.Zero;
        _needRepath = true;
        _waitFrame = 0;
        _nextDynRepathFrame = 0;
        // The base call has set this to false. Until SetTarget clears it again, UpdateFrame does
        // nothing and the component may recycle the action.
        Finished = true;
    }

    public override void UpdateFrame()
    {
        if (Finished)
        {
            return;
        }

        if (_obj.Value is not { } obj || !_target.Valid || _target.CurrentPos.SqrDistance(obj.Transform2D.Pos) <= _stopDistance.FixSquare())
        {
            StopAction();
            return;
        }

        var objPos = obj.Transform2D.Pos;
        _objWaitFrame++;
        if (IsObjPathStale(objPos))
        {
            RepathObj(objPos);
        }

        // Once the object's cells are used up, it is pushed towards the target position noted at
        // the last search.
        var pushPoint = GetPushPoint(obj, _objPath.Walk(objPos, ObjWayPointReach, fallback: _targetPos));
        _waitFrame++;
        if (IsOwnPathStale(pushPoint))
        {
            Repath(pushPoint);
        }
        else
        {
            // With its own path used up, the mover heads for the object's centre, and that contact
            // is the push.
            Move.InternalMoveToPosition(NextWayPoint(fallback: objPos));
        }
    }

    protected override void ReturnToPool() => ObjectPool<MoveObjPathMoveAction>.DefaultRecycle(this);

    protected override void Forget()
    {
        base.Forget();
        _target.Reset();
        // An empty handle also makes the next SetTarget start afresh, even for the same object.
        _obj = null;
        _objPath.Clear();
    }

    private void Configure(long stopDist, int repathIntervalMs, int dynRepathIntervalMs, bool checkDangerous)
    {
        _stopDistance = stopDist;
        _repathIntervalFrame = ToFrames(repathIntervalMs);
        _dynRepathIntervalFrame = ToFrames(dynRepathIntervalMs);
        CheckDangerous = checkDangerous;
    }

    private void StartPushing(Entity obj)
    {
        _obj = obj;
        _objNeedRepath = true;
        _needRepath = true;
        Finished = false;
    }

    private bool IsObjPathStale(Vector2d objPos)
    {
        var moved = objPos.SqrDistance(_objPos) >= StaleSqr || _target.CurrentPos.SqrDistance(_targetPos) >= StaleSqr;
        return _objNeedRepath || (moved && _objWaitFrame > _dynRepathIntervalFrame);
    }

    private bool IsOwnPathStale(Vector2d pushPoint)
    {
        var moved = pushPoint.SqrDistance(_moveTargetPos) > StaleSqr;
        // The fixed interval forces a search even if the push point stands still; a moved point
        // can bring it forward.
        return _needRepath || _waitFrame > _repathIntervalFrame || (moved && _waitFrame > _nextDynRepathFrame);
    }

    // From behind the object, a point just short of it; from anywhere else, one that leads around it.
    private Vector2d GetPushPoint(Entity obj, Vector2d objWayPoint)
    {
        var objPos = obj.Transform2D.Pos;
        var pushDir = (objWayPoint - objPos).Normalized;
        var ownSide = (Pos - objPos).Normalized;
        var objRadius = obj.Physics2D?.Radius ?? 0;
        var ownRadius = Move.Entity.Physics2D?.Radius ?? 0;

        // With radii 1 and 0.5 and a push along +x, a mover behind aims 1.45 behind the centre,
        // inside the contact distance of 1.5. One standing at +y aims 3 away, at about (-2.1,
        // 2.1): backwards, but still on its own side.
        return pushDir.Dot(ownSide) < 0
            ? objPos - pushDir.FixMul(objRadius + (ownRadius * 9 / 10))
            : objPos - (pushDir - ownSide).Normalized.FixMul(2 * (objRadius + ownRadius));
    }

    private void RepathObj(Vector2d objPos)
    {
        _objPos = objPos;
        _targetPos = _target.CurrentPos;
        _objWaitFrame = 0;
        _objNeedRepath = false;
        // A new object path can shift the push point, so the mover's way is searched again in this
        // same frame.
        _needRepath = true;
        _objPath.Search(Map, _objPos, _targetPos);
    }

    private void Repath(Vector2d pos)
    {
        _moveTargetPos = pos;
        _waitFrame = 0;
        // Drawn anew for each search; an interval of 10 frames gives a wait between about 5 and
        // 20.
        _nextDynRepathFrame = DrawInterval(_dynRepathIntervalFrame);
        _needRepath = false;
        RepathTo(pos);
    }
}
