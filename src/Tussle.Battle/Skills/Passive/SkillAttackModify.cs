/*
 * Hooks into the owner's attack modifiers for as long as the skill is initialised. Each attack
 * that matches the type mask and the target filter, and then passes the trigger chance, has its
 * damage multiplied and flags added.
 */
namespace Tussle.Battle.Skills;

/// <summary>Scales and flags some of the owner's attacks.</summary>
[ResMeta(typeof(SkillAttackModifyMeta))]
public sealed class SkillAttackModify : Skill<SkillAttackModifyMeta>
{
    /// <summary>
    /// Kept in a field so that adding and removing the handler need no new delegate.
    /// </summary>
    private readonly ComGameUnit.AttackModifier _onAttack;

    public SkillAttackModify()
    {
        _onAttack = OnAttack;
    }

    public override CastType CastType => CastType.None;

    protected override void OnInitialize() => Entity.Unit?.AttackModifiers += _onAttack;

    protected override void OnUninitialize() => Entity.Unit?.AttackModifiers -= _onAttack;

    private void OnAttack(ComGameUnit target, ref AttackInfo info)
    {
        // The attack type is a bit position in the mask: type 2 tests bit 4, which mask 6 contains
        // and mask 3 does not.
        var isOfType = ((int)Meta.AtkType & (1 << (int)info.AtkType)) != 0;
        if (!isOfType || !TargetFilter.Check(Meta.Filter, Context, info.Attacker, target.Entity))
        {
            return;
        }

        // A certain trigger draws no number.
        if (Meta.TriggerProb >= FixedMath.One || Context.Random.NextLong(FixedMath.One) < Meta.TriggerProb)
        {
            // Written through the ref parameter, so the caller sees the change: damage 100 at
            // ratio 1.5 becomes 150.
            info.Damage = info.Damage.FixMul(Meta.AtkRatio);
            info.Flag |= Meta.Flag;
        }
    }
}

/// <summary>The settings of <see cref="SkillAttackModify"/>.</summary>
public sealed class SkillAttackModifyMeta
{
    public AttackTypeMask AtkType = AttackTypeMask.All;
    public TargetFilterRes[] Filter = [];
    [Fixed] public long TriggerProb = FixedMath.One;
    [Fixed] public long AtkRatio = FixedMath.One;
    public AttackFlag Flag;
}
