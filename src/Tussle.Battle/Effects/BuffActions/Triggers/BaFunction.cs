namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="BaFunction"/>.</summary>
public sealed class BaFunctionMeta
{
    public bool Stop;
    public FunctionRes[] Fn = [];
}

/// <summary>Runs functions on the bearer at each period of the buff, or when the level stops. Never at the start.</summary>
[ResMeta(typeof(BaFunctionMeta))]
public sealed class BaFunction : BuffAction<BaFunctionMeta>
{
    public override void OnEffect()
    {
        if (!Meta.Stop)
        {
            ExecOnOwner(Meta.Fn);
        }
    }

    public override void OnStop()
    {
        if (Meta.Stop)
        {
            ExecOnOwner(Meta.Fn);
        }
    }

    protected override void Warmup(BaFunctionMeta meta, uint skinId) => Warmupper.WarmupFunction(meta.Fn, skinId);
}
