namespace Tussle.Client.Guide;

public sealed class GcBuffRemoveMeta
{
    public uint MapEntId;
    [ResId(typeof(BuffRes))] public uint BuffId;
}

/// <summary>Takes back the share of a buff that the entities gave themselves; what others gave stays.</summary>
[ResMeta(typeof(GcBuffRemoveMeta))]
public sealed class GcBuffRemove : GuideClip<GcBuffRemoveMeta>
{
    public override void OnStart()
    {
        var settings = Settings;
        foreach (Entity entity in GetMapEntities(settings.MapEntId))
        {
            entity.Buff.RemoveBuff(settings.BuffId, entity);
        }

        Stop();
    }
}
