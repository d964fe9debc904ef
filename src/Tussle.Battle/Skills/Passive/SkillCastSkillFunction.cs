/*
 * Listens to the owner's cast callback between OnInitialize and OnUninitialize, and runs the
 * configured functions with the owner itself as their target.
 */
namespace Tussle.Battle.Skills;

/// <summary>Runs functions on the owner whenever it casts a skill.</summary>
[ResMeta(typeof(SkillCastSkillFunctionMeta))]
public sealed class SkillCastSkillFunction : Skill<SkillCastSkillFunctionMeta>
{
    private readonly Action<Skill> _onCastSkill;

    public SkillCastSkillFunction()
    {
        _onCastSkill = OnCastSkill;
    }

    public override CastType CastType => CastType.None;

    protected override void Warmup(SkillCastSkillFunctionMeta meta, uint skinId) => Warmupper.WarmupFunction(meta.Funcs, skinId);

    protected override void OnInitialize() => Entity.Skill?.SkillCastCallback += _onCastSkill;

    protected override void OnUninitialize() => Entity.Skill?.SkillCastCallback -= _onCastSkill;

    /// <summary>
    /// Neither the skill that was cast nor this skill's own state is looked at, so each callback
    /// runs the functions.
    /// </summary>
    private void OnCastSkill(Skill skill) => RunFunctions(Meta.Funcs, Entity);
}

/// <summary>The settings of <see cref="SkillCastSkillFunction"/>.</summary>
public sealed class SkillCastSkillFunctionMeta
{
    public FunctionRes[]? Funcs;
}
