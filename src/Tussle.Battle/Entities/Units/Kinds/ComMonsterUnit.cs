/*
 * Sets up a monster and runs its Idle state. Idle either follows a grid path or, if there is none
 * and the monster can move, runs a routine that guards the birthplace, wanders or rests. Each idle
 * step first looks for a fight: a locked target, then a recent attacker, then a periodic search
 * for enemies. The path depends on the camp, so a change of camp may replace it and start or stop
 * the routine. ReferencePos and Range bound both the search here and the choice of target in a
 * fight.
 */
namespace Tussle.Battle.Entities;

/// <summary>A creature that wanders, guards its place or marches along a path, until it finds an enemy.</summary>
[ResMeta(typeof(ResMonsterUnit))]
[DynMeta(typeof(MonsterDynData))]
public partial class ComMonsterUnit : FightingUnit, IMonsterUnit
{
    private const long HomeTolerance = FixedMath.One / 10;
    private const int HomeCheckMs = 500;
    private const long PathStopDistance = FixedMath.One / 10;
    private const long PathRepathDistance = 2 * FixedMath.One;

    private readonly Action<Entity, uint> _onCampChange;
    private readonly StepLoop _stayHome;
    private GridPathInfo? _path;
    private ResMonsterUnit _monsterMeta = null!;
    private MonsterDynData? _dynMeta;

    public ComMonsterUnit()
    {
        _onCampChange = OnCampChange;
        _stayHome = new StepLoop(WalkHome);
    }

    public override UnitType UnitType => UnitType.Monster;

    public virtual MonsterType MonsterType => MonsterMeta.MonsterType;

    public ResMonsterUnit MonsterMeta => _monsterMeta;

    /// <summary>
    /// An interval below 1 ms switches the search off. Such a monster still answers a locked target
    /// or a recent attacker.
    /// </summary>
    private bool IsPeaceful => MonsterMeta.TargetFindItvlMs < 1;

    private bool RoamsFreely => _path is null && Move is not null;

    /// <summary>Where its range is measured from.</summary>
    private Vector2d ReferencePos => _path is null && CheckFlag(MonsterAiFlag.MoveAroundBornPos) ? BornPos : Pos;

    /// <summary>A monster that cannot walk cares only for what its weapon reaches.</summary>
    private long Range => Entity is { Movable: null, WeaponCtrl.CurrentWeapon: { } weapon } ? weapon.CastDistance : ViewDistance;

    public bool CheckFlag(MonsterAiFlag flag) => (MonsterMeta.AiFlag & flag) != 0;

    public void RefreshPath()
    {
        _path = null;
        if (_dynMeta is null)
        {
            return;
        }

        // The first entry for the current camp wins. PathId is only the fallback when that yields
        // no path, and a PathId of 0 means there is none.
        foreach (var entry in _dynMeta.CampPaths)
        {
            if (entry.CampId == Entity.CampId)
            {
                _path = Context.Map.GetGridPath(entry.PathId);
                break;
            }
        }

        if (_path is null && _dynMeta.PathId != 0)
        {
            _path = Context.Map.GetGridPath(_dynMeta.PathId);
        }
    }

    public override void HashState(ref StateHash hash)
    {
        base.HashState(ref hash);
        hash.Add(_oocTimeMs);
    }

    protected override void OnUnitInitialize(EntityCreateInfo createInfo)
    {
        // The settings and the path must be in place before the first state is entered, since Idle
        // reads both.
        _monsterMeta = UnitMeta as ResMonsterUnit ?? new ResMonsterUnit();
        _oocTimeMs = 0;
        _dynMeta = createInfo.GetMeta<MonsterDynData>();
        RefreshPath();

        // Without camp paths a change of camp cannot alter the path, so there is nothing to listen
        // for.
        if (_dynMeta is { CampPaths.Length: > 0 })
        {
            Entity.CampChangeCallback += _onCampChange;
        }
    }

    protected override void OnUnitUninitialize()
    {
        // Repeats the test made on subscribing, so it has to run before _dynMeta is cleared below.
        if (_dynMeta is { CampPaths.Length: > 0 })
        {
            Entity.CampChangeCallback -= _onCampChange;
        }

        _path = null;
        _dynMeta = null;
        _monsterMeta = null!;
    }

    protected override void OnDeath(DeathReason reason, Entity? causer)
    {
        base.OnDeath(reason, causer);
        FunctionManager.ExecFunction(_dynMeta?.DieFn, Context, Entity, causer);
    }

