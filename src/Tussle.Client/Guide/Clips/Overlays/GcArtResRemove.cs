/*
 * Takes away the art that the guide holds under the id and finishes at once; an id with no art
 * changes nothing.
 */
namespace Tussle.Client.Guide;

public sealed class GcArtResRemoveMeta
{
    public uint Id;
}

[ResMeta(typeof(GcArtResRemoveMeta))]
public sealed class GcArtResRemove : GuideClip<GcArtResRemoveMeta>
{
    public override void OnStart()
    {
        Guide.RemoveArtRes(Settings.Id);
        Stop();
    }
}
