namespace Tussle.Battle.Entities;

/// <summary>Wanders with a drifting heading.</summary>
public sealed class RandomMoveAction : IMoveAction
{
    public bool Finished => false;

    public void Start(long maxRotSpeed, int moveTimeMin, int moveTimeMax, int stopTimeMin, int stopTimeMax, bool checkDangerous) =>
        Pending.Call("RandomMoveAction.Start");

    public void InitAction(ComMovement move) =>
        Pending.Call("RandomMoveAction.InitAction");

    public void UpdateFrame() =>
        Pending.Call("RandomMoveAction.UpdateFrame");

    public void StopAction() =>
        Pending.Call("RandomMoveAction.StopAction");

    public void Recycle() => ObjectPool<RandomMoveAction>.DefaultRecycle(this);
}
