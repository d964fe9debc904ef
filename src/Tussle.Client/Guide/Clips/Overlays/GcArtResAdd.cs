namespace Tussle.Client.Guide;

public sealed class GcArtResAddMeta
{
    public uint Id;
    [ResourcePath] public string Path = "";
    [Fixed] public Vector2d Pos;
}

/// <summary>Places a piece of art in the battle at a logic position, in place of one of the same id.</summary>
[ResMeta(typeof(GcArtResAddMeta))]
public sealed class GcArtResAdd : GuideClip<GcArtResAddMeta>
{
    public override void OnStart()
    {
        var settings = Settings;
        Guide.AddArtRes(settings.Id, settings.Path, SceneUtility.LogicToScenePos(settings.Pos));
        Stop();
    }

    protected override void Warmup(GcArtResAddMeta settings) => Warmupper.WarmupArtRes(settings.Path, skinId: 0, 1);
}
