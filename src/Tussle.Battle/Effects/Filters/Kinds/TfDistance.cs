/*
 * Tests how far apart two selected entities are, by default the executor and the target, by
 * handing their distance and a fixed-point limit to a configurable operator.
 */
namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="TfDistance"/>.</summary>
public sealed class TfDistanceMeta
{
    public EntitySelection Source = EntitySelection.Executer;
    public EntitySelection Target = EntitySelection.Target;
    public ComparisonOperator Operator = ComparisonOperator.Less;
    [Fixed] public long CmpVal;
}

/// <summary>Compares the distance between two entities with a number.</summary>
[ResMeta(typeof(TfDistanceMeta))]
public sealed class TfDistance : TargetFilter<TfDistanceMeta>
{
    protected override bool Check(TfDistanceMeta meta, GameContext ctx, Entity? src, Entity? target)
    {
        // An entity that is missing or has no transform fails the filter whatever the operator,
        // unlike in TfHpRatio, where it measures 0.
        return meta.Source.GetPlaced(src, target) is { } from
            && meta.Target.GetPlaced(src, target) is { } to
            && meta.Operator.Check(from.Transform2D.Pos.Distance(to.Transform2D.Pos), meta.CmpVal);
    }
}
