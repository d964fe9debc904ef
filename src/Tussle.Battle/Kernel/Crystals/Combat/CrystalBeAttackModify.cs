/*
 * Puts each attack on the bearer's unit through the settings while attached; they decide whether
 * it qualifies and then edit it in place through the ref parameter.
 */
namespace Tussle.Battle.Kernel;

/// <summary>The settings of <see cref="CrystalBeAttackModify"/>.</summary>
public sealed class ResCrystalBeAttackModify : AttackModifyMeta;

/// <summary>Scales and flags some of the attacks on the bearer.</summary>
[ResMeta(typeof(ResCrystalBeAttackModify))]
public sealed class CrystalBeAttackModify : Crystal<ResCrystalBeAttackModify>
{
    protected override void OnAttach() => Bearer.Unit?.BeAttackModifiers += OnBeAttack;

    protected override void OnDetach() => Bearer.Unit?.BeAttackModifiers -= OnBeAttack;

    private void OnBeAttack(ComGameUnit target, ref AttackInfo info)
    {
        // An attacker that has an owner unit is judged as that owner, any other as itself.
        var otherSide = info.Attacker?.GetOwnerUnit()?.Entity ?? info.Attacker;
        if (Meta.Qualifies(info.AtkType, Context, Entity, otherSide))
        {
            Meta.Modify(ref info);
        }
    }
}
