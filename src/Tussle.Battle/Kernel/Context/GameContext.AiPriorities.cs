namespace Tussle.Battle.Kernel;

// What computer players ask the battle: how much a target is worth. Modes override these.
public partial class GameContext
{
    internal const long NearlyDeadHpRatio = FixedMath.One / 10;

    private const int MaxAttackPriorityDistance = 20;
    private const int SkillThreatSpanMs = 3000;
    private const long EvenWinPower = 50;

    /// <summary>Higher is preferred: the nearly dead first, then players, then other units, the nearer the better.</summary>
    public virtual int GetAttackPriority(Entity srcEnt, Entity? targetEnt)
    {
        if (targetEnt is null)
        {
            return 0;
        }

        if (targetEnt.Attr.GetAttrRatio(AttrType.Hp) < NearlyDeadHpRatio)
        {
            return int.MaxValue;
        }

        var distance = (int)(srcEnt.Transform2D.Pos.Distance(targetEnt.Transform2D.Pos) / FixedMath.One);
        var closeness = Math.Max(0, MaxAttackPriorityDistance - distance);
        return targetEnt.Unit is ComPlayerUnit ? 5 * closeness : closeness;
    }

    /// <summary>How dangerous an entity is: its health (doubled for a human's) and the skills that it has at hand.</summary>
    public virtual long GetEntityThreat(Entity ent)
    {
        var threat = ent.Attr.GetAttrRatio(AttrType.Hp) * (ent.OwnerPlayer is { IsCtrling: true } ? 12 : 6);
        if (ent.Skill is not { Slots: var slots } || ent.Abnormity.Check(EntityAbnormityType.ForbidSkill))
        {
            return threat;
        }

        foreach (var slot in slots)
        {
            if (slot.Skill is { } skill)
            {
                threat += GetSkillThreat(skill, slot == slots[^1] ? 3 * FixedMath.One : FixedMath.One);
            }
        }

        return threat;
    }

    /// <summary>The percentage of health that the source is missing.</summary>
    public virtual int GetRecoverPriority(Entity srcEnt, Entity? recoverEnt) =>
        100 - (int)(srcEnt.Attr.GetAttrRatio(AttrType.Hp) * 100 / FixedMath.One);

    /// <summary>From 100 next to the item down to 0 at the edge of the source's view.</summary>
    public virtual int GetCollectionPriority(Entity srcEnt, Entity collectionEnt)
    {
        var viewDistance = srcEnt.Attr.GetAttrValue(AttrType.ViewDistance);
        var distance = srcEnt.Transform2D.Pos.Distance(collectionEnt.Transform2D.Pos);
        return distance < viewDistance ? (int)(100 - (distance * 100 / viewDistance)) : 0;
    }

    /// <summary>The mode's objective that the source should head for, if there is one.</summary>
    public virtual bool GetGameTargetInfo(Entity srcEnt, out Entity? targetEnt, out long radius, out int priority)
    {
        targetEnt = null;
        radius = 0;
        priority = 0;
        return false;
    }

    /// <summary>How well a team is doing; computers of a team far from the average get stronger or weaker.</summary>
    public virtual long GetTeamWinPower(BattleTeam team) => EvenWinPower;

    private static long GetSkillThreat(Skill skill, long weight)
    {
        if (skill.MaxStoreCount >= 1)
        {
            return weight * skill.CurStoreCount / skill.MaxStoreCount;
        }

        return skill.State switch
        {
            SkillState.Ready => weight,
            SkillState.Using => weight * Math.Max(0, SkillThreatSpanMs - skill.CurStateLastTimeMs) / (2 * SkillThreatSpanMs),
            SkillState.Cooldown => weight * Math.Max(0, SkillThreatSpanMs - skill.CdLeftTimeMs) / SkillThreatSpanMs,
            _ => 0,
        };
    }
}
