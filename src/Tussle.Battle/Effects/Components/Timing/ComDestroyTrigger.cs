namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="ComDestroyTrigger"/>.</summary>
public sealed class ResDestroyTrigger
{
    public FunctionRes[]? Functions;
}

/// <summary>
/// Runs functions on its entity as that is taken down. Only the components listed before this one are still there.
/// </summary>
[ResMeta(typeof(ResDestroyTrigger))]
public sealed class ComDestroyTrigger : ComBase
{
    private ResDestroyTrigger? _meta;

    public override void Warmup(object? resMeta, uint skinId)
    {
        Warmupper.WarmupFunction((resMeta as ResDestroyTrigger)?.Functions, skinId);
    }

    protected override void OnInitialize(object? resMeta, EntityCreateInfo createInfo) => _meta = resMeta as ResDestroyTrigger;

    protected override void OnUninitialize()
    {
        FunctionManager.ExecFunction(_meta?.Functions, Context, Entity, Entity);
        _meta = null;
    }
}
