namespace Tussle.Battle.Ai;

// Casting skills. One draw decides both the roll against each skill's chance and the slot at which the search begins.
public partial class AiPlayerCommon
{
    private int _skillCastCheckCounter;

    /// <summary>How badly a skill is aimed: 1 at level 0, and 0 at the top level.</summary>
    private long AimBias => (MaxAiLevel - AiLvl) * FixedMath.One / MaxAiLevel;

    private bool IsSilenced => Entity.Abnormity.Check(EntityAbnormityType.ForbidSkill);

    /// <summary>False for the first few calls of a script's life, the more the lower the level, and true ever after.</summary>
    protected virtual bool CheckCanCastSkill() => ++_skillCastCheckCounter >= Cfg.SkillCastItvl.GetVal(AiLvl);

    /// <summary>Casts one ready skill of that use at the target. A forced cast ignores the skills' chances.</summary>
    protected virtual bool TryCastSkill(bool force, Entity target, bool checkDist, SkillUsage usg)
    {
        if (IsSilenced || PickSkill(force, FixedMath.One, usg, target, checkDist) is not { } skill)
        {
            return false;
        }

        skill.AiCastSkill(target, AimBias);
        return true;
    }

    /// <summary>Casts one ready skill of that use in a direction; at low levels, hardly ever.</summary>
    protected virtual bool TryCastSkill(bool force, Vector2d dirAxis, SkillUsage usg)
    {
        var rollRange = (MaxAiLevel + 1) * (MaxAiLevel + 1) * FixedMath.One / ((AiLvl + 1) * (AiLvl + 1));
        if (IsSilenced || PickSkill(force, rollRange, usg, target: null, checkDist: false) is not { } skill)
        {
            return false;
        }

        skill.AiCastSkill(dirAxis, AimBias);
        return true;
    }

    private Skill? PickSkill(bool force, long rollRange, SkillUsage usg, Entity? target, bool checkDist)
    {
        var draw = Context.Random.NextRandom();
        if (Skills is not { Slots: { Count: > 0 } slots })
        {
            return null;
        }

        var roll = draw % rollRange;
        var start = (int)(draw % slots.Count);
        for (var step = 1; step <= slots.Count; step++)
        {
            if (slots[(start - step + slots.Count) % slots.Count].Skill is { State: SkillState.Ready } skill
                && (force || skill.Res.AiCastProb > roll)
                && (skill.Res.Usg & usg) != 0
                && (target is null || Suits(skill, target, checkDist)))
            {
                return skill;
            }
        }

        return null;
    }

    private bool Suits(Skill skill, Entity target, bool checkDist)
    {
        if (!skill.CampType.Check(Entity, target) || !skill.TargetType.Check(target))
        {
            return false;
        }

        var range = skill.AiCastDistance;
        return !checkDist || range <= 0 || range.FastSquare() >= Pos.FastDistance(target.Transform2D.Pos);
    }
}
