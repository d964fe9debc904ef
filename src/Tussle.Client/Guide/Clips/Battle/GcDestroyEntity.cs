namespace Tussle.Client.Guide;

public sealed class GcDestroyEntityMeta
{
    public uint MapEntId;
}

/// <summary>Destroys every entity that the map lists under an id.</summary>
[ResMeta(typeof(GcDestroyEntityMeta))]
public sealed class GcDestroyEntity : GuideClip<GcDestroyEntityMeta>
{
    public override void OnStart()
    {
        foreach (Entity entity in GetMapListEntities(Settings.MapEntId).ToArray())
        {
            entity.DestroySelf();
        }

        Stop();
    }
}
