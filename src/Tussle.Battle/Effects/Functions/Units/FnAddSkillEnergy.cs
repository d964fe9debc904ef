namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="FnAddSkillEnergy"/>.</summary>
public sealed class FnAddSkillEnergyMeta
{
    public EntitySelection TargetType = EntitySelection.ExecuterOwner;
    public int SlotIdx;
    [Fixed] public long Ratio;
}

/// <summary>Gives the skill of a slot a share of one charge.</summary>
[ResMeta(typeof(FnAddSkillEnergyMeta))]
public sealed class FnAddSkillEnergy : Function<FnAddSkillEnergyMeta>
{
    protected override bool Exec(FnAddSkillEnergyMeta meta, GameContext context, Entity? executor, Entity? target)
    {
        var skill = meta.TargetType.GetEntity(executor, target)?.Skill?.GetSkillBySlot(meta.SlotIdx);
        skill?.IncStoreRatio(meta.Ratio, SkillStoreType.Default);
        return skill is not null;
    }
}
