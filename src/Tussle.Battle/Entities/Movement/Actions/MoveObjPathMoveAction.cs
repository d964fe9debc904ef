namespace Tussle.Battle.Entities;

/// <summary>Pushes another entity to a target.</summary>
public sealed class MoveObjPathMoveAction : IMoveAction
{
    public bool Finished => false;

    public void SetTarget(Entity obj, Entity target, long stopDist, int repathIntervalMs, int dynRepathIntervalMs, bool checkDangerous) =>
        Pending.Call("MoveObjPathMoveAction.SetTarget");

    public void InitAction(ComMovement move) =>
        Pending.Call("MoveObjPathMoveAction.InitAction");

    public void UpdateFrame() =>
        Pending.Call("MoveObjPathMoveAction.UpdateFrame");

    public void StopAction() =>
        Pending.Call("MoveObjPathMoveAction.StopAction");

    public void Recycle() => ObjectPool<MoveObjPathMoveAction>.DefaultRecycle(this);
}
