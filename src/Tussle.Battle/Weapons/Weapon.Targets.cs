namespace Tussle.Battle.Weapons;

// The target searches that the kinds share. None of them changes any state.
public abstract partial class Weapon
{
    // Nearer than this a direction means nothing; dividing by it keeps the cosine defined.
    private const long LeastAimDistance = 100;

    private readonly Func<Entity, bool> _isCandidate;
    private readonly Func<Entity, int> _priorityOf;

    protected Weapon()
    {
        _isCandidate = IsCandidate;
        _priorityOf = SelectNearestTargetPriorityChecker;
        NearestTargetFilter = SelectNearestTargetFilter;
    }

    protected Func<Entity, bool> NearestTargetFilter { get; }

    protected virtual UnitSelectionPriorty SelPri => UnitSelectionPriorty.Default;

    /// <summary>The cosine of half the aim cone. When the weapon does not aim by itself, the cone is the half-plane in front.</summary>
    protected long AimHalfAngleCos => AimMode == WeaponAimMode.Auto ? FixedMath.FixCos(BaseWeaponMeta.AimAngle / 2) : 0;

    /// <summary>The cosine of the angle between a unit direction and an offset of that length.</summary>
    protected static long CosBetween(Vector2d dir, Vector2d offset, long distance)
    {
        return FixedMath.FixDiv(dir.Dot(offset), Math.Max(LeastAimDistance, distance));
    }

    protected virtual bool IsCandidate(Entity entity) => entity.Enabled && Entity.CheckSelection(entity) && CanAttack(entity);

    /// <summary>The candidates that touch the area, in a pooled list that the caller gives back.</summary>
    protected List<Entity> GetCandidates(in SearchArea area)
    {
        return Context.CollisionMgr.GetObjectsIncircle(
            area.Center, area.Radius, Entity.CampId, CampCheckType.All, (uint)area.Layer, _isCandidate);
    }

    protected bool IsBlocked(Vector2d from, Entity target, PhysicsLayer blockMask)
    {
        return blockMask != PhysicsLayer.None && Context.CollisionMgr.RayCast(
            from, target.Transform2D.Pos, ignoreStart: false, Entity.CampId, CampCheckType.All, (uint)blockMask);
    }

    protected ComGameUnit? FindAnyUnit(in SearchArea area, CampCheckType cct)
    {
        return Context.CollisionMgr.FindObjectInCircle(
            area.Center, area.Radius, Entity.CampId, cct, (uint)area.Layer, NearestTargetFilter, (uint)area.BlockMask)?.Unit;
    }

    /// <summary>Of the units with the highest priority, the one whose centre is nearest.</summary>
    protected ComGameUnit? FindNearestUnit(in SearchArea area, CampCheckType cct)
    {
        var found = Context.CollisionMgr.FindNearestObjectsIncircle(
            area.Center, area.Radius, Entity.CampId, cct, (uint)area.Layer, NearestTargetFilter, _priorityOf, (uint)area.BlockMask);
        return found?.Unit;
    }

    /// <summary>Of the units with the highest priority, the best by the rule; the first found wins a tie.</summary>
    protected ComGameUnit? FindUnitByRule(in SearchArea area, TargetFilterRule rule)
    {
        ComGameUnit? best = null;
        var bestPriority = -1;
        var bestRank = long.MaxValue;

        var candidates = GetCandidates(area);
        foreach (var entity in candidates)
        {
            if (entity.Unit is not { } unit)
            {
                continue;
            }

            var priority = SelectNearestTargetPriorityChecker(entity);
            var rank = RankOf(unit, rule, area.Center);
            var better = priority > bestPriority || (priority == bestPriority && rank < bestRank);
            if (better && !IsBlocked(area.Center, entity, area.BlockMask))
            {
                (best, bestPriority, bestRank) = (unit, priority, rank);
            }
        }

        candidates.RecycleToObjectPool();
        return best;
    }

    /// <summary>
    /// The unit that lies closest in angle to the direction. It must be inside the aim cone unless it is very near, which with
    /// <paramref name="measureToEdge"/> is judged by its edge instead of its centre.
    /// </summary>
    protected ComGameUnit? FindUnitOnDir(in SearchArea area, Vector2d dir, long coneCos, bool measureToEdge)
    {
        dir.Normalize();
        ComGameUnit? best = null;
        var bestCos = -FixedMath.Two;

        var candidates = GetCandidates(area);
        foreach (var entity in candidates)
        {
            var offset = entity.Transform2D.Pos - area.Center;
            var distance = Math.Max(LeastAimDistance, offset.Magnitude());
            var cos = CosBetween(dir, offset, distance);
            var gap = measureToEdge ? distance - RadiusOf(entity) : distance;
            var inAim = gap < GameConfig.Instance.WeaponAutoAimDist || cos > coneCos;
            if (cos > bestCos && inAim && !IsBlocked(area.Center, entity, area.BlockMask))
            {
                (best, bestCos) = (entity.Unit, cos);
            }
        }

        candidates.RecycleToObjectPool();
        return best;
    }

    private static long RadiusOf(Entity entity) => entity.Physics2D?.Radius ?? 0;

    // Lower is better.
    private static long RankOf(ComGameUnit unit, TargetFilterRule rule, Vector2d center) => rule switch
    {
        TargetFilterRule.MinHp => unit.HpAttr.Value,
        TargetFilterRule.MaxHp => -unit.HpAttr.Value,
        TargetFilterRule.MaxLostHp => unit.HpAttr.Value - unit.HpAttr.MaxValue,
        _ => center.Distance(unit.Entity.Transform2D.Pos) - RadiusOf(unit.Entity),
    };

    // A carrier that takes cover does not give itself away to those who cannot see it.
    private bool SelectNearestTargetFilter(Entity entity)
    {
        return IsCandidate(entity) && (Entity.WeaponCtrl is not { TakeCover: true } || entity.CheckSelection(Entity));
    }

    private int SelectNearestTargetPriorityChecker(Entity entity)
    {
        return entity.Unit is { } unit ? GameCommon.GetSelectionPrioriy(unit.UnitType, SelPri) : 0;
    }

    /// <summary>A circle to look for targets in, the layer that they are on and the layers that hide them.</summary>
    protected readonly record struct SearchArea(Vector2d Center, long Radius, PhysicsLayer Layer, PhysicsLayer BlockMask);
}
