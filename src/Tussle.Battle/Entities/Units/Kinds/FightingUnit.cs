namespace Tussle.Battle.Entities;

/// <summary>What the unit kinds that pick their own fights have in common: monsters, slaves and decoys.</summary>
public abstract class FightingUnit : ComGameUnit
{
    protected const long ChaseStopDistance = FixedMath.One / 10;
    protected const int RepathIntervalMs = 2000;
    protected const int RestMs = 5000;

    private const int DynamicRepathIntervalMs = 500;
    private const int MinPauseMs = 2000;
    private const int MaxPauseMs = 8000;
    private const int MinStrollMs = 1000;
    private const int MaxStrollMs = 2000;

    private readonly StepLoop _wander;
    private readonly StepLoop _rest;
    private PoolObjectHandle<LogicCoroutine> _idleCoroutine;

    protected FightingUnit()
    {
        _wander = new StepLoop(Pause, Stroll);
        _rest = new StepLoop(() => RestMs);
    }

    protected Vector2d Pos => Entity.Transform2D.Pos;

    protected long ViewDistance => Entity.Attr.GetAttrValue(AttrType.ViewDistance);

    /// <summary>Whether the last hit came in this frame or the one before.</summary>
    protected bool WasJustHit => FrameSynchr.CurrentFrame - LastBeAttackFrame <= 1;

    protected static bool IsWithin(Vector2d from, Entity other, long distance) =>
        from.SqrDistance(other.Transform2D.Pos) <= FixedMath.FixSquare(Math.Max(0, distance));

    protected override void OnInitialize(object? resMeta, EntityCreateInfo createInfo)
    {
        _idleCoroutine = default;
        base.OnInitialize(resMeta, createInfo);
    }

    /// <summary>
    /// What the unit does with its time while it is idle. It yields waits in milliseconds, and never ends. A unit falls idle
    /// all battle, so its routines are kept and started again.
    /// </summary>
    protected abstract IEnumerator<int> IdleCoroutine();

    protected void StartIdleRoutine()
    {
        if (!_idleCoroutine.HasValue)
        {
            _idleCoroutine = Context.StartCoroutine(IdleCoroutine());
        }
    }

    protected void StopIdleRoutine()
    {
        Context.StopCoroutine(_idleCoroutine.Value);
        _idleCoroutine = default;
    }

    /// <summary>Stands for a while, strolls in a random direction, and so on.</summary>
    protected IEnumerator<int> Wander() => _wander.Restart();

    protected IEnumerator<int> Rest() => _rest.Restart();

    /// <summary>Starts a fight with the unit, if there is one and it lives.</summary>
    protected bool TryAttack(ComGameUnit? unit)
    {
        if (unit is not { IsAlive: true })
        {
            return false;
        }

        CurrentAttackTarget = unit;
        ChangeAiState(AiState.Attack);
        return true;
    }

    protected ComGameUnit? FindEnemyInView(Vector2d center) =>
        FindNearestEnemyUnit(center, Math.Min(MinDetectionRadius, ViewDistance));

    /// <summary>The enemy that hit the unit in this frame or the one before, if it stands in view of the centre.</summary>
    protected ComGameUnit? FindFreshAttacker(Vector2d center, bool ignoreLayer)
    {
        if (!WasJustHit || LastAttacker is not { IsAlive: true } attacker)
        {
            return null;
        }

        return CanPick(attacker.Entity, ignoreLayer) && attacker.EdgeDistanceTo(center) <= ViewDistance ? attacker : null;
    }

    /// <summary>
    /// The locked target; else the current one, while it may be picked and stays in view of the centre; else the nearest enemy.
    /// </summary>
    protected ComGameUnit? ChooseTargetInView(Vector2d center, bool ignoreLayer)
    {
        if (LockTarget is { IsAlive: true } locked)
        {
            return locked;
        }

        if (CurrentAttackTarget is { IsAlive: true } current
            && CanPick(current.Entity, ignoreLayer)
            && IsWithin(center, current.Entity, ViewDistance))
        {
            return current;
        }

        return FindEnemyInView(center);
    }

    protected bool CanHitFromHere(Weapon weapon, Entity target) =>
        CheckSelection(target) && IsWithin(Pos, target, weapon.CastDistance) && weapon.CanAttakTargetAtCurrentPos(target);

    /// <summary>Casts the first ready skill, or else gets into range. The weapon is never pressed: it must fire by itself.</summary>
    protected void FightWithSkills(Entity target)
    {
        if (UseFirstSkill(target) || Entity.WeaponCtrl is not { CurrentWeapon: { } weapon } weaponCtrl)
        {
            return;
        }

        if (CanHitFromHere(weapon, target))
        {
            Move?.StopMove();
            weaponCtrl.WeaponDir = Vector2d.Zero;
        }
        else
        {
            Chase(target, ChaseStopDistance);
        }
    }

    // Tells whether the unit is busy casting.
    private bool UseFirstSkill(Entity target)
    {
        for (var i = 0; i < Entity.Skill?.Slots.Count; i++)
        {
            if (Entity.Skill.Slots[i].Skill is { State: SkillState.Using or SkillState.Ready } skill)
            {
                return skill.State == SkillState.Using || CastOrApproach(skill, target);
            }
        }

        return false;
    }

    private bool CastOrApproach(Skill skill, Entity target)
    {
        if (skill.CastType == CastType.Self)
        {
            skill.AiCastSkill(Entity, 0);
            return true;
        }

        if (!IsWithin(Pos, target, skill.CastDistance))
        {
            Chase(target, skill.CastDistance * 9 / 10);
            return false;
        }

        Move?.StopMove();
        if (skill.CastType == CastType.None)
        {
            return false;
        }

        skill.AiCastSkill(target, 0);
        return true;
    }

    // A guard that ignores layers also picks hidden enemies, and asks no enemy filter.
    private bool CanPick(Entity target, bool ignoreLayer) =>
        ignoreLayer ? CheckSelectionIgnoreLayer(target) : CheckSelection(target);

    private void Chase(Entity target, long stopDistance) =>
        Move?.PathFindingToTarget(target, stopDistance, RepathIntervalMs, DynamicRepathIntervalMs, checkDangerouse: false);

    private int Pause()
    {
        Move?.StopMove();
        return Context.Random.NextInt(MinPauseMs, MaxPauseMs);
    }

    private int Stroll()
    {
        Move?.AiRandomMove();
        return Context.Random.NextInt(MinStrollMs, MaxStrollMs);
    }
}
