namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="FnResetSkill"/>.</summary>
public sealed class FnResetSkillMeta
{
    public EntitySelection TargetType = EntitySelection.ExecuterOwner;
    public int SlotIdx;
}

/// <summary>Puts the skill of a slot back as it is at a fresh start.</summary>
[ResMeta(typeof(FnResetSkillMeta))]
public sealed class FnResetSkill : Function<FnResetSkillMeta>
{
    protected override bool Exec(FnResetSkillMeta meta, GameContext context, Entity? executor, Entity? target)
    {
        var skill = meta.TargetType.GetEntity(executor, target)?.Skill?.GetSkillBySlot(meta.SlotIdx);
        skill?.ResetState(false);
        return skill is not null;
    }
}
