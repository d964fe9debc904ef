namespace Tussle.Client.Guide;

public sealed class GcSetCameraRectMeta
{
    public bool Valid;
    public Vector2 Min;
    public Vector2 Max;
}

/// <summary>Keeps the camera inside a rectangle of the scene, or lets it go anywhere again.</summary>
[ResMeta(typeof(GcSetCameraRectMeta))]
public sealed class GcSetCameraRect : GuideClip<GcSetCameraRectMeta>
{
    public override void OnStart()
    {
        var settings = Settings;
        if (GameWorld.HasInstance && GameWorld.Instance.GameCamera is { } camera)
        {
            camera.LimitRect = settings.Valid ? new Rect(settings.Min, settings.Max - settings.Min) : null;
        }

        Stop();
    }
}
