using System.Diagnostics.CodeAnalysis;

namespace Tussle.Battle.Entities;

// What a unit can see and choose as a target. Unit AIs, skills and weapons all search through these.
public partial class ComGameUnit
{
    private readonly List<IViewFilter> _viewFilterList = [];
    private PoolObjectHandle<ComGameUnit> _currentAttackTarget;
    private PoolObjectHandle<ComGameUnit> _lockTarget;

    /// <summary>The target chosen by the unit's AI, while it exists.</summary>
    public ComGameUnit? CurrentAttackTarget
    {
        get => _currentAttackTarget.Value;
        set => _currentAttackTarget = value;
    }

    /// <summary>The target locked by a skill, while it exists.</summary>
    public ComGameUnit? LockTarget
    {
        get => _lockTarget.Value;
        set => _lockTarget = value;
    }

    public long MinDetectionRadius => UnitMeta.MinDetectionRadius;

    public void AddViewFilter(IViewFilter filter) => _viewFilterList.Add(filter);

    public void RemoveViewFilter(IViewFilter filter) => _viewFilterList.Remove(filter);

    public virtual bool CheckInView(Vector2d pos)
    {
        foreach (var filter in _viewFilterList)
        {
            if (!filter.CheckInView(pos))
            {
                return false;
            }
        }

        return true;
    }

    public bool CheckSelection(Entity? targetEnt) =>
        IsSelectable(targetEnt)
        && targetEnt.CheckVisable(Entity.CampId)
        && CheckInView(targetEnt.Transform2D.Pos)
        && TargetFilter.Check(UnitMeta.EnemyFilter, Context, Entity, targetEnt);

    /// <summary>As <see cref="CheckSelection"/>, but hidden targets count and the enemy filter is not asked.</summary>
    public bool CheckSelectionIgnoreLayer(Entity? targetEnt) => IsSelectable(targetEnt) && CheckInView(targetEnt.Transform2D.Pos);

    /// <summary>The enemy of the highest priority whose edge is in range; among equals, the nearest.</summary>
    public virtual ComGameUnit? FindNearestEnemyUnit(
        Vector2d center,
        long minDist,
        bool useBody = false,
        UnitSelectionPriorty usp = UnitSelectionPriorty.Default,
        Func<ComGameUnit, bool>? filter = null)
    {
        return FindNearestEnemyOf(Entity, center, minDist, useBody, usp, filter);
    }

    /// <summary>The search of <see cref="FindNearestEnemyUnit"/>, for a seeker that need not be a unit.</summary>
    public static ComGameUnit? FindNearestEnemyOf(
        Entity seeker, Vector2d center, long minDist, bool useBody, UnitSelectionPriorty usp, Func<ComGameUnit, bool>? filter)
    {
        ComGameUnit? best = null;
        var bestPriority = -1;
        var bestDistance = minDist;

        var units = seeker.GameContext.GameUnitList;
        for (var i = 0; i < units.Count; i++)
        {
            var unit = units[i];
            if (!IsEnemyCandidate(seeker, unit, filter))
            {
                continue;
            }

            var priority = GameCommon.GetSelectionPrioriy(unit.UnitType, usp);
            if (priority < bestPriority)
            {
                continue;
            }

            var distance = unit.EdgeDistanceTo(center, useBody);
            if (distance < minDist && (priority > bestPriority || distance < bestDistance))
            {
                best = unit;
                bestPriority = priority;
                bestDistance = distance;
            }
        }

        return best;
    }

    /// <summary>Any enemy whose edge is in range. Draws once for each candidate after the first.</summary>
    public virtual ComGameUnit? FindRandomEnemyUnit(
        Vector2d center,
        long minDist,
        bool useBody = false,
        Func<ComGameUnit, bool>? filter = null)
    {
        ComGameUnit? pick = null;
        var candidates = 0;

        var units = Context.GameUnitList;
        for (var i = 0; i < units.Count; i++)
        {
            var unit = units[i];
            if (!IsEnemyCandidate(Entity, unit, filter) || unit.EdgeDistanceTo(center, useBody) >= minDist)
            {
                continue;
            }

            candidates++;
            if (candidates == 1 || Context.Random.NextInt(candidates) == 0)
            {
                pick = unit;
            }
        }

        return pick;
    }

    /// <summary>The distance from a point to the rim of the unit, at its feet or at the centre of its body.</summary>
    public long EdgeDistanceTo(Vector2d point, bool useBody = false)
    {
        var pos = useBody ? Entity.Transform2D.BodyCenterPos : Entity.Transform2D.Pos;
        return pos.Distance(point) - (Entity.Physics2D?.Radius ?? 0);
    }

    private static bool IsSelectable([NotNullWhen(true)] Entity? entity) =>
        entity is not null && !entity.Abnormity.Check(EntityAbnormityType.ForbidSelection);

    private static bool IsEnemyCandidate(Entity seeker, ComGameUnit unit, Func<ComGameUnit, bool>? filter) =>
        (filter is null || filter(unit)) && unit.Entity.CampId != seeker.CampId && unit.IsAlive && seeker.CheckSelection(unit.Entity);

    private void ResetTargeting()
    {
        _viewFilterList.Clear();
        CurrentAttackTarget = null;
        LockTarget = null;
    }
}
