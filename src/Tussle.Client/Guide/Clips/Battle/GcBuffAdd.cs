/*
 * Adds one buff to each entity found under the map id, then stops at once; the buff's effect does
 * not depend on the clip still running.
 */
namespace Tussle.Client.Guide;

public sealed class GcBuffAddMeta
{
    public uint MapEntId;
    [ResId(typeof(BuffRes))] public uint BuffId;
}

/// <summary>Gives the entities of an id a buff, from themselves.</summary>
[ResMeta(typeof(GcBuffAddMeta))]
public sealed class GcBuffAdd : GuideClip<GcBuffAddMeta>
{
    public override void OnStart()
    {
        var settings = Settings;
        foreach (Entity entity in GetMapEntities(settings.MapEntId))
        {
            // The entity is also passed as the giver, which lets GcBuffRemove take back just this
            // share.
            entity.Buff.AddBuff(settings.BuffId, entity.SkinId, entity, 0);
        }

        Stop();
    }

    protected override void Warmup(GcBuffAddMeta settings) => Warmupper.WarmupBuff(settings.BuffId, skinId: 0);
}
