namespace Tussle.Battle.Entities;

/// <summary>The base of the actions that follow a fixed route from node to node. A route that loops never ends.</summary>
public abstract class RouteMoveAction<TRoute> : PathFindingAction
    where TRoute : class
{
    private const int NoNode = -1;

    private long _stopDist2;
    private long _repathDist2;
    private int _curNodeIdx;

    /// <summary>Set for as long as the action is not finished.</summary>
    protected TRoute Route { get; private set; } = null!;

    /// <summary>The square of the distance at which a node on the way counts as reached.</summary>
    protected long RepathDist2 => _repathDist2;

    protected abstract int NodeCount { get; }

    protected abstract bool Loop { get; }

    /// <summary>The last node is reached within <paramref name="stopDist"/>, the others within <paramref name="repathDist"/>.</summary>
    public void SetTarget(TRoute info, long stopDist, long repathDist, bool checkDangerous)
    {
        _stopDist2 = stopDist.FixSquare();
        _repathDist2 = repathDist.FixSquare();
        CheckDangerous = checkDangerous;

        if (info != Route)
        {
            Route = info;
            Finished = false;
        }
    }

    public override void InitAction(ComMovement move)
    {
        base.InitAction(move);

        _stopDist2 = 0;
        _repathDist2 = 0;
        Finished = true;
    }

    public override void UpdateFrame()
    {
        if (Finished)
        {
            return;
        }

        if (_curNodeIdx == NoNode || _curNodeIdx >= NodeCount)
        {
            Repath();
        }

        if (_curNodeIdx == NoNode)
        {
            return;
        }

        var atEnd = _curNodeIdx == NodeCount - 1 && !Loop;
        if (SqrDistanceTo(_curNodeIdx) <= (atEnd ? _stopDist2 : RepathDist2))
        {
            if (atEnd)
            {
                StopAction();
                return;
            }

            _curNodeIdx = (_curNodeIdx + 1) % NodeCount;
            OnNextNode(GetNode(_curNodeIdx));
        }

        Move.InternalMoveToPosition(NextWayPoint(fallback: GetNode(_curNodeIdx)));
    }

    protected abstract Vector2d GetNode(int index);

    /// <summary>The node at which to join the route from where the entity stands. The route is not empty.</summary>
    protected abstract int ChooseEntryNode();

    protected virtual void OnNextNode(Vector2d node)
    {
    }

    protected long SqrDistanceTo(int index) => GetNode(index).SqrDistance(Pos);

    protected long SqrLengthOfLegTo(int index) => GetNode(index).SqrDistance(GetNode(index - 1));

    protected override void Forget()
    {
        base.Forget();
        Route = null!;
        _curNodeIdx = NoNode;
    }

    private void Repath()
    {
        if (NodeCount == 0)
        {
            _curNodeIdx = NoNode;
            return;
        }

        _curNodeIdx = ChooseEntryNode();
        RepathTo(GetNode(_curNodeIdx));
    }
}
