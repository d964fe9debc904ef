namespace Tussle.Battle.Kernel;

/// <summary>The settings of <see cref="CrystalAttackModifyByDist"/>.</summary>
public sealed class ResCrystalAttackModifyByDist
{
    public AttackTypeMask AtkType = AttackTypeMask.All;

    /// <summary>The distance at which the bonus is full.</summary>
    [Fixed] public long MaxDist = 12 * FixedMath.One;
    [Fixed] public long MaxRatio = FixedMath.One;
    public AttackFlag Flag;
}

/// <summary>Adds damage with the square of the distance between the bearer and its target.</summary>
[ResMeta(typeof(ResCrystalAttackModifyByDist))]
public sealed class CrystalAttackModifyByDist : Crystal<ResCrystalAttackModifyByDist>
{
    protected override void OnAttach() => Bearer.Unit?.AttackModifiers += OnAttack;

    protected override void OnDetach() => Bearer.Unit?.AttackModifiers -= OnAttack;

    private void OnAttack(ComGameUnit target, ref AttackInfo info)
    {
        if (!Meta.AtkType.Includes(info.AtkType))
        {
            return;
        }

        var distance = target.Entity.Transform2D.Pos.Distance(Bearer.Transform2D.Pos);
        var share = distance >= Meta.MaxDist ? FixedMath.One : distance.FixDiv(Meta.MaxDist);
        info.Damage = info.Damage.FixMul(FixedMath.One + Meta.MaxRatio.FixMul(share.FixSquare()));
        info.Flag |= Meta.Flag;
    }
}
