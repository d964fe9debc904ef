namespace Tussle.Battle.Kernel;

/// <summary>The settings of <see cref="CrystalAttrChgByAttr"/>.</summary>
public sealed class ResCrystalAttrChgByAttr : ResConditionalAttrCrystal
{
    public AttrType CmpAttr = AttrType.Hp;

    /// <summary>Measures the attribute as a share of its maximum.</summary>
    public bool Ratio = true;
    public ComparisonOperator Operator = ComparisonOperator.Less;
    [Fixed] public long CmpVal;
}

/// <summary>Changes attributes while one attribute passes a comparison.</summary>
[ResMeta(typeof(ResCrystalAttrChgByAttr))]
public sealed class CrystalAttrChgByAttr : ConditionalAttrCrystal<ResCrystalAttrChgByAttr>
{
    protected override bool ConditionHolds()
    {
        var value = Meta.Ratio ? Bearer.Attr.GetAttrRatio(Meta.CmpAttr) : Bearer.Attr.GetAttrValue(Meta.CmpAttr);
        return Meta.Operator.Check(value, Meta.CmpVal);
    }
}
