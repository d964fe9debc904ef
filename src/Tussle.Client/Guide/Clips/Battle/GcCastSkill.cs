namespace Tussle.Client.Guide;

public sealed class GcCastSkillMeta
{
    public uint MapEntId;
    public int SlotIdx;
    public uint TargetEntId;
}

/// <summary>Has the first entity of an id whose skill in the slot is ready cast it, as a computer would.</summary>
[ResMeta(typeof(GcCastSkillMeta))]
public sealed class GcCastSkill : GuideClip<GcCastSkillMeta>
{
    public override void OnStart()
    {
        var settings = Settings;
        foreach (Entity entity in GetMapEntities(settings.MapEntId))
        {
            if (entity.Skill?.GetSkillBySlot(settings.SlotIdx) is { State: SkillState.Ready } skill)
            {
                skill.AiCastSkill(GetMapEntity(settings.TargetEntId), 0);
                break;
            }
        }

        Stop();
    }
}
