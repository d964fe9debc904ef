namespace Tussle.Battle.Skills;

/// <summary>Makes skills from their records.</summary>
public static class SkillManager
{
    public static Skill? CreateSkill(Entity ent, uint resId, int index, bool useSkin)
    {
        Pending.Call("SkillManager.CreateSkill");
        return null;
    }

    public static void DestroySkill(Skill? skill) => Pending.Call("SkillManager.DestroySkill");
}
