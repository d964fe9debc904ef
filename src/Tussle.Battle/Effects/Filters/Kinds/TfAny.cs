namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="TfAny"/>.</summary>
public sealed class TfAnyMeta
{
    public TargetFilterRes[]? Res;
}

/// <summary>Passes when one of its filters does.</summary>
[ResMeta(typeof(TfAnyMeta))]
public sealed class TfAny : TargetFilter<TfAnyMeta>
{
    protected override bool Check(TfAnyMeta meta, GameContext ctx, Entity? src, Entity? target)
    {
        return CheckAny(meta.Res, ctx, src, target);
    }
}
