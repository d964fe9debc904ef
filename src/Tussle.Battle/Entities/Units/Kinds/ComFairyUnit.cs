/*
 * Drives a companion through three AI states. Idle waits near the followed entity, Follow closes
 * the gap, and Escape hides the fairy until its owner lives again. Idle and Follow both check the
 * owner first, so its death leads to Escape from either. The flags that make the fairy untouchable
 * last from initialization to uninitialization, while those that hide it last only as long as
 * Escape.
 */
using static Tussle.Battle.Entities.EntityAbnormityType;

namespace Tussle.Battle.Entities;

/// <summary>An untouchable companion. It follows its owner or its locked target, and hides while the owner is dead.</summary>
[ResMeta(typeof(ResFairyUnit))]
[RequireCom(typeof(ComMovement))]
public sealed class ComFairyUnit : ComGameUnit, IMonsterUnit
{
    private static readonly EntityAbnormityType[] Untouchable = [ForbidNormalBuff, IgnoreDamage, ForbidSelection, IgnoreCollision];

    private ResFairyUnit _meta = null!;

    public override UnitType UnitType => UnitType.Monster;

    public MonsterType MonsterType => MonsterType.Summon;

    private Entity Owner => Entity.GetOwnerEntity();

    private bool IsOwnerAlive => Owner.Unit is { IsAlive: true };

    /// <summary>
    /// A locked target takes the owner's place for distance and movement only; hiding and returning
    /// still depend on the owner.
    /// </summary>
    private Entity Followed => LockTarget?.Entity ?? Owner;

    private long DistanceToFollowed => Followed.Transform2D.Pos.Distance(Entity.Transform2D.Pos);

    protected override void OnUnitInitialize(EntityCreateInfo createInfo)
    {
        _meta = UnitMeta as ResFairyUnit ?? new ResFairyUnit();
        foreach (var flag in Untouchable)
        {
            Entity.Abnormity.Add(flag);
        }
    }

    protected override void OnUnitUninitialize()
    {
        // Takes back the same set that OnUnitInitialize added, so a change to the array keeps both
        // sides matched.
        foreach (var flag in Untouchable)
        {
            Entity.Abnormity.Remove(flag);
        }
    }

    protected override void AiUpdateIdle()
    {
        if (!IsOwnerAlive)
        {
            ChangeAiState(AiState.Escape);
        }
        else if (DistanceToFollowed > _meta.FollowDistance)
        {
            ChangeAiState(AiState.Follow);
        }
    }

    protected override void AiEnterEscape()
    {
        // Both flags must be removed in AiExitEscape, or the fairy would stay hidden and unable to
        // attack after its owner's return.
        Entity.Abnormity.Add(Invisable);
        Entity.Abnormity.Add(PauseAttack);
    }

    protected override void AiUpdateEscape()
    {
        if (IsOwnerAlive)
        {
            // Warps to the owner before going idle, since the owner may have revived far from
            // where the fairy hid.
            Entity.Transform2D.SetPosition(Owner.Transform2D.Pos, TransformType.Warp);
            ChangeAiState(AiState.Idle);
        }
    }

    protected override void AiExitEscape()
    {
        Entity.Abnormity.Remove(PauseAttack);
        Entity.Abnormity.Remove(Invisable);
    }

    protected override void AiUpdateFollow()
    {
        // Following starts beyond FollowDistance but goes on until 9/10 of it. With a distance of
        // 1.0, the fairy sets off above 1.0 and halts at 0.9, so small shifts around the limit do
        // not make it start and stop.
        if (!IsOwnerAlive)
        {
            ChangeAiState(AiState.Escape);
        }
        else if (DistanceToFollowed > _meta.FollowDistance * 9 / 10)
        {
            Move?.MoveToTarget(Followed);
        }
        else if (Followed.Movable is { IsMoving: true })
        {
            // Close enough, but the followed entity is still moving: the fairy halts and stays in
            // Follow, ready to set off again at 0.9 rather than 1.0.
            Move?.StopMove();
        }
        else
        {
            ChangeAiState(AiState.Idle);
        }
    }

    protected override void AiExitFollow() => Move?.StopMove();
}

/// <summary>The settings of <see cref="ComFairyUnit"/>.</summary>
public sealed class ResFairyUnit : ResMetaGameUnit
{
    [Fixed] public long FollowDistance = FixedMath.One;
}
