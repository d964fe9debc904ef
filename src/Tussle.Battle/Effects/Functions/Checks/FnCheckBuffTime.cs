namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="FnCheckBuffTime"/>.</summary>
public sealed class FnCheckBuffTimeMeta
{
    [ResId(typeof(BuffRes))] public uint BuffId;
    public int TimeMs = 1000;
    public FunctionRes[]? GeFuncs;

    /// <summary>Also run without the buff.</summary>
    public FunctionRes[]? LFuncs;
}

/// <summary>Branches on whether the target unit has had a buff for some time.</summary>
[ResMeta(typeof(FnCheckBuffTimeMeta))]
public sealed class FnCheckBuffTime : Function<FnCheckBuffTimeMeta>
{
    protected override bool Exec(FnCheckBuffTimeMeta meta, GameContext context, Entity? executor, Entity? target)
    {
        if (target?.Unit is null)
        {
            return false;
        }

        var hasLasted = target.Buff.GetBuff(meta.BuffId)?.LastTimeMs >= meta.TimeMs;
        return FunctionManager.ExecFunction(hasLasted ? meta.GeFuncs : meta.LFuncs, context, executor, target);
    }

    protected override void Warmup(FnCheckBuffTimeMeta meta, uint skinId)
    {
        Warmupper.WarmupFunction(meta.GeFuncs, skinId);
        Warmupper.WarmupFunction(meta.LFuncs, skinId);
    }
}
