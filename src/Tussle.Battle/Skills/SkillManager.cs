namespace Tussle.Battle.Skills;

/// <summary>Makes skills from their records.</summary>
public static class SkillManager
{
    public static Skill? CreateSkill(Entity ent, uint resId, int index, bool useSkin)
    {
        return ResMetaManager<SkillRes>.Instance.GetRes(resId) is { } meta ? CreateSkill(ent, meta, index, useSkin) : null;
    }

    /// <summary>Null when the record names no kind of skill. A skill is the same at any <paramref name="index"/>.</summary>
    public static Skill? CreateSkill(Entity ent, SkillRes meta, int index, bool useSkin)
    {
        if (meta.Type is null || TypeFactory.CreateInstance(meta.Type) is not Skill skill)
        {
            return null;
        }

        skill.Initialize(ent, meta, useSkin);
        return skill;
    }

    public static void DestroySkill(Skill? skill) => skill?.Uninitialize();
}
