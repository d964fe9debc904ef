namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="TfAll"/>.</summary>
public sealed class TfAllMeta
{
    public TargetFilterRes[]? Res;
}

/// <summary>Passes when all of its filters do, and when it has none.</summary>
[ResMeta(typeof(TfAllMeta))]
public sealed class TfAll : TargetFilter<TfAllMeta>
{
    protected override bool Check(TfAllMeta meta, GameContext ctx, Entity? src, Entity? target)
    {
        return Check(meta.Res, ctx, src, target);
    }
}
