namespace Tussle.Battle.Kernel;

/// <summary>The settings of <see cref="CrystalSkill"/>.</summary>
public sealed class ResCrystalSkill
{
    [ResId(typeof(SkillRes))] public uint SkillId;
}

/// <summary>Gives the bearer one more skill.</summary>
[ResMeta(typeof(ResCrystalSkill))]
public sealed class CrystalSkill : Crystal<ResCrystalSkill>
{
    private Skill? _skill;

    protected override void OnAttach() => _skill = Bearer.Skill?.AddSkill(Meta.SkillId, useSkin: false);

    protected override void OnDetach()
    {
        Bearer.Skill?.RemoveSkill(_skill);
        _skill = null;
    }
}
