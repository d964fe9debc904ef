namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="FnCheckDistance"/>.</summary>
public sealed class FnCheckDistanceMeta
{
    /// <summary>Lets the distance grow with the executor's scale.</summary>
    public bool ApplyScale;

    [Fixed] public long Dist;
    public FunctionRes[]? LEFuncs;
    public FunctionRes[]? GFuncs;
}

/// <summary>Branches on the distance between the executor and the target.</summary>
[ResMeta(typeof(FnCheckDistanceMeta))]
public sealed class FnCheckDistance : Function<FnCheckDistanceMeta>
{
    protected override bool Exec(FnCheckDistanceMeta meta, GameContext context, Entity? executor, Entity? target)
    {
        if (executor?.Transform2D is not { } from || target?.Transform2D is not { } to)
        {
            return false;
        }

        var threshold = meta.ApplyScale ? meta.Dist.FixMul(from.Scale) : meta.Dist;
        var isFar = from.Pos.Distance(to.Pos) > threshold;
        return FunctionManager.ExecFunction(isFar ? meta.GFuncs : meta.LEFuncs, context, executor, target);
    }
}
