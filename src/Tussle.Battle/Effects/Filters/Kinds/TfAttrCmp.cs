namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="TfAttrCmp"/>.</summary>
public sealed class TfAttrCmpMeta
{
    public AttrType Attr;

    /// <summary>Measures the attribute as a share of its maximum.</summary>
    public bool Ratio;

    public EntitySelection Target = EntitySelection.Target;
    public ComparisonOperator Co = ComparisonOperator.Less;

    /// <summary>When set, takes the place of <see cref="Val"/>.</summary>
    public EntitySelection CmpEnt;

    [Fixed] public long Val;
}

/// <summary>Compares an entity's attribute with a number, or with that of another entity. A missing entity measures 0.</summary>
[ResMeta(typeof(TfAttrCmpMeta))]
public sealed class TfAttrCmp : TargetFilter<TfAttrCmpMeta>
{
    protected override bool Check(TfAttrCmpMeta meta, GameContext ctx, Entity? src, Entity? target)
    {
        var left = Measure(meta, meta.Target.GetEntity(src, target));
        var right = meta.CmpEnt == EntitySelection.None ? meta.Val : Measure(meta, meta.CmpEnt.GetEntity(src, target));
        return meta.Co.Check(left, right);
    }

    private static long Measure(TfAttrCmpMeta meta, Entity? entity)
    {
        if (entity is null)
        {
            return 0;
        }

        return meta.Ratio ? entity.Attr.GetAttrRatio(meta.Attr) : entity.Attr.GetAttrValue(meta.Attr);
    }
}
