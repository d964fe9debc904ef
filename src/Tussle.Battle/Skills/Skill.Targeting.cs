namespace Tussle.Battle.Skills;

// Where a cast goes. The searches change nothing, so the aim indicators may call them between frames.
public abstract partial class Skill
{
    public Vector2d TargetDir { get; set; }

    public Vector2d TargetPos { get; set; }

    public PoolObjectHandle<Entity> TargetEntity { get; set; }

    public virtual CampTypeMask CampType => CampTypeMask.AllCamp;

    public virtual TargetTypeMask TargetType => TargetTypeMask.All;

    /// <summary>Takes the aim from an input. Each kind of aim writes only its own targets.</summary>
    public virtual void ConvertSkillInput(SkillInput input)
    {
        switch (CurrentInputType)
        {
            case CastType.Pos:
                TargetPos = Transform.Pos + input.DirAxis.FixMul(CastDistance);
                TargetDir = input.DirAxis.Normalized;
                break;
            case CastType.Unit:
                var target = input.TargetId == 0 ? FindDefaultTarget(Transform.Pos) : GetChosenTarget(input.TargetId);
                TargetEntity = target;
                TargetDir = target is null ? Vector2d.Zero : DirectionTo(target);
                break;
            case CastType.Self or CastType.Direction:
                TargetDir = (input.DirAxis.NotZero() ? input.DirAxis : ChooseDirection()).Normalized;
                break;
        }
    }

    /// <summary>Where the owner walks, or else where it looks.</summary>
    public virtual Vector2d GetMoveDirection() =>
        Entity.Movable is { IsMoving: true } mover ? mover.MovingDir : Transform.Direction;

    public virtual Vector2d GetDefaultDirection() => GetDefaultDirection(GetMoveDirection());

    /// <summary>Towards the nearest enemy in range, or else <paramref name="def"/>.</summary>
    public virtual Vector2d GetDefaultDirection(Vector2d def)
    {
        if ((CampType & CampTypeMask.EnemyCamp) == 0)
        {
            return def;
        }

        var useBody = InteractionType == SkillInteractionType.Body;
        var center = useBody ? Transform.Pos + new Vector2d(0, CastHeight) : Transform.Pos;
        if (FindNearestEnemyUnit(center, MaxCastDistance, useBody)?.Entity.Transform2D is not { } enemy)
        {
            return def;
        }

        return ((useBody ? enemy.BodyCenterPos : enemy.Pos) - Transform.Pos).Normalized;
    }

    public virtual Vector2d? GetDefaultPos() => FindDefaultTarget(Transform.Pos)?.Transform2D.Pos;

    /// <summary>The best-rated target in range of the owner; if the record asks for it, any player goes first.</summary>
    public virtual Entity? FindDefaultTarget(Vector2d center)
    {
        var range = CastDistance;
        var playerFirst = Res.Has(SkillFlag.PlayerFirst);
        var foundPlayer = false;
        var bestScore = long.MaxValue;
        Entity? best = null;

        var units = Context.GameUnitList;
        for (var i = 0; i < units.Count; i++)
        {
            var unit = units[i];
            var isPreferred = playerFirst && unit.UnitType == UnitType.Player;
            if ((foundPlayer && !isPreferred) || !IsTargetInRange(unit, range))
            {
                continue;
            }

            if (RateDefaultTarget(unit, center) is { } score && (score < bestScore || (isPreferred && !foundPlayer)))
            {
                best = unit.Entity;
                bestScore = score;
                foundPlayer = isPreferred;
            }
        }

        return best;
    }

    /// <summary>The enemy of the highest priority whose edge is in range; among equals, the nearest.</summary>
    public virtual ComGameUnit? FindNearestEnemyUnit(
        Vector2d center,
        long minDist,
        bool useBody = false,
        UnitSelectionPriorty usp = UnitSelectionPriorty.Default,
        Func<ComGameUnit, bool>? filter = null)
    {
        return Entity.Unit is { } unit
            ? unit.FindNearestEnemyUnit(center, minDist, useBody, usp, filter)
            : ComGameUnit.FindNearestEnemyOf(Entity, center, minDist, useBody, usp, filter);
    }

    /// <summary>Whether nothing that blocks this skill lies between the owner and the target.</summary>
    public virtual bool CanCastAtCurrentPos(Entity? target)
    {
        return Res.BlockMask == PhysicsLayer.None || (target is not null && HasClearLineTo(target, Res.BlockMask));
    }

    /// <summary>Lower is better, and null rules the unit out. By default the unit nearest to the centre wins.</summary>
    protected virtual long? RateDefaultTarget(ComGameUnit unit, Vector2d center) => unit.EdgeDistanceTo(center);

    /// <summary>Whether the entity is of a camp and a kind that the skill is meant for.</summary>
    protected bool IsMeantFor(Entity target) => CampType.Check(Entity, target) && TargetType.Check(target);

    protected bool CanSelect(ComGameUnit unit) => unit.IsAlive && Entity.CheckSelection(unit.Entity);

    protected bool IsTargetInRange(ComGameUnit unit, long range)
    {
        return CanSelect(unit) && IsMeantFor(unit.Entity) && unit.EdgeDistanceTo(Transform.Pos) <= range;
    }

    /// <summary>Refills the list with the targets in range that pass the filter, in the order of the battle's units.</summary>
    protected void FindTargets(long range, TargetFilterRes[]? filter, PoolObjectHandleList<Entity> targets)
    {
        targets.Clear();
        var units = Context.GameUnitList;
        for (var i = 0; i < units.Count; i++)
        {
            if (IsTargetInRange(units[i], range) && TargetFilter.Check(filter, Context, Entity, units[i].Entity))
            {
                targets.Add(units[i].Entity);
            }
        }
    }

    protected bool HasClearLineTo(Entity target, PhysicsLayer blockers)
    {
        return !Context.CollisionMgr.RayCast(
            Transform.Pos, target.Transform2D.Pos, ignoreStart: false, Entity.CampId, CampCheckType.All, (uint)blockers);
    }

    protected Vector2d DirectionTo(Entity target) => (target.Transform2D.Pos - Transform.Pos).Normalized;

    // The id comes from a peer, and may name anything at all.
    private Entity? GetChosenTarget(uint id)
    {
        var target = Context.EntityMgr.GetEntity(id);
        return target is { Enabled: true, HasTransform: true } && IsMeantFor(target) ? target : null;
    }

    private Vector2d ChooseDirection()
    {
        var dir = GetDefaultDirection();
        if (dir.IsZero() && Entity.Movable is { } mover)
        {
            dir = mover.MovingDir;
        }

        return dir.IsZero() ? Transform.Direction : dir;
    }
}
