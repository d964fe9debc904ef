namespace Tussle.Battle.Entities;

/// <summary>Chases an entity or a position over the map's grid.</summary>
public sealed class TargetMoveAction : IMoveAction
{
    public bool Finished => false;

    public void SetTarget(Entity target, long stopDist, int repathIntervalMs, int dynRepathIntervalMs, bool checkDangerous) =>
        Pending.Call("TargetMoveAction.SetTarget");

    public void SetTarget(Vector2d target, long stopDist, int repathIntervalMs, int dynRepathIntervalMs, bool checkDangerous) =>
        Pending.Call("TargetMoveAction.SetTarget");

    public void InitAction(ComMovement move) =>
        Pending.Call("TargetMoveAction.InitAction");

    public void UpdateFrame() =>
        Pending.Call("TargetMoveAction.UpdateFrame");

    public void StopAction() =>
        Pending.Call("TargetMoveAction.StopAction");

    public void Recycle() => ObjectPool<TargetMoveAction>.DefaultRecycle(this);
}
