namespace Tussle.Client.World;

/// <summary>An end scenario that turns the camera to what decided the battle.</summary>
public abstract class CameraEnding : GameEndScenario, ICameraLock
{
    protected static readonly Vector2 CartView = new(5, 5);

    private CameraLockInfo _camerLockInfo;

    /// <summary>What the end wants framed, from its first look on.</summary>
    public CameraLockInfo CameraLockInfo => _camerLockInfo;

    public int CameraLockPriority => int.MaxValue;

    protected void Look(CameraLockInfo shot)
    {
        _camerLockInfo = shot;
        BattleCamera.Instance?.AddLockTarget(this);
    }

    protected override void OnStop()
    {
        BattleCamera.Instance?.RemoveLockTarget(this);
        base.OnStop();
    }
}
