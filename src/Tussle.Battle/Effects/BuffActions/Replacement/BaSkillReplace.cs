namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="BaSkillReplace"/>.</summary>
public sealed class BaSkillReplaceMeta
{
    public int Slot;
    [ResId(typeof(SkillRes))] public uint SkillId;
    public int Priority;

    /// <summary>Makes the skill for the occasion, instead of taking one that the bearer has.</summary>
    public bool CreateSkill = true;

    public bool UseSkin = true;
}

/// <summary>Puts another skill on a slot of the bearer. A skill that cannot be had leaves the slot empty meanwhile.</summary>
[ResMeta(typeof(BaSkillReplaceMeta))]
public sealed class BaSkillReplace : BuffAction<BaSkillReplaceMeta>
{
    private Skill? _skill;

    public override void OnStart()
    {
        var skills = Owner.Skill;
        _skill = Meta.CreateSkill ? skills?.AddSkill(Meta.SkillId, Meta.UseSkin) : skills?.GetSkillById(Meta.SkillId);
        skills?.ReplaceSkill(Meta.Slot, _skill, Meta.Priority);
    }

    public override void OnStop()
    {
        Owner.Skill?.RevertSkill(Meta.Slot, _skill, Meta.Priority);
        if (Meta.CreateSkill)
        {
            Owner.Skill?.RemoveSkill(_skill);
        }

        _skill = null;
    }

    protected override void Warmup(BaSkillReplaceMeta meta, uint skinId) => Warmupper.WarmupSkill(meta.SkillId, skinId);
}
