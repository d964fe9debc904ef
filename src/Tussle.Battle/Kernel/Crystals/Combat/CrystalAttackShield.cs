/*
 * Listens to the attacks on the bearer while subscribed, sets the damage of the first one of a
 * matching type to zero and then discharges through the base class.
 */
namespace Tussle.Battle.Kernel;

/// <summary>The settings of <see cref="CrystalAttackShield"/>.</summary>
public sealed class ResCrystalAttackShield : ResRechargingCrystal
{
    public AttackTypeMask AtkType = AttackTypeMask.All;
}

/// <summary>Swallows one whole attack.</summary>
[ResMeta(typeof(ResCrystalAttackShield))]
public sealed class CrystalAttackShield : RechargingCrystal<ResCrystalAttackShield>
{
    /// <summary>
    /// Created once, so subscribing again after a recharge allocates no new delegate.
    /// </summary>
    private readonly ComGameUnit.AttackModifier _onBeAttack;

    public CrystalAttackShield()
    {
        _onBeAttack = OnBeAttack;
    }

    protected override void Subscribe() => Bearer.Unit?.BeAttackModifiers += _onBeAttack;

    protected override void Unsubscribe() => Bearer.Unit?.BeAttackModifiers -= _onBeAttack;

    private void OnBeAttack(ComGameUnit target, ref AttackInfo info)
    {
        // Attacks of other types keep their damage and do not use up the shield.
        if (Meta.AtkType.Includes(info.AtkType))
        {
            info.Damage = 0;
            Discharge();
        }
    }
}
