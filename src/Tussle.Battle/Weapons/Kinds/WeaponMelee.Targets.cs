/*
 * Picks the unit that the weapon aims at, and changes none of its state. FindTarget takes the
 * nearest unit when the axis is zero, and otherwise the one closest in angle to it. Both searches
 * reach the CanAttack override through the base class's candidate check, so the meta's Filter
 * narrows the aim, while StrikeCone calls the base version and is not bound by it.
 */
namespace Tussle.Battle.Weapons;

public sealed partial class WeaponMelee
{
    public override bool CanFindTarget => SelectOneTarget() is not null;

    private SearchArea Reach => new(Transform.Pos, CastDistance, PhysicsLayer.Unit, PhysicsLayer.None);

    public override bool CanAttack(Entity entity)
    {
        return base.CanAttack(entity) && TargetFilter.Check(WeaponMeta.Filter, Context, Entity, entity);
    }

    public override Entity? FindTarget(Vector2d axis) => (axis.IsZero() ? SelectNearestTarget() : SelectTargetOnDir(axis))?.Entity;

    /// <summary>The nearest unit that touches the reach.</summary>
    public ComGameUnit? SelectOneTarget()
    {
        return Context.CollisionMgr.FindNearestInCircle(
            Transform.Pos, CastDistance, Entity.CampId, CampTypeMask.ToCampCheck(), (uint)PhysicsLayer.Unit, NearestTargetFilter)?.Unit;
    }

    /// <summary>The nearest unit whose centre is within reach.</summary>
    public ComGameUnit? SelectNearestTarget()
    {
        return Context.CollisionMgr.FindNearestObjectsIncircle(
            Transform.Pos, CastDistance, Entity.CampId, CampTypeMask.ToCampCheck(), (uint)PhysicsLayer.Unit, NearestTargetFilter)?.Unit;
    }

    /// <summary>The unit in the aim cone that lies closest in angle to the direction, or one that stands on the carrier.</summary>
    public ComGameUnit? SelectTargetOnDir(Vector2d dir)
    {
        dir.Normalize();
        ComGameUnit? best = null;
        // Starting at the cone's edge lets one comparison test both the cone and the best: with an
        // edge of 0.5, cosines of 0.4, 0.7 and 0.6 leave 0.7.
        var bestCos = _aimHalfAngleCos;

        var candidates = GetCandidates(Reach);
        foreach (var entity in candidates)
        {
            var offset = entity.Transform2D.Pos - Transform.Pos;
            var distance = offset.Magnitude();
            // A zero offset has no angle, so this unit wins outright. The loop breaks instead of
            // returning, so that the pooled list still goes back.
            if (distance == 0)
            {
                best = entity.Unit;
                break;
            }

            var cos = CosBetween(dir, offset, distance);
            if (cos > bestCos)
            {
                (best, bestCos) = (entity.Unit, cos);
            }
        }

        candidates.RecycleToObjectPool();
        return best;
    }
}
