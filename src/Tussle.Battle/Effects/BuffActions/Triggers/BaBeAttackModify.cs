namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="BaBeAttackModify"/>.</summary>
public sealed class BaBeAttackModifyMeta : AttackModifyMeta
{
    public bool ImmuneDeath;
}

/// <summary>Rewrites the attacks on the bearer. Its filters see the unit behind a bullet, not the bullet.</summary>
[ResMeta(typeof(BaBeAttackModifyMeta))]
public sealed class BaBeAttackModify : BuffAction<BaBeAttackModifyMeta>
{
    private readonly ComGameUnit.AttackModifier _onBeAttack;

    public BaBeAttackModify()
    {
        _onBeAttack = OnBeAttack;
    }

    public override void OnStart() => Owner.Unit?.BeAttackModifiers += _onBeAttack;

    public override void OnStop() => Owner.Unit?.BeAttackModifiers -= _onBeAttack;

    private void OnBeAttack(ComGameUnit unit, ref AttackInfo info)
    {
        var attacker = info.Attacker.GetOwnerUnit()?.Entity ?? info.Attacker;
        if (IsBound && Meta.Qualifies(info.AtkType, Context, unit.Entity, attacker))
        {
            Meta.Modify(ref info);
            info.CanKill &= !Meta.ImmuneDeath;
        }
    }
}
