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
            Hasten(FunctionManager.ExtInfo?.Skill, meta.TimeMs, meta.Ratio, SkillStoreType.Time);
            return true;
        }

        var skills = meta.TargetType.GetEntity(executor, target)?.Skill;
        foreach (var slot in meta.Slots)
        {
            Hasten(skills?.GetSkillBySlot(slot), meta.TimeMs, meta.Ratio, SkillStoreType.Default);
        }

        return skills is not null;
    }

    internal static void Hasten(Skill? skill, int timeMs, long ratio, SkillStoreType storeType)
    {
        // A sequence can outlive the skill that started it.
        if (skill is null or { State: SkillState.Invalid })
        {
            return;
        }

        var cdCutMs = timeMs > 0 ? timeMs : (int)FixedMath.FixMul(skill.TotalCdTimeMs, ratio);
        if (skill.TotalCdTimeMs > 0 && cdCutMs > 0)
        {
            skill.ShortenCooldown(cdCutMs);
        }

        var chargeMs = skill.Res.CumulationTimeMs;
        var progress = timeMs > 0 && chargeMs > 0 ? FixedMath.Create(timeMs, chargeMs) : ratio;
        if (skill.MaxStoreCount > 0 && progress > 0)
        {
            skill.IncStoreRatio(progress, storeType);
        }
    }
}
