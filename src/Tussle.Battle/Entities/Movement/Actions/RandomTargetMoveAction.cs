/*
 * Gives the walker a random point within a radius of where it stands, and replaces it at a fixed
 * interval, when the way is blocked, or sooner when there is no path. The pace hangs on _waitFrame
 * alone, which UpdateFrame counts up and Repath sets back to 0. Start follows InitAction and
 * leaves that count alone, so repeating the order does not put off the next point.
 */
namespace Tussle.Battle.Entities;

/// <summary>Walks to one random point nearby after another, until another order comes.</summary>
public sealed class RandomTargetMoveAction : PathFindingAction
{
    private int _repathIntervalFrame;
    private long _radius;
    private int _waitFrame;

    public void Start(long radius, int repathIntervalMs, bool checkDangerous)
    {
        _radius = radius;
        _repathIntervalFrame = ToFrames(repathIntervalMs);
        CheckDangerous = checkDangerous;
    }

    public override void InitAction(ComMovement move)
    {
        base.InitAction(move);

        _repathIntervalFrame = 0;
        _radius = 0;
        _waitFrame = 0;
    }

    public override void UpdateFrame()
    {
        _waitFrame++;
        // With an interval of 40 frames, a walker without a path tries again on the 11th frame
        // instead of the 40th. This also holds for a fresh order, whose count starts at 0. An
        // interval of 0 plans on each frame.
        if (_waitFrame >= _repathIntervalFrame || (OwnPath.IsEmpty && _waitFrame > _repathIntervalFrame / 4))
        {
            Repath();
        }

        if (OwnPath.IsEmpty)
        {
            Move.InternalStopMove();
            return;
        }

        var wayPoint = NextWayPoint(fallback: Pos);
        if (IsBlockedAhead(wayPoint))
        {
            Repath();
        }

        Move.InternalMoveToPosition(wayPoint);
    }

    /// <summary>Only gives up the current point.</summary>
    public override void StopAction()
    {
        Forget();
        Move.InternalStopMove();
    }

    protected override void ReturnToPool() => ObjectPool<RandomTargetMoveAction>.DefaultRecycle(this);

    private void Repath()
    {
        RepathTo(Pos + Random.NextPosInRadius(_radius));
        _waitFrame = 0;
    }
}
