namespace Tussle.Battle.Weapons;

/// <summary>A homing bullet that leaps from each unit that it hits to another nearby, preferring those not yet hit.</summary>
[ResMeta(typeof(ResComBounceBullet))]
public sealed class ComBounceBullet : ComUnitBullet
{
    // More than any difference between kinds of unit.
    private const int FreshTargetPriority = 10;

    private readonly Func<Entity, bool> _targetFilter;
    private readonly Func<Entity, int> _targetPriority;
    private int _reflCnt;

    public ComBounceBullet()
    {
        _targetFilter = SelectNearestTargetFilter;
        _targetPriority = SelectNearestTargetPriorityChecker;
    }

    /// <summary>With room for the hits of a few bounces, made with the copy while a battle loads rather than at its first hit.</summary>
    public PoolObjectHandleList<ComGameUnit> HitList { get; } = new(PoolObjectHandleList<ComGameUnit>.DefaultCapacity);

    private bool CanBounce => BulletMeta is ResComBounceBullet meta && (meta.MaxReflCnt <= 0 || _reflCnt < meta.MaxReflCnt);

    public override void InitBullet(BulletDynamicData data)
    {
        base.InitBullet(data);

        if (IgnoreTarget is { } ignored)
        {
            HitList.Add(ignored);
        }
    }

    protected override void OnInitialize(object? resMeta, EntityCreateInfo createInfo)
    {
        base.OnInitialize(resMeta, createInfo);

        _reflCnt = 0;
        HitList.Clear();
    }

    // It may already overlap its next target when it picks it.
    protected override bool CountsAsEntityContact(CollisionPair pair) => pair.InCollision;

    protected override void OnTouchUnit(ComGameUnit unit, CollisionPair pair)
    {
        if (HasCaught(unit) || CanStrikeOnTheWay(unit))
        {
            HitList.Add(unit);
            ProcessHitUnit(unit);
            ContinueBounce(unit.Entity);
        }
    }

    private void ContinueBounce(Entity target)
    {
        IgnoreTarget = target.Unit;
        if (CanBounce && FindNextTarget() is { } next)
        {
            _reflCnt++;
            Chase(next);
        }
        else
        {
            ProcessExplode(target);
        }
    }

    private ComGameUnit? FindNextTarget()
    {
        if (Entity.Physics2D is not { MainCollider: { } collider } physics)
        {
            return null;
        }

        var radius = FixedMath.FixMul(MaxDist, BulletMeta.ActivateDistanceRatio);
        var found = Context.CollisionMgr.FindNearestObjectsIncircle(
            Transform.Pos, radius, Entity.CampId, physics.Meta.Cct, collider.Category, _targetFilter, _targetPriority, blockMask: 0);
        return found?.Unit;
    }

    private bool SelectNearestTargetFilter(Entity entity)
    {
        return entity.Unit != IgnoreTarget
            && BulletMeta.TargetCamp.Check(Entity, entity)
            && BulletMeta.TargetType.Check(entity)
            && Entity.CheckSelection(entity);
    }

    private int SelectNearestTargetPriorityChecker(Entity entity)
    {
        if (entity.Unit is not { } unit)
        {
            return 0;
        }

        var freshness = HitList.Contains(unit) ? 0 : FreshTargetPriority;
        return freshness + GameCommon.GetSelectionPrioriy(unit.UnitType, UnitSelectionPriorty.PlayerFirst);
    }
}

/// <summary>The settings of <see cref="ComBounceBullet"/>.</summary>
public sealed class ResComBounceBullet : ResTraceBullet
{
    /// <summary>How often it leaps on; with 0 or less, for as long as it finds a target.</summary>
    public int MaxReflCnt = 5;
}
