namespace Tussle.Client.Guide;

public sealed class GcCameraLockPosMeta
{
    public float SmoothTime = 0.5f;
    public Vector2 Pos;
    public Vector2 Size;
}

/// <summary>Has the camera frame a spot, given in scene units; the lock outlives the clip as that of entities does.</summary>
[ResMeta(typeof(GcCameraLockPosMeta))]
public sealed class GcCameraLockPos : GuideClip<GcCameraLockPosMeta>, ICameraLock
{
    private GcCameraLockPosMeta? _meta;

    public int CameraLockPriority => int.MaxValue;

    public CameraLockInfo CameraLockInfo => _meta is { } meta
        ? new CameraLockInfo(meta.SmoothTime, new Vector3(meta.Pos, 0), meta.Size * 0.5f)
        : new CameraLockInfo(0, Vector3.Zero, Vector2.Zero);

    public override void OnInitialize() => _meta = Meta as GcCameraLockPosMeta;

    public override void OnStart()
    {
        Guide.AddCameraLock(this);
        Stop();
    }
}
