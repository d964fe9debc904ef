/*
 * Runs a summon through three AI states, with the leash and the target search measured from the
 * owner's position, not its own. Idle looks for a fight, Attack keeps a target and leaves the
 * fighting to FightWithSkills, and Follow walks towards the owner. Passing the outer follow radius
 * breaks off Idle and Attack, while Follow hands back to Idle at the inner one. The gap between
 * the radii keeps the unit from flickering between states.
 */
namespace Tussle.Battle.Entities;

/// <summary>A summoned creature that stays near its owner and fights whatever comes near them.</summary>
[ResMeta(typeof(ResSlaveUnit))]
[RequireCom(typeof(ComMovement))]
public sealed class ComSlaveUnit : FightingUnit, IMonsterUnit
{
    private const int RegroupDelayMs = 1500;
    private const int FollowStepMs = 300;

    /// <summary>
    /// Supplies the radii, 7 and 5, when the unit's settings are not a ResSlaveUnit. All slaves
    /// share it, so nothing may write to it.
    /// </summary>
    private static readonly ResSlaveUnit DefaultMeta = new();

    private int _idleStartFrame;
    private int _lastFollowFrame;
    private Vector2d _nextFollowPos;

    public override UnitType UnitType => UnitType.Monster;

    public MonsterType MonsterType => MonsterType.Summon;

    public ResSlaveUnit? SlaveMeta => UnitMeta as ResSlaveUnit;

    /// <summary>Where its owner stands. A slave that has lost its owner is its own.</summary>
    private Vector2d GuardPos => Entity.GetOwnerEntity().Transform2D.Pos;

    /// <summary>
    /// At exactly the limit the leash is still slack. Without an owner the distance is 0, so the
    /// slave is at heel and never taut.
    /// </summary>
    private bool IsLeashTaut => !IsWithin(GuardPos, Entity, (SlaveMeta ?? DefaultMeta).FollowMaxRadius);

    private bool IsAtHeel => IsWithin(GuardPos, Entity, (SlaveMeta ?? DefaultMeta).FollowMinRadius);

    /// <summary>The nearest enemy in range on which the owner has put the buff.</summary>
    public ComGameUnit? FindNearestEnemyUnitWithBuff(Vector2d center, uint buffId, long minDist)
    {
        var owner = Entity.GetOwnerEntity();
        ComGameUnit? nearest = null;

        for (var i = 0; i < Context.GameUnitList.Count; i++)
        {
            var unit = Context.GameUnitList[i];
            var isEnemy = CheckSelection(unit.Entity) && unit.Entity.CampId != Entity.CampId && unit.IsAlive;
            if (!isEnemy || !unit.Entity.Buff.HasBuffFromSource(buffId, owner))
            {
                continue;
            }

            var distance = unit.EdgeDistanceTo(center);
            // Strictly less, so a unit at exactly minDist is left out, and of two equally near the
            // earlier in the list wins.
            if (distance < minDist)
            {
                nearest = unit;
                minDist = distance;
            }
        }

        return nearest;
    }

    public override void HashState(ref StateHash hash)
    {
        base.HashState(ref hash);
        hash.Add(_nextFollowPos);
    }

    protected override void OnUnitInitialize(EntityCreateInfo createInfo)
    {
        _idleStartFrame = 0;
        _lastFollowFrame = 0;
        _nextFollowPos = Vector2d.Zero;
    }

    protected override IEnumerator<int> IdleCoroutine() => Rest();

    protected override void AiEnterIdle()
    {
        StartIdleRoutine();
        _idleStartFrame = FrameSynchr.CurrentFrame;
    }

    protected override void AiUpdateIdle()
    {
        if (IsLeashTaut)
        {
            ChangeAiState(AiState.Follow);
            return;
        }

        // The first success ends the chain, because TryAttack has then already changed the state.
        // A fresh attacker comes before the nearest enemy and may be hidden, but must stand in
        // view of the owner.
        if (TryAttack(LockTarget)
            || TryAttack(FindFreshAttacker(GuardPos, ignoreLayer: true))
            || TryAttack(FindEnemyInView(GuardPos)))
        {
            return;
        }

        // Covers the band between the radii: at 6 from its owner the leash holds, yet after 1500
        // ms of idling it walks back to within 5.
        if (MsSince(_idleStartFrame) > RegroupDelayMs && !IsAtHeel)
        {
            ChangeAiState(AiState.Follow);
        }
    }

    protected override void AiExitIdle() => StopIdleRoutine();

    protected override void AiEnterAttack() => Move?.StopMove();

    protected override void AiUpdateAttack()
    {
        // Comes before the choice of target, since ChooseTargetInView returns a living locked
        // target at any distance.
        if (IsLeashTaut)
        {
            ChangeAiState(AiState.Follow);
            return;
        }

        CurrentAttackTarget = ChooseTargetInView(GuardPos, ignoreLayer: true);
        if (CurrentAttackTarget is { } target)
        {
            FightWithSkills(target.Entity);
        }
        else
        {
            ChangeAiState(AiState.Idle);
        }
    }

    protected override void AiExitAttack() => Move?.StopMove();

    protected override void AiEnterFollow() => UpdateFollowPath();

    protected override void AiUpdateFollow()
    {
        if (IsAtHeel)
        {
            ChangeAiState(AiState.Idle);
        }
        else if (MsSince(_lastFollowFrame) > FollowStepMs)
        {
            UpdateFollowPath();
        }
    }

    protected override void AiExitFollow() => Move?.StopMove();

    private void UpdateFollowPath()
    {
        _lastFollowFrame = FrameSynchr.CurrentFrame;
        if (Move is not { } move)
        {
            _nextFollowPos = Pos;
            return;
        }

        // Heads only for the next corner, so AiUpdateFollow asks again after each 300 ms while the
        // owner moves. Half shifts the point to the middle of the cell: (3, 4) becomes (3.5, 4.5).
        var corner = Context.Map.GetNextConor(Pos.ToShortVec2(), GuardPos.ToShortVec2());
        _nextFollowPos = corner.ToVector2D() + Vector2d.Half;
        move.MoveToPosition(_nextFollowPos);
    }
}

/// <summary>The settings of <see cref="ComSlaveUnit"/>.</summary>
public sealed class ResSlaveUnit : ResMetaGameUnit
{
    /// <summary>Farther from its owner than this, it leaves even a fight.</summary>
    [Fixed] public long FollowMaxRadius = 7 * FixedMath.One;

    /// <summary>How close it comes when it follows.</summary>
    [Fixed] public long FollowMinRadius = 5 * FixedMath.One;

    [ResId(typeof(BuffRes))] public uint LockTargetBuffId;
}
