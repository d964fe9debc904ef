namespace Tussle.Battle.Entities;

/// <summary>The settings of <see cref="ComSkill"/>.</summary>
public sealed class SkillResMeta
{
    public int SlotCnt = 3;

    [ResId(typeof(SkillRes))] public List<uint> PassiveSkills = [];

    /// <summary>The default skills of the slots, in slot order.</summary>
    [ResId(typeof(SkillRes))] public List<uint> ActiveSkills = [];

    /// <summary>Active skills without a slot of their own, for replacements to use.</summary>
    [ResId(typeof(SkillRes))] public List<uint> ExtraSkill = [];

    /// <summary>The skills that a role's screens show.</summary>
    public List<uint> DefaultSkills => [.. PassiveSkills, .. ActiveSkills];
}
