namespace Tussle.Client.Guide;

public sealed class GcCameraLockEntityMeta
{
    public float SmoothTime = 0.5f;
    public uint[] MapEntIds = [];
}

/// <summary>
/// Has the camera frame the entities of some ids, following them as they move. The lock outlives the clip, and keeps its
/// settings while the camera holds it, until another camera clip or the guide's release takes it away.
/// </summary>
[ResMeta(typeof(GcCameraLockEntityMeta))]
public sealed class GcCameraLockEntity : GuideClip<GcCameraLockEntityMeta>, ICameraLock
{
    private const float NearlyStill = 10000;

    private GcCameraLockEntityMeta? _meta;

    public int CameraLockPriority => int.MaxValue;

    public CameraLockInfo CameraLockInfo => _meta is null ? Still : Frame(_meta);

    private static CameraLockInfo Still => new(NearlyStill, Vector3.Zero, Vector2.Zero);

    public override void OnInitialize() => _meta = Meta as GcCameraLockEntityMeta;

    public override void OnStart()
    {
        Guide.AddCameraLock(this);
        Stop();
    }

    private static CameraLockInfo Frame(GcCameraLockEntityMeta meta)
    {
        Vector2d low = default;
        Vector2d high = default;
        bool found = false;
        foreach (uint id in meta.MapEntIds)
        {
            foreach (Entity entity in GetMapEntities(id))
            {
                Vector2d pos = entity.Transform2D.Pos;
                low = found ? Vector2d.Min(low, pos) : pos;
                high = found ? Vector2d.Max(high, pos) : pos;
                found = true;
            }
        }

        if (!found)
        {
            return Still;
        }

        Vector3 centre = SceneUtility.LogicToScenePos(low + high) * 0.5f;
        return new CameraLockInfo(meta.SmoothTime, centre, (high - low).ToVector2() * 0.5f);
    }
}
