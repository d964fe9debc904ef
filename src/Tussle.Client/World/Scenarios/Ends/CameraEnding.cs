namespace Tussle.Client.World;

/// <summary>An end scenario that turns the camera to what decided the battle.</summary>
public abstract class CameraEnding : GameEndScenario, ICameraLock
{
    protected static readonly Vector2 CartView = new(5, 5);

    public CameraLockInfo CameraLockInfo { get; private set; }

    public int CameraLockPriority => int.MaxValue;

    protected void Look(CameraLockInfo shot)
    {
        CameraLockInfo = shot;
        BattleCamera.Instance?.AddLockTarget(this);
    }

    protected override void OnStop()
    {
        BattleCamera.Instance?.RemoveLockTarget(this);
        base.OnStop();
    }
}
