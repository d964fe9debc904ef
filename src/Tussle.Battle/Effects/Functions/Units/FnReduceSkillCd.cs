namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="FnReduceSkillCd"/>.</summary>
public sealed class FnReduceSkillCdMeta
{
    public EntitySelection TargetType = EntitySelection.ExecuterOwner;

    /// <summary>When empty, the skill that started the running sequence is meant.</summary>
    public int[] Slots = [];

    public int TimeMs;
    [Fixed] public long Ratio;
}

/// <summary>Shortens the cooldown of skills and advances their charges, by a time or else by a share.</summary>
[ResMeta(typeof(FnReduceSkillCdMeta))]
public sealed class FnReduceSkillCd : Function<FnReduceSkillCdMeta>
{
    protected override bool Exec(FnReduceSkillCdMeta meta, GameContext context, Entity? executor, Entity? target)
    {
        if (meta.Slots.Length == 0)
        {
            Hasten(meta, FunctionManager.ExtInfo?.Skill, SkillStoreType.Time);
            return true;
        }

        var skills = meta.TargetType.GetEntity(executor, target)?.Skill;
        foreach (var slot in meta.Slots)
        {
            Hasten(meta, skills?.GetSkillBySlot(slot), SkillStoreType.Default);
        }

        return skills is not null;
    }

    private static void Hasten(FnReduceSkillCdMeta meta, Skill? skill, SkillStoreType storeType)
    {
        // A sequence can outlive the skill that started it.
        if (skill is null or { State: SkillState.Invalid })
        {
            return;
        }

        var cdCutMs = meta.TimeMs > 0 ? meta.TimeMs : (int)FixedMath.FixMul(skill.TotalCdTimeMs, meta.Ratio);
        if (skill.TotalCdTimeMs > 0 && cdCutMs > 0)
        {
            skill.ShortenCooldown(cdCutMs);
        }

        var chargeMs = skill.Res.CumulationTimeMs;
        var progress = meta.TimeMs > 0 && chargeMs > 0 ? FixedMath.Create(meta.TimeMs, chargeMs) : meta.Ratio;
        if (skill.MaxStoreCount > 0 && progress > 0)
        {
            skill.IncStoreRatio(progress, storeType);
        }
    }
}
