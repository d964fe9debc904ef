namespace Tussle.Battle.Skills;

/// <summary>Puts entities down in front of the caster.</summary>
[ResMeta(typeof(SkillCreateEntityFrontMeta))]
public sealed class SkillCreateEntityFront : FrontCreationSkill<SkillCreateEntityFrontMeta>;

/// <summary>The settings of <see cref="SkillCreateEntityFront"/>.</summary>
public sealed class SkillCreateEntityFrontMeta : FrontCreationMeta;
