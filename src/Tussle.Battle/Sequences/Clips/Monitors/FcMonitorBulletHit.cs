/*
 * Listens to one bullet's hit callback between OnStart and OnStop. Each unit reported goes through
 * CanBeHitBy, and those that pass become the target of the functions.
 */
namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcMonitorBulletHit"/>.</summary>
public sealed class FcMonitorBulletHitMeta
{
    public FsParamIndex Ent = FsParamIndex.Param0;
    public TargetFilterRes[] Filter = [];
    public FunctionRes[] Fn = [];
}

/// <summary>Runs functions, with the bullet as executor, on every unit that a bullet hits.</summary>
[FunctionClipDesc("Monitors", "Monitor bullet hit")]
[ResMeta(typeof(FcMonitorBulletHitMeta))]
public sealed class FcMonitorBulletHit : FunctionClip<FcMonitorBulletHit, FcMonitorBulletHitMeta>
{
    private readonly Action<Entity> _onHitUnit;
    private PoolObjectHandle<Entity> _ent;

    public FcMonitorBulletHit()
    {
        _onHitUnit = OnHitUnit;
    }

    protected override void OnStart()
    {
        _ent = Param.GetEntity(Meta.Ent);
        // An empty slot or an entity that is no bullet leaves the clip running without a
        // subscription.
        _ent.Value?.Bullet?.HitUnitCallback += _onHitUnit;
    }

    protected override void OnStop()
    {
        // Uses the handle kept from the start, because the slot may hold another entity by now. It
        // must come before the handle is cleared.
        _ent.Value?.Bullet?.HitUnitCallback -= _onHitUnit;
        _ent = default;
    }

    protected override void Warmup(FcMonitorBulletHitMeta meta, uint skinId) => Warmupper.WarmupFunction(meta.Fn, skinId);

    private void OnHitUnit(Entity ent)
    {
        if (_ent.Value is { } bullet && ent.CanBeHitBy(bullet, Meta.Filter))
        {
            FunctionManager.ExecFunction(Meta.Fn, Context, bullet, ent);
        }
    }
}
