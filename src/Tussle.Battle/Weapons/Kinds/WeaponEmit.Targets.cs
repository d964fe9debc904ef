/*
 * Looks for units that the beam could be aimed at, within the cast distance around the carrier and
 * with bullet-blocking walls as obstacles. FindTarget takes the nearest unit for a zero axis and
 * otherwise one along the axis.
 */
namespace Tussle.Battle.Weapons;

public sealed partial class WeaponEmit
{
    public override bool CanFindTarget => SelectOneTarget() is not null;

    protected override UnitSelectionPriorty SelPri => WeaponMeta.SelPri;

    /// <summary>
    /// Built anew on each use, so it follows the carrier's position and its current distance ratio.
    /// </summary>
    private SearchArea Reach => new(Transform.Pos, CastDistance, PhysicsLayer.Unit, PhysicsLayer.BulletBlock);

    public override Entity? FindTarget(Vector2d axis) => (axis.IsZero() ? SelectNearestTarget() : SelectTargetOnDir(axis))?.Entity;

    public ComGameUnit? SelectOneTarget() => FindAnyUnit(Reach, CampTypeMask.ToCampCheck());

    public ComGameUnit? SelectNearestTarget() => FindNearestUnit(Reach, CampTypeMask.ToCampCheck());

    public ComGameUnit? SelectTargetOnDir(Vector2d dir) => FindUnitOnDir(Reach, dir, _aimHalfAngleCos, measureToEdge: true);

    public ComGameUnit? SelectionTargetAround() => SelectNearestTarget();

    public ComGameUnit? SelectMinHpTarget() => FindUnitByRule(Reach, TargetFilterRule.MinHp);

    public ComGameUnit? SelectMaxHpTarget() => FindUnitByRule(Reach, TargetFilterRule.MaxHp);

    public ComGameUnit? SelectMaxLostHpTarget() => FindUnitByRule(Reach, TargetFilterRule.MaxLostHp);
}
