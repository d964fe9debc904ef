namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="TfHpRatio"/>.</summary>
public sealed class TfHpRatioMeta
{
    public EntitySelection Target = EntitySelection.Target;
    public ComparisonOperator Co = ComparisonOperator.Less;
    [Fixed] public long Val;
}

/// <summary>Compares the share of hit points that an entity has left with a number. A missing entity has none.</summary>
[ResMeta(typeof(TfHpRatioMeta))]
public sealed class TfHpRatio : TargetFilter<TfHpRatioMeta>
{
    protected override bool Check(TfHpRatioMeta meta, GameContext ctx, Entity? src, Entity? target)
    {
        return meta.Co.Check(meta.Target.GetEntity(src, target)?.Attr.GetAttrRatio(AttrType.Hp) ?? 0, meta.Val);
    }
}
