namespace Tussle.Client.World;

/// <summary>Introduces a mode's objectives before the battle. While it holds the camera, no battle content can take that away.</summary>
[TypeRegister(typeof(GameStartScenario), true)]
public abstract class GameStartScenario : Scenario, ICameraLock
{
    private CameraLockInfo _camerLockInfo;

    /// <summary>What the steps want framed. A zero half extent keeps the usual view.</summary>
    public CameraLockInfo CameraLockInfo
    {
        get => _camerLockInfo;
        protected set => _camerLockInfo = value;
    }

    public int CameraLockPriority => int.MaxValue;

    /// <summary>A new scenario of the registered class that names the mode; null for a mode without one.</summary>
    public static GameStartScenario? Create(GameMode mode) => ModeClasses<GameStartScenario>.Create(mode);
}
