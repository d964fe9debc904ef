namespace Tussle.Battle.Skills;

/// <summary>A contact attack: the cast lasts until the caster touches an enemy or loses its target.</summary>
[ResMeta(typeof(SkillHitMeta))]
public sealed class SkillHit : Skill<SkillHitMeta>
{
    private readonly Action<Entity, CollisionPair> _onHitEntity;

    public SkillHit()
    {
        _onHitEntity = OnHitEntity;
    }

    public override CastType CastType => CastType.Unit;

    public override CampTypeMask CampType => CampTypeMask.EnemyCamp;

    public override TargetTypeMask TargetType => Meta.TargetType;

    /// <summary>A computer casts from as far as it sees, and then closes in.</summary>
    public override long CastDistance => State == SkillState.Using ? 0 : Entity.Attr.GetAttrValue(AttrType.ViewDistance);

    protected override void Warmup(SkillHitMeta meta, uint skinId) => Warmupper.WarmupFunction(meta.HitFunc, skinId);

    protected override void EnterUsing() => Entity.Physics2D?.EntityCollisionEvent += _onHitEntity;

    protected override void UpdateUsing()
    {
        if (TargetEntity.Value is not { Unit.IsAlive: true } target || target.Abnormity.Check(EntityAbnormityType.IgnoreCollision))
        {
            Finish(SkillHitFlag.SuicideOnMissTarget);
        }
    }

    protected override void ExitUsing() => Entity.Physics2D?.EntityCollisionEvent -= _onHitEntity;

    private bool CheckFlag(SkillHitFlag flag) => (Meta.Flag & flag) != 0;

    private void OnHitEntity(Entity other, CollisionPair pair)
    {
        if (pair.Status == CollisionStatus.Exit || (CheckFlag(SkillHitFlag.OnlyHitTarget) && other != TargetEntity.Value))
        {
            return;
        }

        if (other.Unit is { IsAlive: true } && IsMeantFor(other))
        {
            RunFunctions(Meta.HitFunc, other);
            Finish(SkillHitFlag.SuicideOnHit);
        }
    }

    private void Finish(SkillHitFlag fatalFlag)
    {
        ChangeState(SkillState.Cooldown);
        if (CheckFlag(fatalFlag))
        {
            Entity.Unit?.GoDie(DeathReason.Logic, Entity);
        }
    }
}

/// <summary>The settings of <see cref="SkillHit"/>.</summary>
public sealed class SkillHitMeta
{
    public TargetTypeMask TargetType = TargetTypeMask.AllUnit;
    public FunctionRes[]? HitFunc;
    public SkillHitFlag Flag;
}

/// <summary>The special rules of a <see cref="SkillHit"/>.</summary>
[Flags]
public enum SkillHitFlag
{
    None = 0,

    /// <summary>Other enemies that the caster touches on its way are passed by.</summary>
    OnlyHitTarget = 1,
    SuicideOnHit = 2,
    SuicideOnMissTarget = 4,
}
