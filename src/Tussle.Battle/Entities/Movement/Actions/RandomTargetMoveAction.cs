namespace Tussle.Battle.Entities;

/// <summary>Walks to random points nearby.</summary>
public sealed class RandomTargetMoveAction : IMoveAction
{
    public bool Finished => false;

    public void Start(long radius, int repathIntervalMs, bool checkDangerous) =>
        Pending.Call("RandomTargetMoveAction.Start");

    public void InitAction(ComMovement move) =>
        Pending.Call("RandomTargetMoveAction.InitAction");

    public void UpdateFrame() =>
        Pending.Call("RandomTargetMoveAction.UpdateFrame");

    public void StopAction() =>
        Pending.Call("RandomTargetMoveAction.StopAction");

    public void Recycle() => ObjectPool<RandomTargetMoveAction>.DefaultRecycle(this);
}
