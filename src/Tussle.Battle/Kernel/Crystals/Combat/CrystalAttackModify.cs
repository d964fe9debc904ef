namespace Tussle.Battle.Kernel;

/// <summary>The settings of <see cref="CrystalAttackModify"/>.</summary>
public sealed class ResCrystalAttackModify : AttackModifyMeta;

/// <summary>Scales and flags some of the attacks of the bearer and of what it owns.</summary>
[ResMeta(typeof(ResCrystalAttackModify))]
public sealed class CrystalAttackModify : Crystal<ResCrystalAttackModify>
{
    protected override void OnAttach() => Bearer.Unit?.AttackModifiers += OnAttack;

    protected override void OnDetach() => Bearer.Unit?.AttackModifiers -= OnAttack;

    private void OnAttack(ComGameUnit target, ref AttackInfo info)
    {
        if (Meta.Qualifies(info.AtkType, Context, info.Attacker, target.Entity))
        {
            Meta.Modify(ref info);
        }
    }
}
