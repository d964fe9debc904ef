namespace Tussle.Battle.Skills;

/// <summary>Keeps a buff on the owner while its share of hit points passes a comparison.</summary>
[ResMeta(typeof(SkillHpBuffMeta))]
public sealed class SkillHpBuff : SwitchedBuffSkill<SkillHpBuffMeta>
{
    protected override bool ConditionHolds() => Meta.Operator.Check(Entity.Attr.GetAttrRatio(AttrType.Hp), Meta.Val);
}

/// <summary>The settings of <see cref="SkillHpBuff"/>.</summary>
public sealed class SkillHpBuffMeta : PassiveBuffMeta
{
    public ComparisonOperator Operator = ComparisonOperator.GreaterEqual;
    [Fixed] public long Val;
}
