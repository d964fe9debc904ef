/*
 * Turns orders into a move mode, a direction and a target, and holds the one move action that may
 * renew them from frame to frame. An order that needs an action gets it from GetMoveAction, which
 * reuses the running one or takes another from the pool, and then passes its settings on.
 * UpdateMoveAction steps that action, which steers by calling back into the Internal methods. The
 * component owns the action until DropMoveAction recycles it, so callers should not hold on to
 * one.
 */
namespace Tussle.Battle.Entities;

// The orders. Direct ones drop the move action, the Internal ones are how an action steers, and the rest start an action.
public partial class ComMovement
{
    /// <summary>
    /// A fixed position cannot run away, so its path is looked over only every five seconds. A
    /// blocked way still brings a new search in between.
    /// </summary>
    private const int PositionRepathIntervalMs = 5000;

    public void StopMove()
    {
        // Has to go as well as the motion, or the action would set the entity walking again at its
        // next update.
        DropMoveAction();
        InternalStopMove();
    }

    /// <summary>A zero direction stops.</summary>
    public void MoveDirection(Vector2d dir)
    {
        DropMoveAction();
        InternalMoveDirection(dir);
    }

    public void MoveToPosition(Vector2d pos)
    {
        DropMoveAction();
        InternalMoveToPosition(pos);
    }

    public void MoveToTarget(Entity target)
    {
        DropMoveAction();
        InternalMoveToTarget(target);
    }

    /// <summary>
    /// One draw sets one heading, which then stays as it is until the next order. A rotation is a
    /// unit vector, so this does not run into the zero direction that stops.
    /// </summary>
    public void AiRandomMove() => MoveDirection(Vector2d.CreateRotation(Context.Random.NextLong(0, FixedMath.TwoPi)));

    /// <summary>
    /// Leaves the move action in place, which is how an action can rest for a while and walk on
    /// later. The last _targetDir is kept too; only _dir is cleared.
    /// </summary>
    public void InternalStopMove()
    {
        _moveMode = MoveMode.None;
        _dir = Vector2d.Zero;
    }

    public void InternalMoveDirection(Vector2d dir)
    {
        if (dir == Vector2d.Zero)
        {
            StopMove();
            return;
        }

        _moveMode = MoveMode.Direction;
        _dir = _targetDir = dir.Normalized;
    }

    public void InternalMoveToPosition(Vector2d pos)
    {
        _moveMode = MoveMode.Position;
        _targetPos = pos;
        // Worked out from where the entity stands at this call. Actions call this on each frame
        // that they walk, which corrects the direction as the entity moves.
        _dir = _targetDir = (pos - Transform.Pos).Normalized;
    }

    public void InternalMoveToTarget(Entity target)
    {
        _moveMode = MoveMode.Entity;
        _target = target;
        _dir = (target.Transform2D.Pos - Transform.Pos).Normalized;
    }

    /// <summary>
    /// Can be given again and again: a chase that is running keeps its path unless the new target
    /// lies too far from the old one.
    /// </summary>
    public void PathFindingToTarget(Entity target, long stopDist, int intervalMs, int dynIntervalMs, bool checkDangerouse) =>
        GetMoveAction<TargetMoveAction>().SetTarget(target, stopDist, intervalMs, dynIntervalMs, checkDangerouse);

    public void PathFindingToTarget(Vector2d pos, long stopDist, int intervalMs, bool checkDangerouse) =>
        GetMoveAction<TargetMoveAction>().SetTarget(pos, stopDist, intervalMs, PositionRepathIntervalMs, checkDangerouse);

    public void PatrolAround(Entity target, long minRadius, long maxRadius, int intervalMs, bool checkDangerouse) =>
        GetMoveAction<PatrolMoveAction>().SetTarget(target, minRadius, maxRadius, intervalMs, checkDangerouse);

    public void PatrolAround(Vector2d pos, long minRadius, long maxRadius, int intervalMs, bool checkDangerouse) =>
        GetMoveAction<PatrolMoveAction>().SetTarget(pos, minRadius, maxRadius, intervalMs, checkDangerouse);

    public void MoveObjToTarget(
        Entity obj, Entity target, long stopDist, int intervalMs, int dynIntervalMs, bool checkDangerouse) =>
        GetMoveAction<MoveObjPathMoveAction>().SetTarget(obj, target, stopDist, intervalMs, dynIntervalMs, checkDangerouse);

    public void PathMove(PathInfo path, long stopDist, long repathDist, bool checkDangerouse) =>
        GetMoveAction<PathMoveAction>().SetTarget(path, stopDist, repathDist, checkDangerouse);

    public void GridPathMove(GridPathInfo path, long stopDist, long repathDist, bool checkDangerouse) =>
        GetMoveAction<GridPathMoveAction>().SetTarget(path, stopDist, repathDist, checkDangerouse);

    /// <summary>The times are in frames.</summary>
    public void RandomMove(
        long maxRotSpeed, int moveTimeMin, int moveTimeMax, int stopTimeMin, int stopTimeMax, bool checkDangerous) =>
        GetMoveAction<RandomMoveAction>().Start(maxRotSpeed, moveTimeMin, moveTimeMax, stopTimeMin, stopTimeMax, checkDangerous);

    public void RandomTargetMove(long radius, int repathItvlMs, bool checkDangerours) =>
        GetMoveAction<RandomTargetMoveAction>().Start(radius, repathItvlMs, checkDangerours);

    /// <summary>The running action if it is of that kind, so that a repeated order only re-aims it; else a new one.</summary>
    public T GetMoveAction<T>()
        where T : class, IMoveAction, new()
    {
        // InitAction is skipped here, so the path and the counters of the running action survive.
        // An action that has finished but has not been dropped yet is returned too, still marked
        // as finished.
        if (MoveAction is T running)
        {
            return running;
        }

        DropMoveAction();
        var action = ObjectPool<T>.DefaultAlloc();
        _moveAction = action;
        // Pooled actions carry values from their last use, so this must run before the caller
        // passes its settings, which it would otherwise wipe out.
        action.InitAction(this);
        return action;
    }

    private void UpdateMoveAction()
    {
        // An action that finishes during its update is kept until the next call, so it is not
        // handed back to the pool while its own UpdateFrame is still running.
        if (MoveAction is { Finished: true })
        {
            DropMoveAction();
        }

        MoveAction?.UpdateFrame();
    }

    private void DropMoveAction()
    {
        // After this the pool may give the instance to another component, so the reference has to
        // be cleared at once; a second Recycle would put the same action into the pool twice.
        MoveAction?.Recycle();
        _moveAction = null;
    }
}
