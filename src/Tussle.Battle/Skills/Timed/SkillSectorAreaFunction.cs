/*
 * Runs a list of functions on what a sector query finds around the caster. The timed base calls
 * Exec once per cast, when the delay has passed; the query then picks colliders through Accepts
 * and passes them to Hit.
 */
namespace Tussle.Battle.Skills;

/// <summary>Runs functions on everything in a sector in the aimed direction.</summary>
[ResMeta(typeof(SkillSectorAreaFunctionMeta))]
public sealed class SkillSectorAreaFunction : TimedFunctionSkill<SkillSectorAreaFunctionMeta>
{
    /// <summary>
    /// Made once and kept through pooling, since passing the method groups to the query would
    /// create two delegates at every cast.
    /// </summary>
    private readonly Func<SimCollider, bool> _accepts;
    private readonly Func<SimCollider, bool> _hit;

    public SkillSectorAreaFunction()
    {
        _accepts = Accepts;
        _hit = Hit;
    }

    public override CastType CastType => CastType.Direction;

    public override long CastDistance => Meta.Radius;

    protected override long EffectScale(SkillSectorAreaFunctionMeta meta) => 2 * meta.Radius;

    public override long CastAngle => Meta.Angle;

    protected override void Exec()
    {
        // The position is read now and not when the cast began, so a caster who moves during the
        // delay takes the sector along.
        Context.CollisionMgr.QuerySector(
            Transform.Pos, Meta.Radius, TargetDir, Meta.Angle, Entity.CampId, CampCheckType.All, (uint)Meta.Mask, _accepts, _hit);

        // The effect is drawn opening upwards.
        ShowEffect(CircleOnOwner(Meta.Radius) with { Angle = TargetDir.ToAngle() - FixedMath.PiOver2 });
    }

    private bool Accepts(SimCollider collider)
    {
        return collider.UserData is Entity { Enabled: true } target
            && !target.Abnormity.Check(EntityAbnormityType.IgnoreCollision)
            && TargetFilter.Check(Meta.Filters, Context, Entity, target);
    }

    private bool Hit(SimCollider collider)
    {
        // The cast relies on Accepts, which lets through only colliders whose UserData is an
        // enabled Entity.
        RunFunctions(Meta.Funcs, (Entity)collider.UserData!);
        return true;
    }
}

/// <summary>The settings of <see cref="SkillSectorAreaFunction"/>.</summary>
public sealed class SkillSectorAreaFunctionMeta : TimedFunctionMeta
{
    public PhysicsLayer Mask = PhysicsLayer.Unit;
    [Fixed] public long Radius = FixedMath.One;

    /// <summary>The whole opening, in radians.</summary>
    [Fixed] public long Angle = FixedMath.Pi / 6;

    public TargetFilterRes[]? Filters;
}
