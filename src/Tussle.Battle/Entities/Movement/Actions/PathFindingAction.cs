namespace Tussle.Battle.Entities;

/// <summary>The base of the move actions that walk paths found on the map's grid.</summary>
public abstract class PathFindingAction : IMoveAction
{
    private const long WayPointReach = FixedMath.One / 4;
    private const long LookAhead = FixedMath.One;

    private bool _finished;

    public bool Finished
    {
        get => _finished;
        protected set => _finished = value;
    }

    /// <summary>The cells still to walk through, the destination first.</summary>
    public IReadOnlyList<ShortVec2> Path => OwnPath.Cells;

    protected ComMovement Move { get; private set; } = null!;

    protected CellPath OwnPath { get; } = new();

    /// <summary>Whether to wait rather than step into a dangerous cell. Only chases and patrols heed it.</summary>
    protected bool CheckDangerous { get; set; }

    protected Map Map => Move.Context.Map;

    protected FastRandom Random => Move.Context.Random;

    protected Vector2d Pos => Move.Entity.Transform2D.Pos;

    protected int CurrentFrame => Move.FrameSynchr.CurrentFrame;

    protected bool TouchesObstacle =>
        Move.Entity.Physics2D?.MainCollider?.HasContract((uint)(PhysicsLayer.Block | PhysicsLayer.Unit)) ?? false;

    public virtual void InitAction(ComMovement move)
    {
        Move = move;
        CheckDangerous = false;
        Finished = false;
        Forget();
    }

    public void Recycle()
    {
        Forget();
        Move = null!;
        ReturnToPool();
    }

    public abstract void UpdateFrame();

    public virtual void StopAction()
    {
        Forget();
        Finished = true;
        Move.InternalStopMove();
    }

    protected abstract void ReturnToPool();

    /// <summary>Drops the target and the paths.</summary>
    protected virtual void Forget() => OwnPath.Clear();

    protected int ToFrames(int ms) => ms / Move.FrameSynchr.MsPerFrame;

    /// <summary>Between half and twice the interval, so that a crowd does not search all in one frame.</summary>
    protected int DrawInterval(int frames) => Random.NextInt(frames / 2, frames * 2);

    protected void RepathTo(Vector2d pos) => OwnPath.Search(Map, Pos, pos);

    protected Vector2d NextWayPoint(Vector2d fallback) => OwnPath.Walk(Pos, WayPointReach, fallback);

    protected bool IsBlockedAhead(Vector2d wayPoint)
    {
        var way = wayPoint - Pos;
        var probe = way.Magnitude() <= LookAhead ? wayPoint : Pos + way.Normalized;
        return !Map.GetGrid(probe).CanPath;
    }

    protected void MoveUnlessDangerous(Vector2d wayPoint)
    {
        if (CheckDangerous && LeadsIntoDanger(wayPoint - Pos))
        {
            Move.InternalStopMove();
        }
        else
        {
            Move.InternalMoveToPosition(wayPoint);
        }
    }

    // One who is in danger already keeps going, to get out of it.
    private bool LeadsIntoDanger(Vector2d way)
    {
        var isDangerous = Map.CheckGridDangerous;
        var x = Pos.x.FixToInt();
        var y = Pos.y.FixToInt();
        var nextX = way.x > 0 ? x + 1 : x - 1;
        var nextY = way.y > 0 ? y + 1 : y - 1;
        return !isDangerous(x, y) && (isDangerous(nextX, y) || isDangerous(x, nextY) || isDangerous(nextX, nextY));
    }
}
