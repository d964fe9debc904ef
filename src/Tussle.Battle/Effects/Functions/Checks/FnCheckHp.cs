namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="FnCheckHp"/>.</summary>
public sealed class FnCheckHpMeta
{
    [Fixed] public long Ratio;
    public FunctionRes[]? LFuncs;
    public FunctionRes[]? GeFuncs;
}

/// <summary>Branches on the share of hit points that the target unit has left.</summary>
[ResMeta(typeof(FnCheckHpMeta))]
public sealed class FnCheckHp : Function<FnCheckHpMeta>
{
    protected override bool Exec(FnCheckHpMeta meta, GameContext context, Entity? executor, Entity? target)
    {
        if (target?.Unit is not { } unit)
        {
            return false;
        }

        var isLow = unit.HpAttr.ValueRatio < meta.Ratio;
        return FunctionManager.ExecFunction(isLow ? meta.LFuncs : meta.GeFuncs, context, executor, target);
    }

    protected override void Warmup(FnCheckHpMeta meta, uint skinId)
    {
        Warmupper.WarmupFunction(meta.LFuncs, skinId);
        Warmupper.WarmupFunction(meta.GeFuncs, skinId);
    }
}
