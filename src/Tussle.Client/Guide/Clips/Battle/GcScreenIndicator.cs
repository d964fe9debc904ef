namespace Tussle.Client.Guide;

public sealed class GcScreenIndicatorMeta
{
    public uint[] MapEntId = [];
}

/// <summary>Reads the entities of some ids and shows nothing for them; guides that use it show no marker.</summary>
[ResMeta(typeof(GcScreenIndicatorMeta))]
public sealed class GcScreenIndicator : GuideClip<GcScreenIndicatorMeta>
{
    public override void OnStart()
    {
        if (GameStuff.GameContext is { } context)
        {
            foreach (uint id in Settings.MapEntId)
            {
                context.Map.GetMapEntityList(id);
            }
        }

        Stop();
    }
}
