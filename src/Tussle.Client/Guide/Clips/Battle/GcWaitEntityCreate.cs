namespace Tussle.Client.Guide;

public sealed class GcWaitEntityCreateMeta
{
    public uint MapEntId;
}

/// <summary>Waits until the map lists an entity under an id.</summary>
[ResMeta(typeof(GcWaitEntityCreateMeta))]
public sealed class GcWaitEntityCreate : GuideClip<GcWaitEntityCreateMeta>
{
    public override void OnUpdate()
    {
        if (GetMapListEntities(Settings.MapEntId).Any())
        {
            Stop();
        }
    }
}
