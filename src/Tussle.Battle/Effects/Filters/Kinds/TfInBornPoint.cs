namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="TfInBornPoint"/>.</summary>
public sealed class TfInBornPointMeta
{
    /// <summary>Only that of its own camp will do.</summary>
    public bool CheckCamp;
}

/// <summary>Passes when the target stands in a born point.</summary>
[ResMeta(typeof(TfInBornPointMeta))]
public sealed class TfInBornPoint : TargetFilter<TfInBornPointMeta>
{
    protected override bool Check(TfInBornPointMeta meta, GameContext ctx, Entity? src, Entity? target)
    {
        return target is { HasTransform: true }
            && (meta.CheckCamp ? ctx.Map.IsInSelfBornPoint(target) : ctx.Map.IsInBornPoint(target));
    }
}
