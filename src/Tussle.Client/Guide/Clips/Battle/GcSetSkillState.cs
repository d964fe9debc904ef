/*
 * Writes one charge count and ratio to the same slot of each entity found under the map entity id.
 */
namespace Tussle.Client.Guide;

public sealed class GcSetSkillStateMeta
{
    public uint MapEntId;
    public int SlotIdx;
    public int StoreCnt;
    [Fixed] public long Ratio;
}

/// <summary>Sets the stored charges and the charge progress of a skill.</summary>
[ResMeta(typeof(GcSetSkillStateMeta))]
public sealed class GcSetSkillState : GuideClip<GcSetSkillStateMeta>
{
    public override void OnStart()
    {
        var settings = Settings;
        foreach (Entity entity in GetMapEntities(settings.MapEntId))
        {
            // An entity without skills, or without a skill in that slot, is passed over.
            entity.Skill?.GetSlot(settings.SlotIdx)?.Skill?.SetStoreState(settings.StoreCnt, settings.Ratio);
        }

        Stop();
    }
}
