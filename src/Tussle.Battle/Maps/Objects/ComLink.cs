/*
 * Casts rays at a fixed interval from the entity to its direct owner and runs the configured
 * functions on what they meet. UpdateFrame aims the visible beam, advances the timer and casts
 * either one ray or a row of them; CanHit filters the colliders for both. A single ray hits at
 * once, while a row first gathers its entities in a shared list. The visual effect outlives
 * disabling and is released only on uninitializing.
 */
namespace Tussle.Battle.Maps;

/// <summary>The settings of <see cref="ComLink"/>.</summary>
public sealed class ResLink
{
    [ResourcePath] public string? ResPath;
    public PhysicsLayer Mask;
    public TargetFilterRes[]? Filter;
    /// <summary>
    /// With 1 or less, a single ray runs from centre to centre and RayWidth is not used.
    /// </summary>
    public int RayCnt = 1;

    /// <summary>The distance between the outermost rays.</summary>
    [Fixed] public long RayWidth = FixedMath.One;

    public int ItvlMs = 100;
    public FunctionRes[]? Fn;
}

/// <summary>A beam from its entity to that one's owner, which acts on whoever crosses it.</summary>
[ResMeta(typeof(ResLink))]
[RequireCom(typeof(ComTransform2D))]
public sealed class ComLink : CommonUpdateCom
{
    private readonly PoolObjectHandleList<Entity> _entList = [];
    private readonly Func<SimCollider, bool> _canHit;
    private readonly Action<SimCollider> _hit;
    private readonly Action<SimCollider> _collect;
    private ResLink _meta = null!;
    private int _timeMs;
    private IEffectView? _linkEffect;
    private PoolObjectHandle<Entity> _linkTarget;

    public ComLink()
    {
        // The delegates are made once and kept, because converting a method at each cast would
        // allocate each time.
        _canHit = CanHit;
        _hit = collider => Hit(collider.UserData as Entity);
        _collect = Collect;
    }

    public override void Warmup(object? resMeta, uint skinId)
    {
        if (resMeta is ResLink meta)
        {
            Warmupper.WarmupFunction(meta.Fn, skinId);
            Warmupper.WarmupArtRes(meta.ResPath, skinId);
        }
    }

    public override void UpdateFrame()
    {
        // Without a target there is nothing to aim at, and the timer stands still as well.
        if (_linkTarget.Value is not { } target)
        {
            return;
        }

        AimBeam();
        _timeMs += FrameSynchr.MsPerFrame;
        // The interval has to be exceeded, not just reached. With 100 ms and frames of, say, 40
        // ms, the timer goes 40, 80, 120, then casts and keeps 20 for the next round.
        if (_timeMs <= _meta.ItvlMs)
        {
            return;
        }

        // An interval below 1 casts in every frame; testing for it first also avoids a remainder
        // by zero.
        _timeMs = _meta.ItvlMs < 1 ? 0 : _timeMs % _meta.ItvlMs;
        if (_meta.RayCnt <= 1)
        {
            CastRay(Entity.Transform2D.Pos, target.Transform2D.Pos, _hit);
        }
        else
        {
            CastWide(Entity.Transform2D.Pos, target.Transform2D.Pos);
        }
    }

    public override void HashState(ref StateHash hash) => hash.Add(_timeMs);

    protected override void OnInitialize(object? resMeta, EntityCreateInfo createInfo)
    {
        _meta = resMeta as ResLink ?? new ResLink();
        _timeMs = 0;
        // The owner is read only here, so the beam keeps this target until the next
        // initialization.
        _linkTarget = Entity.DirectOwner;
    }

    protected override void OnUninitialize()
    {
        _linkEffect?.Release();
        _linkEffect = null;
        _entList.Clear();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _timeMs = 0;
        // An effect left hidden by OnDisable is used again; a new one is made only when there is
        // none.
        _linkEffect ??= BattleHost.View.CreateEffect(_meta.ResPath, Entity.SkinId, ViewPlace.On(Entity, ViewAnchor.Center));
        _linkEffect?.SetVisible(true);
        AimBeam();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _linkEffect?.SetVisible(false);
    }

    private void AimBeam()
    {
        if (_linkTarget.Value is { } target)
        {
            _linkEffect?.SetLinkTarget(target);
        }
    }

    // However many of the rays cross an entity, it is hit once.
    private void CastWide(Vector2d start, Vector2d end)
    {
        var across = (end - start).Normalized.rotatedLeft;
        // The caller ensures at least two rays, so the divisor is never zero. Three rays over a
        // width of 1 are spaced 0.5 apart, at offsets -0.5, 0 and 0.5.
        var spacing = _meta.RayWidth / (_meta.RayCnt - 1);

        _entList.Clear();
        for (var i = 0; i < _meta.RayCnt; i++)
        {
            var offset = across.FixMul((i * spacing) - (_meta.RayWidth / 2));
            CastRay(start + offset, end + offset, _collect);
        }

        // The functions run only after the last ray, so what they do to one entity cannot change
        // which others this cast finds.
        foreach (var entity in _entList)
        {
            Hit(entity);
        }
    }

    private void CastRay(Vector2d start, Vector2d end, Action<SimCollider> onHit)
    {
        Context.CollisionMgr.RayCastAll(start, end, false, Entity.CampId, CampCheckType.All, (uint)_meta.Mask, _canHit, onHit);
    }

    private bool CanHit(SimCollider collider)
    {
        if (collider.UserData is not Entity { Enabled: true } other)
        {
            return false;
        }

        // A shield collider counts whenever it belongs to another camp, whatever the filter says;
        // other colliders have to pass both the selection check and the filter.
        return PhysicsUtility.Check(collider.Mask, PhysicsLayer.Shield)
            ? other.CampId != Entity.CampId
            : Entity.CheckSelection(other) && TargetFilter.Check(_meta.Filter, Context, Entity, other);
    }

    private void Collect(SimCollider collider)
    {
        if (collider.UserData is Entity other && !_entList.Contains(other))
        {
            _entList.Add(other);
        }
    }

    private void Hit(Entity? target) => FunctionManager.ExecFunction(_meta.Fn, Context, Entity, target);
}
