namespace Tussle.Battle.Skills;

/// <summary>A passive skill that gives its owner one buff.</summary>
public abstract class PassiveBuffSkill<TMeta> : Skill<TMeta>
    where TMeta : PassiveBuffMeta, new()
{
    public override CastType CastType => CastType.None;

    protected bool HasBuff => Entity.Buff.HasBuff(Meta.BuffResId);

    /// <summary>The time since the owner's unit was last hit.</summary>
    protected int UnhurtTimeMs => FrameSynchr.MsPerFrame * (FrameSynchr.CurrentFrame - (Entity.Unit?.LastBeAttackFrame ?? 0));

    protected override void Warmup(TMeta meta, uint skinId) => Warmupper.WarmupBuff(meta.BuffResId, skinId);

    protected void GiveBuff() => GiveBuff(Meta.BuffResId, Entity);

    protected void TakeBuff() => TakeBuff(Meta.BuffResId, Entity);
}

/// <summary>The settings that the passive buff skills share.</summary>
public abstract class PassiveBuffMeta
{
    [ResId(typeof(BuffRes))] public uint BuffResId;
}
