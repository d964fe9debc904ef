namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="BaAtkTrigger"/>.</summary>
public sealed class BaAtkTriggerMeta
{
    public FunctionRes[]? Fn;
}

/// <summary>Runs functions on the bearer at each shot of its weapons.</summary>
[ResMeta(typeof(BaAtkTriggerMeta))]
public sealed class BaAtkTrigger : BuffAction<BaAtkTriggerMeta>
{
    private readonly Action<Weapon> _onShot;

    public BaAtkTrigger()
    {
        _onShot = OnShot;
    }

    public override void OnStart() => Owner.WeaponCtrl?.AtkOnShotCallback += _onShot;

    public override void OnStop() => Owner.WeaponCtrl?.AtkOnShotCallback -= _onShot;

    protected override void Warmup(BaAtkTriggerMeta meta, uint skinId) => Warmupper.WarmupFunction(meta.Fn, skinId);

    private void OnShot(Weapon weapon)
    {
        if (IsBound)
        {
            ExecOnOwner(Meta.Fn);
        }
    }
}
