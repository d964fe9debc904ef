/*
 * Runs a base through the states Idle, Move and Attack. Idle adds or removes the defend buff by
 * searching for enemy soldiers; BeginMove starts the march along Path, and once that movement has
 * ended the base attacks. Each attack step picks a target, then either holds the weapon pressed or
 * walks closer. Path is looked up at initialization, and without one BeginMove leaves the state as
 * it is.
 */
namespace Tussle.Battle.Entities;

/// <summary>A camp's home: protected while no enemy soldier is near, it marches on the enemy's late in a match.</summary>
[ResMeta(typeof(BaseUnitMeta))]
[DynMeta(typeof(BaseDynData))]
public class ComBaseUnit : ComGameUnit
{
    private const string RestAnim = "idle01";
    private const string DefendAnim = "idle";
    private const string ChangeShapeAnim = "change";
    private const long StopDistance = FixedMath.One / 10;
    private const long RepathDistance = 2 * FixedMath.One;
    private const int RepathIntervalMs = 2000;

    /// <summary>
    /// Made once in the constructor, so that the search in AiUpdateIdle needs no new delegate at
    /// each step.
    /// </summary>
    private readonly Func<Entity, bool> _isSoldier;
    private BaseUnitMeta _meta = null!;

    public ComBaseUnit() => _isSoldier = CheckIsSolider;

    public override UnitType UnitType => UnitType.Building;

    public GridPathInfo? Path { get; private set; }

    public static bool UnitFilter(ComGameUnit unit) => unit is ComBaseUnit;

    public void BeginMove()
    {
        if (Path is not null)
        {
            ChangeAiState(AiState.Move);
        }
    }

    public void ChangeShape() => Entity.Performer.PlayAnim(ChangeShapeAnim, AnimMode.Once, AnimLayer.Main);

    public bool CheckIsSolider(Entity ent) =>
        ent.CampId != Entity.CampId && ent.Unit is IMonsterUnit { MonsterType: MonsterType.Soldier };

    protected override void OnUnitInitialize(EntityCreateInfo createInfo)
    {
        // With no settings the defaults hold: DefendBuffId is 0, so idling neither searches nor
        // touches a buff.
        _meta = UnitMeta as BaseUnitMeta ?? new BaseUnitMeta();
        Path = createInfo.GetMeta<BaseDynData>() is { PathId: not 0 } data ? Context.Map.GetGridPath(data.PathId) : null;
        (Context as IBaseInfoMonitor)?.AddBaseEntity(Entity);
    }

    protected override void UnitExitAlive() => RemoveDefendBuff();

    protected override void AiEnterIdle() => Entity.Performer.AddAnimOverride(RestAnim, DefendAnim);

    protected override void AiUpdateIdle()
    {
        if (_meta.DefendBuffId == 0)
        {
            return;
        }

        var soldier = Context.CollisionMgr.FindObjectInCircle(
            Entity.Transform2D.Pos, _meta.DefendRaidus, Entity.CampId, CampCheckType.All, (uint)PhysicsLayer.Unit, _isSoldier);

        if (soldier is null)
        {
            Entity.Buff.AddBuff(_meta.DefendBuffId, Entity.SkinId, Entity, 0);
        }
        else
        {
            RemoveDefendBuff();
        }
    }

    protected override void AiExitIdle()
    {
        RemoveDefendBuff();
        Entity.Performer.RemoveAnimOverride(RestAnim, DefendAnim);
    }

    protected override void AiEnterMove()
    {
        // Comes before the path check, so entering this state stops the map's spawners even for a
        // base without a path.
        Context.Map.DisableAllSpawner();
        if (Path is not null)
        {
            Move?.GridPathMove(Path, StopDistance, RepathDistance, checkDangerouse: false);
        }
    }

    protected override void AiUpdateMove()
    {
        // A missing path or movement component also leads on to Attack, so the base cannot get
        // stuck in Move.
        if (Path is null || Move is null or { MoveMode: MoveMode.None })
        {
            ChangeAiState(AiState.Attack);
        }
    }

    protected override void AiUpdateAttack()
    {
        if (ChooseTarget() is not { Entity: var target } || Entity.WeaponCtrl is not { CurrentWeapon: { } weapon } weaponCtrl)
        {
            return;
        }

        // IsWithin squares the distance and so loses its sign: unclamped, a cast distance of -3
        // would reach as far as 3.
        var inRange = IsWithin(target, Math.Max(0, weapon.CastDistance));
        if (CheckSelection(target) && inRange && weapon.CanAttakTargetAtCurrentPos(target))
        {
            weaponCtrl.WeaponDir = Vector2d.Zero;
            weaponCtrl.IsPressed = true;
            Move?.StopMove();
        }
        else
        {
            // Released before walking, so that the base does not go on firing while it closes in.
            weaponCtrl.IsPressed = false;
            Move?.PathFindingToTarget(target, StopDistance, RepathIntervalMs, dynIntervalMs: 0, checkDangerouse: false);
        }
    }

    protected override void AiExitAttack() => Move?.StopMove();

    private ComGameUnit? ChooseTarget()
    {
        // A living lock target wins without a test of view distance or selection; AiUpdateAttack
        // still tests selection and range before it fires, and walks towards the target until both
        // hold.
        if (LockTarget is { IsAlive: true } locked)
        {
            CurrentAttackTarget = locked;
            return locked;
        }

        var viewDistance = Entity.Attr.GetAttrValue(AttrType.ViewDistance);
        if (CurrentAttackTarget is { IsAlive: true } current
            && CheckSelection(current.Entity)
            && IsWithin(current.Entity, viewDistance))
        {
            return current;
        }

        // What the search finds is not kept: the base looks again at its next step.
        CurrentAttackTarget = null;
        // The search may reach less far than the view: with a view of 10 and a detection radius of
        // 6 it covers 6, while a current target is kept up to 10. UnitFilter lets only other bases
        // through.
        var radius = Math.Min(viewDistance, MinDetectionRadius);
        return FindNearestEnemyUnit(Entity.Transform2D.Pos, radius, useBody: false, UnitSelectionPriorty.PlayerLast, UnitFilter);
    }

    /// <summary>
    /// Compares squares to avoid a root, from position to position without collider radii; the
    /// exact distance still counts as within.
    /// </summary>
    private bool IsWithin(Entity other, long distance) =>
        Entity.Transform2D.Pos.SqrDistance(other.Transform2D.Pos) <= FixedMath.FixSquare(distance);

    private void RemoveDefendBuff()
    {
        if (_meta.DefendBuffId != 0)
        {
            Entity.Buff.RemoveBuff(_meta.DefendBuffId, Entity);
        }
    }
}

/// <summary>The settings of <see cref="ComBaseUnit"/>.</summary>
public sealed class BaseUnitMeta : ResMetaGameUnit
{
    /// <summary>Held while no enemy soldier is within <see cref="DefendRaidus"/>; 0 for none.</summary>
    [ResId(typeof(BuffRes))] public uint DefendBuffId;

    [Fixed] public long DefendRaidus = 5 * FixedMath.One;
}

/// <summary>The settings of one placed base.</summary>
public sealed class BaseDynData : DynMeta
{
    /// <summary>The map path that it marches along; 0 for a base that stays.</summary>
    public uint PathId;
}
