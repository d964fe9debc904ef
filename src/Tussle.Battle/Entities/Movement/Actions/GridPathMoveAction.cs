namespace Tussle.Battle.Entities;

/// <summary>Walks a route of map cells.</summary>
public sealed class GridPathMoveAction : IMoveAction
{
    public bool Finished => false;

    public void SetTarget(GridPathInfo info, long stopDist, long repathDist, bool checkDangerous) =>
        Pending.Call("GridPathMoveAction.SetTarget");

    public void InitAction(ComMovement move) =>
        Pending.Call("GridPathMoveAction.InitAction");

    public void UpdateFrame() =>
        Pending.Call("GridPathMoveAction.UpdateFrame");

    public void StopAction() =>
        Pending.Call("GridPathMoveAction.StopAction");

    public void Recycle() => ObjectPool<GridPathMoveAction>.DefaultRecycle(this);
}
