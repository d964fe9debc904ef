namespace Tussle.Battle.Entities;

/// <summary>Walks a route of free positions.</summary>
public sealed class PathMoveAction : IMoveAction
{
    public bool Finished => false;

    public void SetTarget(PathInfo info, long stopDist, long repathDist, bool checkDangerous) =>
        Pending.Call("PathMoveAction.SetTarget");

    public void InitAction(ComMovement move) =>
        Pending.Call("PathMoveAction.InitAction");

    public void UpdateFrame() =>
        Pending.Call("PathMoveAction.UpdateFrame");

    public void StopAction() =>
        Pending.Call("PathMoveAction.StopAction");

    public void Recycle() => ObjectPool<PathMoveAction>.DefaultRecycle(this);
}
