/*
 * Spawns units on the caster's own position and hands each the skill's target, while the base
 * class handles the delay, the limit and the cooldown.
 */
namespace Tussle.Battle.Skills;

/// <summary>Creates units at the caster that are locked onto the skill's target.</summary>
[ResMeta(typeof(SkillCreateTargetUnitMeta))]
public sealed class SkillCreateTargetUnit : SkillCreateEntity<SkillCreateTargetUnitMeta>
{
    public override CastType CastType => CastType.Unit;

    public override CampTypeMask CampType => Meta.CampFilter;

    public override TargetTypeMask TargetType => Meta.TargetFilter;

    public override long CastDistance => Meta.Radius;

    /// <summary>
    /// Narrower than the base test: only ForbidSkill ends the cast early.
    /// </summary>
    protected override bool MayGoOn => !Entity.Abnormity.Check(EntityAbnormityType.ForbidSkill);

    protected override void CreateEntity()
    {
        for (var left = MakeRoom(Meta.EachCount); left > 0; left--)
        {
            // Nothing is assigned if creation gives no entity or one without a unit. If the target
            // has gone by now, the lock is set to null.
            CreateAt(Transform.Pos)?.Unit?.LockTarget = TargetEntity.Value?.Unit;
        }
    }
}

/// <summary>The settings of <see cref="SkillCreateTargetUnit"/>.</summary>
public sealed class SkillCreateTargetUnitMeta : CreateEntityMeta
{
    public CampTypeMask CampFilter = CampTypeMask.EnemyCamp;
    public TargetTypeMask TargetFilter = TargetTypeMask.AllUnit;

    /// <summary>The range of the cast.</summary>
    [Fixed] public long Radius = 5 * FixedMath.One;

    public int EachCount = 1;
}
