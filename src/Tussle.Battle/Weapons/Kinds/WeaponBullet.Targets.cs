/*
 * Finds targets for the weapon's bullets: any, the nearest, by hit points, or along an axis. Each
 * search begins with BeginNearestSearch or BeginAimedSearch, which stores the bullet's settings
 * for IsCandidate and returns the area to look in. The stored settings stay in place afterwards,
 * so a new kind of search must also go through one of these two, or it filters by the previous
 * bullet.
 */
namespace Tussle.Battle.Weapons;

// The bullet that is passed in says who may be hit; range and walls always go by the normal bullet.
public sealed partial class WeaponBullet
{
    /// <summary>
    /// Set in OnInitialize. It is 0 unless the normal bullet is directed, and then the whole half
    /// plane ahead counts as aimed at.
    /// </summary>
    private long _aimHalfAngleCos;

    // The bullet of the search under way, for the filter that the collision world calls back.
    private ResMetaBullet? _selectNearestTargetBulletMeta;

    public override bool CanFindTarget => SelectOneTarget(CurrentBulletInfo) is not null;

    protected override UnitSelectionPriorty SelPri => WeaponMeta.SelPri;

    /// <summary>
    /// Goes by the current bullet's block mask, while the searches below use the normal bullet's.
    /// </summary>
    public override bool CanAttakTargetAtCurrentPos(Entity target) => !IsBlocked(Transform.Pos, target, CurrentBulletInfo.BlockMask);

    public override Entity? FindTarget(Vector2d axis)
    {
        var info = CurrentBulletInfo;
        if (info.BulletType == BulletType.None)
        {
            return null;
        }

        if (axis.IsZero())
        {
            return SelectNearestTarget(info)?.Entity;
        }

        // Unit bullets share the point search with Pos bullets.
        return (info.BulletType == BulletType.Direction ? SelectTargetOnDir(info, axis) : SelectTargetOnPos(info, axis))?.Entity;
    }

    public ComGameUnit? SelectOneTarget(BulletInfo info) => FindAnyUnit(BeginNearestSearch(info), _bulletInfo.Cct);

    public ComGameUnit? SelectNearestTarget(BulletInfo info) => FindNearestUnit(BeginNearestSearch(info), _bulletInfo.Cct);

    public ComGameUnit? SelectTargetAround(BulletInfo info) => SelectNearestTarget(info);

    public ComGameUnit? SelectMinHpTarget(BulletInfo info) => SelectByHp(info, TargetFilterRule.MinHp);

    public ComGameUnit? SelectMaxHpTarget(BulletInfo info) => SelectByHp(info, TargetFilterRule.MaxHp);

    public ComGameUnit? SelectMaxLostHpTarget(BulletInfo info) => SelectByHp(info, TargetFilterRule.MaxLostHp);

    public ComGameUnit? SelectTargetOnDir(BulletInfo info, Vector2d dir)
    {
        return FindUnitOnDir(BeginAimedSearch(info, CastDistance), dir, _aimHalfAngleCos, measureToEdge: false);
    }

    /// <summary>The unit nearest to the point that the axis aims at, walls or not.</summary>
    public ComGameUnit? SelectTargetOnPos(BulletInfo info, Vector2d axis)
    {
        var area = BeginAimedSearch(info, CastDistance);
        // A shorter axis pulls the aim point closer, while the angle test below needs the axis at
        // unit length.
        var aimPoint = Transform.Pos + axis.FixMul(CastDistance);
        var dir = axis.Normalized;
        ComGameUnit? best = null;
        var bestMiss = long.MaxValue;

        var candidates = GetCandidates(area);
        foreach (var entity in candidates)
        {
            var offset = entity.Transform2D.Pos - area.Center;
            var distance = offset.Magnitude();
            // Units closer than WeaponAutoAimDist count in every direction, even behind the
            // carrier; the cosine is then not worked out.
            var inAim = distance < GameConfig.Instance.WeaponAutoAimDist || CosBetween(dir, offset, distance) > _aimHalfAngleCos;
            var miss = entity.Transform2D.Pos.FastDistance(aimPoint);
            // The strict comparison keeps the earlier candidate when two miss by the same
            // distance.
            if (inAim && miss < bestMiss)
            {
                (best, bestMiss) = (entity.Unit, miss);
            }
        }

        // The list goes back to the pool and must not be touched after this.
        candidates.RecycleToObjectPool();
        return best;
    }

    /// <summary>
    /// Without stored settings nothing qualifies, so a search for a bullet that has none finds no
    /// target.
    /// </summary>
    protected override bool IsCandidate(Entity entity)
    {
        return entity != Entity
            && _selectNearestTargetBulletMeta is { } meta
            && meta.TargetCamp.Check(Entity, entity)
            && meta.TargetType.Check(entity)
            && Entity.CheckSelection(entity);
    }

    /// <summary>
    /// The radius is a share of the full range: a distance ratio of 1.5, an activation ratio of 0.8
    /// and a maximum of 10 give 12. Without bullet settings it is 0.
    /// </summary>
    private ComGameUnit? SelectByHp(BulletInfo info, TargetFilterRule rule)
    {
        var share = FixedMath.FixMul(_atkDistAttr.Value, BulletMeta?.ActivateDistanceRatio ?? 0);
        return FindUnitByRule(BeginAimedSearch(info, share.FixMul(_bulletInfo.MaxDistance)), rule);
    }

    private SearchArea BeginNearestSearch(BulletInfo info)
    {
        _selectNearestTargetBulletMeta = info.BulletMeta;
        var radius = FixedMath.FixMul(_atkDistAttr.Value, _bulletInfo.ActiveDist);
        return new SearchArea(EmitPos, radius, _bulletInfo.Mask, _bulletInfo.BlockMask);
    }

    /// <summary>
    /// The caller's radius already includes the carrier's distance ratio, so it is not applied
    /// again. Directed bullets look for bodies, others for units.
    /// </summary>
    private SearchArea BeginAimedSearch(BulletInfo info, long radius)
    {
        _selectNearestTargetBulletMeta = info.BulletMeta;
        var layer = info.BulletType == BulletType.Direction ? PhysicsLayer.Body : PhysicsLayer.Unit;
        return new SearchArea(EmitPos, radius, layer, _bulletInfo.BlockMask);
    }
}
