namespace Tussle.Client.Guide;

public sealed class GcPathShowMeta
{
    public uint Id = 1;
    public Vector2d EndPos;
}

/// <summary>
/// Draws a walking path from the player's unit to a place. It draws once; inside a parallel group, which goes on updating it
/// after it finished, it follows the unit every frame.
/// </summary>
[ResMeta(typeof(GcPathShowMeta))]
public sealed class GcPathShow : GuideClip<GcPathShowMeta>
{
    public override void OnStart()
    {
        Guide.AddPathIndicator(Settings.Id);
        Stop();
    }

    public override void OnUpdate() => GuidePaths.Refresh(Guide, Settings.Id, Settings.EndPos);

    protected override void Warmup(GcPathShowMeta settings) => ResourceManager.Load(GameConfig.Instance.GuidePathIndicatorRes);
}
