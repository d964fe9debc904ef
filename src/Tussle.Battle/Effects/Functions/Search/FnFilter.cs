namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="FnFilter"/>.</summary>
public sealed class FnFilterMeta : BranchMeta
{
    public TargetFilterRes[]? Res;
}

/// <summary>Runs one of two lists, by whether there is a target that passes its filters.</summary>
[ResMeta(typeof(FnFilterMeta))]
public sealed class FnFilter : Function<FnFilterMeta>
{
    protected override bool Exec(FnFilterMeta meta, GameContext context, Entity? executor, Entity? target)
    {
        return meta.Run(target is not null && TargetFilter.Check(meta.Res, context, executor, target), context, executor, target);
    }

    protected override void Warmup(FnFilterMeta meta, uint skinId) => meta.Warmup(skinId);
}
