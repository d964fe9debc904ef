namespace Tussle.Battle.Entities;

/// <summary>Walks between random points around a centre.</summary>
public sealed class PatrolMoveAction : IMoveAction
{
    public bool Finished => false;

    public void SetTarget(Entity target, long minRadius, long maxRadius, int repathIntervalMs, bool checkDangerous) =>
        Pending.Call("PatrolMoveAction.SetTarget");

    public void SetTarget(Vector2d target, long minRadius, long maxRadius, int repathIntervalMs, bool checkDangerous) =>
        Pending.Call("PatrolMoveAction.SetTarget");

    public void InitAction(ComMovement move) =>
        Pending.Call("PatrolMoveAction.InitAction");

    public void UpdateFrame() =>
        Pending.Call("PatrolMoveAction.UpdateFrame");

    public void StopAction() =>
        Pending.Call("PatrolMoveAction.StopAction");

    public void Recycle() => ObjectPool<PatrolMoveAction>.DefaultRecycle(this);
}
