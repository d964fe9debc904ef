/*
 * Reaches spawned entities through the skills of a chosen entity and runs the functions on each.
 * Exec picks the groups, either the common one or those of the skills with a given id, and
 * ExecOnGroup walks a group's children. The result is true once the entity has a skill component,
 * even if nothing was spawned.
 */
namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="FnGetSkillEntity"/>.</summary>
public sealed class FnGetSkillEntityMeta
{
    public EntitySelection Ent = EntitySelection.Target;

    /// <summary>0 stands for the group that the skills share.</summary>
    [ResId(typeof(SkillRes))] public uint SkillId;

    public FunctionRes[]? Fn;
}

/// <summary>Runs functions on the live entities that an entity's skills have spawned.</summary>
[ResMeta(typeof(FnGetSkillEntityMeta))]
public sealed class FnGetSkillEntity : Function<FnGetSkillEntityMeta>
{
    protected override bool Exec(FnGetSkillEntityMeta meta, GameContext context, Entity? executor, Entity? target)
    {
        if (meta.Ent.GetEntity(executor, target)?.Skill is not { } skills)
        {
            return false;
        }

        if (meta.SkillId == 0)
        {
            ExecOnGroup(meta, skills.EntityGroup, context, executor);
            return true;
        }

        // The search goes on after a match, because two skills can have the same id and a group
        // each: with ids 7, 9, 7 and SkillId 7, the first and third groups are walked.
        for (var i = 0; i < skills.Skills.Count; i++)
        {
            var skill = skills.Skills[i];
            if (skill.Res.ResId != meta.SkillId)
            {
                continue;
            }

            ExecOnGroup(meta, skill.EntityGroup, context, executor);
            // With a shared group, another match would lead to the same children and run the
            // functions on them twice.
            if (skill.Res.Has(SkillFlag.SharedEntityGroup))
            {
                break;
            }
        }

        return true;
    }

    protected override void Warmup(FnGetSkillEntityMeta meta, uint skinId) => Warmupper.WarmupFunction(meta.Fn, skinId);

    private static void ExecOnGroup(FnGetSkillEntityMeta meta, SkillEntityGroup group, GameContext context, Entity? executor)
    {
        for (var i = 0; i < group.ChildList.Count; i++)
        {
            var spawned = group.ChildList[i];
            // Tested right before each child's turn, so a child that an earlier turn has killed is
            // passed over.
            if (spawned.IsAliveOrNoUnit())
            {
                FunctionManager.ExecFunction(meta.Fn, context, executor, spawned);
            }
        }
    }
}
