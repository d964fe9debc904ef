/*
 * Lets a computer player throw its hook at something in range. UserModeSkill needs a ready
 * SkillHook, gets a target from FindHookTarget, which tests candidates with IsWorthHooking, and
 * casts with a bias that shrinks as the AI level rises. It returns false when there is nothing to
 * throw or no target.
 */
namespace Tussle.Battle.Modes;

// How computer players throw their hooks.
public sealed partial class HookModeContext
{
    private const long HookSearchRadius = 15 * FixedMath.One;
    private const long MinHookDistance = 3 * FixedMath.One;
    private const int MaxCandidates = 3;

    private const int BestAimLevel = 10;
    private const long BestAimBias = FixedMath.One / 10;

    public bool UserModeSkill(Entity playerEnt)
    {
        if (playerEnt.Skill?.Skills.Find(static skill => skill is SkillHook) is not { State: SkillState.Ready } skill
            || skill.Res.Meta is not SkillHookMeta meta
            || FindHookTarget(playerEnt, meta) is not { } target)
        {
            return false;
        }

        // Level 10 leaves only the bias of a tenth. Each level below it adds One / MaxAiLevel, and
        // a thrower with no owner counts as level 0.
        var levelsShort = BestAimLevel - (playerEnt.OwnerPlayer?.AiLvl ?? 0);
        skill.AiCastSkill(target, (levelsShort * FixedMath.One / AiPlayer.MaxAiLevel) + BestAimBias);
        return true;
    }

    /// <summary>Looks at a few of the things in range, from a random one on, and takes the last that is worth a throw.</summary>
    private Entity? FindHookTarget(Entity thrower, SkillHookMeta meta)
    {
        if (ComBase.GetComMeta<ResMetaPhysics2D>(meta.HookResId) is not { } physics
            || ComBase.GetComMeta<ResMetaHook>(meta.HookResId) is not { } hook)
        {
            return null;
        }

        var center = thrower.Transform2D.Pos + new Vector2d(0, meta.Height);
        var candidates = CollisionMgr.GetObjectsIncircle<Entity>(center, HookSearchRadius, thrower.CampId, physics.Cct, (uint)physics.Category);
        var start = Random.NextInt(candidates.Count);

        Entity? target = null;
        for (var i = 0; i < Math.Min(MaxCandidates, candidates.Count); i++)
        {
            // The index wraps round: 5 candidates and a start of 4 give 4, 0 and 1.
            var candidate = candidates[(start + i) % candidates.Count];
            if (IsWorthHooking(thrower, candidate, hook))
            {
                target = candidate;
            }
        }

        // The list goes back to the pool here, so nothing may read it afterwards; target refers to
        // the entity, not to the list.
        candidates.RecycleToObjectPool();
        return target;
    }

    private bool IsWorthHooking(Entity thrower, Entity candidate, ResMetaHook hook)
    {
        if (candidate.CampId == thrower.CampId || candidate.Transform2D.Pos.Distance(thrower.Transform2D.Pos) < MinHookDistance)
        {
            return false;
        }

        // One accepting filter is enough, and a hook with no actions finds nothing worth a throw.
        foreach (var action in hook.EntActions)
        {
            if (TargetFilter.Check(action.Filter, this, thrower, candidate))
            {
                return true;
            }
        }

        return false;
    }
}