    protected override IEnumerator<int> IdleCoroutine()
    {
        // Guarding the birthplace takes precedence when both movement flags are set.
        if (CheckFlag(MonsterAiFlag.MoveAroundBornPos))
        {
            return _stayHome.Restart();
        }

        return CheckFlag(MonsterAiFlag.RandomMove) ? Wander() : Rest();
    }

    protected override void AiEnterIdle()
    {
        if (IsPeaceful)
        {
            // Holds only while idle: AiExitIdle removes it, so a peaceful monster that was
            // provoked can fight back.
            Entity.Abnormity.Add(EntityAbnormityType.ForbidAttack);
        }

        if (MonsterMeta.OocBuffId != 0)
        {
            Entity.Buff.AddBuff(MonsterMeta.OocBuffId, Entity.SkinId, Entity, 0);
        }

        if (RoamsFreely)
        {
            StartIdleRoutine();
        }
    }

    protected override void AiUpdateIdle()
    {
        // Evaluation stops at the first success, so the costlier search for enemies runs only if
        // neither the locked target nor an attacker led to a fight, and only on this monster's
        // turn.
        if (TryAttack(LockTarget) || TryAttack(FindRecentAttacker()) || (IsTurnToSearch() && TryAttack(FindEnemy())))
        {
            return;
        }

        if (_path is not null)
        {
            Move?.GridPathMove(_path, PathStopDistance, PathRepathDistance, checkDangerouse: false);
        }
    }

    protected override void AiExitIdle()
    {
        StopIdleRoutine();

        // Undoes what AiEnterIdle did under the same conditions; the two methods must change
        // together.
        if (MonsterMeta.OocBuffId != 0)
        {
            Entity.Buff.RemoveBuff(MonsterMeta.OocBuffId, Entity);
        }

        if (IsPeaceful)
        {
            Entity.Abnormity.Remove(EntityAbnormityType.ForbidAttack);
        }
    }

    private void OnCampChange(Entity ent, uint campId)
    {
        RefreshPath();
        // Outside Idle the new path is enough, because AiEnterIdle will test RoamsFreely when the
        // monster next calms down.
        if (AiState != AiState.Idle)
        {
            return;
        }

        if (RoamsFreely)
        {
            StartIdleRoutine();
        }
        else
        {
            // A path now leads the monster, so the routine must stop or it would give competing
            // move orders.
            StopIdleRoutine();
        }
    }

    private int WalkHome()
    {
        // The tolerance of a tenth of a unit keeps the monster from correcting tiny offsets again
        // and again.
        if (Pos.Distance(BornPos) > HomeTolerance)
        {
            Move?.MoveToPosition(BornPos);
        }

        return HomeCheckMs;
    }

    private ComGameUnit? FindRecentAttacker()
    {
        var sinceHitMs = FrameSynchr.MsPerFrame * (FrameSynchr.CurrentFrame - LastBeAttackFrame);
        // A frame below 1 counts as never hit. At 50 ms per frame, a hit 40 frames ago is 2000 ms
        // old and still counts if OocTimeMs is 3000.
        if (LastBeAttackFrame < 1 || sinceHitMs > MonsterMeta.OocTimeMs || LastAttacker is not { IsAlive: true } attacker)
        {
            return null;
        }

        // The attacker must also be within Range of ReferencePos, so a guard ignores hits from
        // enemies too far from its birthplace.
        return CheckSelection(attacker.Entity) && attacker.EdgeDistanceTo(ReferencePos) <= Range ? attacker : null;
    }

    // The entity id spreads the searches of a crowd over the frames.
    private bool IsTurnToSearch()
    {
        // An interval of 500 ms at 50 ms per frame gives a period of 10, so entity 7 is due in
        // frames 3, 13 and 23. The lower bound of 1 prevents a division by zero when the interval
        // is shorter than a frame.
        var period = Math.Max(1, MonsterMeta.TargetFindItvlMs / FrameSynchr.MsPerFrame);
        return !IsPeaceful && (Entity.ID + FrameSynchr.CurrentFrame) % period == 0;
    }

    private ComGameUnit? FindEnemy()
    {
        // The smaller value wins, so a short-ranged monster does not pick enemies beyond its
        // Range.
        var radius = Math.Min(MinDetectionRadius, Range);
        return CheckFlag(MonsterAiFlag.RandomSelectTarget)
            ? FindRandomEnemyUnit(ReferencePos, radius)
            : FindNearestEnemyUnit(ReferencePos, radius);
    }
}
