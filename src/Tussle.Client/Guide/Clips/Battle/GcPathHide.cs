/*
 * Removes the guide's path indicator that has the configured id and ends in the same call.
 */
namespace Tussle.Client.Guide;

public sealed class GcPathHideMeta
{
    public uint Id;
}

[ResMeta(typeof(GcPathHideMeta))]
public sealed class GcPathHide : GuideClip<GcPathHideMeta>
{
    public override void OnStart()
    {
        Guide.RemovePathIndicator(Settings.Id);
        Stop();
    }
}
