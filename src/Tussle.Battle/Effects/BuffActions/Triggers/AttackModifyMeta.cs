namespace Tussle.Battle.Effects;

/// <summary>Which attacks a buff rewrites, and how.</summary>
public abstract class AttackModifyMeta
{
    public AttackTypeMask AtkType = AttackTypeMask.All;
    public TargetFilterRes[] Filter = [];
    [Fixed] public long TriggerProb = FixedMath.One;
    [Fixed] public long AtkRatio = FixedMath.One;
    public AttackFlag Flag;

    /// <summary>Chance is drawn last, and not at all when it is certain.</summary>
    internal bool Qualifies(AttackType type, GameContext context, Entity? src, Entity? target)
    {
        return AtkType.Includes(type)
            && TargetFilter.Check(Filter, context, src, target)
            && (TriggerProb >= FixedMath.One || context.Random.NextLong(FixedMath.One) < TriggerProb);
    }

    internal void Modify(ref AttackInfo info)
    {
        info.Damage = info.Damage.FixMul(AtkRatio);
        info.Flag |= Flag;
    }
}
