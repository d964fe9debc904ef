namespace Tussle.Client.Guide;

public sealed class GcStopClipMeta
{
    public uint Id;
}

/// <summary>Stops and releases every background clip of an id.</summary>
[ResMeta(typeof(GcStopClipMeta))]
public sealed class GcStopClip : GuideClip<GcStopClipMeta>
{
    public override void OnStart()
    {
        Guide.StopAsyncClip(Settings.Id);
        Stop();
    }
}
