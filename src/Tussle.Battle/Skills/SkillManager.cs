namespace Tussle.Battle.Skills;

/// <summary>Makes skills from their records, from a pool of free skills per class that a battle's teardown drops.</summary>
public static class SkillManager
{
    private static readonly ClassPool<Skill> FreeSkills = new();

    public static Skill? CreateSkill(Entity ent, uint resId, int index, bool useSkin)
    {
        return ResMetaManager<SkillRes>.Instance.GetRes(resId) is { } meta ? CreateSkill(ent, meta, index, useSkin) : null;
    }

    /// <summary>Null when the record names no kind of skill. A skill is the same at any <paramref name="index"/>.</summary>
    public static Skill? CreateSkill(Entity ent, SkillRes meta, int index, bool useSkin)
    {
        if (meta.Type is null || FreeSkills.Take(meta.Type) is not { } skill)
        {
            return null;
        }

        var start = AllocationSites.Enter();
        skill.Initialize(ent, meta, useSkin);
        AllocationSites.Leave(skill, nameof(skill.Initialize), start);
        return skill;
    }

    /// <summary>Uninitialises the skill and gives it back to the pool; a skill already destroyed is left alone.</summary>
    public static void DestroySkill(Skill? skill)
    {
        if (skill is not { IsCreated: true })
        {
            return;
        }

        var start = AllocationSites.Enter();
        skill.Uninitialize();
        AllocationSites.Leave(skill, nameof(skill.Uninitialize), start);
        FreeSkills.Return(skill);
    }

    public static void ClearPool() => FreeSkills.Clear();

    public static List<(Type Type, int Count)> PoolMadeCounts() => FreeSkills.MadeCounts();

    public static void RefillPool(List<(Type Type, int Count)> madeCounts) => FreeSkills.Refill(madeCounts);
}
