namespace Tussle.Client.Guide;

public sealed class GcWaitEntityDestroyMeta
{
    public uint[] MapEntIds = [];
}

/// <summary>Waits until the map lists no entity under any of the ids.</summary>
[ResMeta(typeof(GcWaitEntityDestroyMeta))]
public sealed class GcWaitEntityDestroy : GuideClip<GcWaitEntityDestroyMeta>
{
    public override void OnUpdate()
    {
        if (GameStuff.GameContext is not null && Settings.MapEntIds.Any(id => GetMapListEntities(id).Any()))
        {
            return;
        }

        Stop();
    }
}
