/*
 * Puts a lock on the camera for as long as the clip runs. OnStart hands the clip itself to the
 * battle view, OnStop takes it back, and the ICameraLock properties answer from the settings.
 */
namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcLockCamera"/>.</summary>
public sealed class FcLockCameraMeta
{
    public FsPosParam Pos = new();

    /// <summary>The least that stays in view.</summary>
    public Vector2d LockAreaSize;

    public int Priority = 1;
    public float SmoothTime;
    public bool SmoothStart = true;
    public bool SmoothFinish = true;
}

/// <summary>Has the camera of the owner's player look at a position or an entity.</summary>
[FunctionClipDesc("Camera", "Lock camera")]
[ResMeta(typeof(FcLockCameraMeta))]
public sealed class FcLockCamera : FunctionClip<FcLockCamera, FcLockCameraMeta>, ICameraLock
{
    public int CameraLockPriority => Meta.Priority;

    public bool JumpsAtStart => !Meta.SmoothStart;

    public bool JumpsAtFinish => !Meta.SmoothFinish;

    /// <summary>
    /// Built anew on each read, so a changed slot shows at once. With an entity, the position is
    /// only an offset from it; without one, it is absolute. The area is passed as half extents: 10
    /// by 6 becomes 5 by 3.
    /// </summary>
    public CameraLockInfo CameraLockInfo
    {
        get
        {
            var followed = Meta.Pos.GetEntity(Param);
            var pos = followed is null ? Meta.Pos.GetPos(Param) : Meta.Pos.GetOffset();
            return new CameraLockInfo(Meta.SmoothTime, pos.ToVector2(), Meta.LockAreaSize.ToVector2() / 2) { Follows = followed };
        }
    }

    protected override void OnStart()
    {
        if (Param.GetEntity(0) is { } owner)
        {
            BattleHost.View.AddCameraLock(this, onlyForHost: owner);
        }
    }

    protected override void OnStop() => BattleHost.View.RemoveCameraLock(this);
}
