using System.Numerics;

namespace Tussle.Battle.Kernel;

/// <summary>Something that asks the battle camera to frame a place. The camera follows the highest priority.</summary>
public interface ICameraLock
{
    int CameraLockPriority { get; }

    /// <summary>Read in every rendered frame while the lock is held.</summary>
    CameraLockInfo CameraLockInfo { get; }

    /// <summary>Whether the camera goes there at once when it takes the lock.</summary>
    bool JumpsAtStart => false;

    /// <summary>Whether it goes back at once when it gives the lock up.</summary>
    bool JumpsAtFinish => false;
}

/// <summary>What the camera should frame.</summary>
/// <param name="SmoothTime">The seconds that the camera takes to get there.</param>
/// <param name="TargetPos">The centre, in map units.</param>
/// <param name="HalfExt">Half the size to keep in view; zero keeps the local player's usual view.</param>
public readonly record struct CameraLockInfo(float SmoothTime, Vector3 TargetPos, Vector2 HalfExt)
{
    public CameraLockInfo(float smoothTime, Vector2 targetPos, Vector2 halfExt)
        : this(smoothTime, new Vector3(targetPos, 0), halfExt)
    {
    }

    /// <summary>When given, <see cref="TargetPos"/> is an offset from where this entity is drawn.</summary>
    public Entity? Follows { get; init; }
}

public partial interface IBattleView
{
    /// <summary>With <paramref name="onlyForHost"/>, the lock is taken only if the local player controls that entity.</summary>
    void AddCameraLock(ICameraLock cameraLock, Entity? onlyForHost = null);

    /// <summary>A lock that was not taken is ignored.</summary>
    void RemoveCameraLock(ICameraLock cameraLock);
}

public partial class HeadlessBattleView
{
    public virtual void AddCameraLock(ICameraLock cameraLock, Entity? onlyForHost = null)
    {
    }

    public virtual void RemoveCameraLock(ICameraLock cameraLock)
    {
    }
}
