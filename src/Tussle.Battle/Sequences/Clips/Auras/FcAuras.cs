/*
 * Captures an entity at start and, while it lives, lets a timer gather frame time until a search
 * of the circle around it hands out the buff. The circle is centred on the entity's position at
 * that moment, so the aura moves with it. The attached effect only shows the area and takes no
 * part in who is hit. Stopping releases the effect but takes no buff back.
 */
namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcAuras"/>.</summary>
public sealed class FcAurasMeta
{
    public FsParamIndex Target = FsParamIndex.Param0;
    [Fixed] public long Radius = 5 * FixedMath.One;
    [ResourcePath] public string? AurasEffect;
    public bool VisableForEnemy = true;
    public CampCheckType Camp = CampCheckType.All;
    public PhysicsLayer Mask = PhysicsLayer.Unit;
    public TargetFilterRes[] Filter = [];

    /// <summary>The buff should outlast <see cref="RefreshTimeMs"/>.</summary>
    [ResId(typeof(BuffRes))] public uint BuffResId;

    public int RefreshTimeMs = 100;
}

/// <summary>Keeps giving a buff to whatever is near an entity, while that lives.</summary>
[FunctionClipDesc("Auras", "Auras")]
[ResMeta(typeof(FcAurasMeta))]
public sealed class FcAuras : FunctionClip<FcAuras, FcAurasMeta>
{
    private PoolObjectHandle<Entity> _ent;
    private IEffectView? _effectObj;
    private int _timeMs;

    protected internal override void OnUpdate(int timeMs)
    {
        // An entity without a unit counts as alive; one whose unit is dead does not. Zeroing the
        // timer makes a revived unit wait a full interval before its next pulse.
        if (_ent.Value is not { Unit: null or { IsAlive: true } } source)
        {
            _timeMs = 0;
            _effectObj?.SetVisible(false);
            return;
        }

        _effectObj?.SetCamp(source.CampId);
        _effectObj?.SetVisible(true);

        _timeMs += MsPerFrame;
        // The first pulse comes after an interval, not at the start. Time beyond the interval is
        // dropped: with 40 ms frames and 100 ms, pulses come every 120 ms.
        if (_timeMs >= Meta.RefreshTimeMs)
        {
            _timeMs = 0;
            Pulse(source);
        }
    }

    protected override void OnStart()
    {
        _timeMs = 0;
        _ent = Param.GetEntity(Meta.Target);
        if (_ent.Value is not { } source)
        {
            return;
        }

        // The scale is the diameter, so a radius of 5 gives 10.
        var place = ViewPlace.On(source) with { Scale = 2 * Meta.Radius };
        _effectObj = BattleHost.View.CreateEffect(Meta.AurasEffect, source.SkinId, place);
        // Stays hidden until an update finds the entity alive.
        _effectObj?.SetVisible(false);
        if (!Meta.VisableForEnemy)
        {
            _effectObj?.ShowOnlyToCamp(source.CampId);
        }
    }

    protected override void OnStop()
    {
        _effectObj?.Release();
        _effectObj = null;
        _ent = default;
    }

    protected override void Warmup(FcAurasMeta meta, uint skinId)
    {
        Warmupper.WarmupBuff(meta.BuffResId, skinId);
        Warmupper.WarmupArtRes(meta.AurasEffect, skinId);
    }

    private void Pulse(Entity source)
    {
        var found = Context.CollisionMgr.GetObjectsIncircle<Entity>(
            source.Transform2D.Pos, Meta.Radius, source.CampId, Meta.Camp, (uint)Meta.Mask);
        foreach (var entity in found)
        {
            if (entity.Enabled && TargetFilter.Check(Meta.Filter, Context, source, entity))
            {
                entity.Buff.AddBuff(Meta.BuffResId, source.SkinId, source, 0);
            }
        }

        // The list goes back to its pool, so it must not be kept or read after this.
        found.RecycleToObjectPool();
    }
}
