/*
 * Every update lays a band of parallel rays from the current position, cuts it to what the
 * obstacles in Block allow, and stretches the effect to that length. Frame time adds up in _time,
 * and once it reaches ItvMs the shortened band is cast again, this time for Target, so nothing
 * beyond the obstacle is hit. StayFunc then runs on the entities found. OnStart resets the timer
 * and creates the effect, which OnStop releases.
 */
namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcRayCaster"/>.</summary>
public sealed class FcRayCastorMeta
{
    public FsPosParam Pos = new();
    [Fixed] public long Angle;
    [Fixed] public long Dist;

    /// <summary>Passes over the colliders that a ray starts in.</summary>
    public bool IgnoreStart;

    public int RayCount = 1;
    /// <summary>
    /// The distance between neighbouring rays; it has no effect unless RayCount is above 1.
    /// </summary>
    [Fixed] public long RayStep = FixedMath.One / 5;
    public PhysicsLayer Target;
    public PhysicsLayer Block;
    public FsParamIndex Executer = FsParamIndex.Param0;
    public int ItvMs = 500;
    public FunctionRes[] StayFunc = [];
    [ResourcePath] public string? PsRes;
}

/// <summary>A beam that obstacles cut short, and that runs functions at an interval on what stands in it.</summary>
[FunctionClipDesc("Physics", "Ray caster")]
[ResMeta(typeof(FcRayCastorMeta))]
public sealed class FcRayCaster : FunctionClip<FcRayCaster, FcRayCastorMeta>
{
    private readonly PoolObjectHandleList<Entity> _entList = new(PoolObjectHandleList<Entity>.DefaultCapacity);
    private readonly Action<SimCollider> _collectEntity;
    private readonly Action<SimCollider> _execFunction;
    private IEffectView? _ps;
    private int _time;

    public FcRayCaster()
    {
        _collectEntity = _entList.CollectEntity;
        _execFunction = collider => ExecFunction(collider.UserData as Entity);
    }

    protected internal override void OnUpdate(int timeMs)
    {
        var rays = new RayBand(Context.CollisionMgr, Meta.Pos.GetPos(Param), Vector2d.CreateRotation(Meta.Angle), Meta.IgnoreStart);
        if (Meta.RayCount > 1)
        {
            // The band is centred on the position: 3 rays with a step of 0.2 give a width of 0.4
            // and offsets of -0.2, 0 and 0.2.
            rays = rays.Widened(Meta.RayCount, (Meta.RayCount - 1) * Meta.RayStep, Meta.RayStep);
        }

        var length = rays.Shorten(Meta.Dist, Meta.Block);
        _ps?.SetBeamLength(length);

        _time += MsPerFrame;
        if (_time >= Meta.ItvMs)
        {
            // Subtracting keeps the surplus, so the rhythm does not drift: at 528 with an interval
            // of 500, 28 carries over. An update hits at most once.
            _time -= Meta.ItvMs;
            HitTargets(rays, length);
        }
    }

    protected override void OnStart()
    {
        _time = 0;

        // Particles fly along the effect's y axis.
        var place = ViewPlace.At(Meta.Pos.GetPos(Param)) with { Angle = Meta.Angle - FixedMath.PiOver2 };
        _ps = BattleHost.View.CreateEffect(Meta.PsRes, SkinId, place);
        _ps?.SetBeamLength(0);
    }

    protected override void OnStop()
    {
        _ps?.Release();
        _ps = null;
    }

    protected override void Warmup(FcRayCastorMeta meta, uint skinId)
    {
        Warmupper.WarmupArtRes(meta.PsRes, skinId);
        Warmupper.WarmupFunction(meta.StayFunc, skinId);
    }

    // A single ray acts on every collider that it hits; a band acts on each entity once.
    private void HitTargets(RayBand rays, long length)
    {
        // A single ray runs the functions from the callback and leaves the list empty, so the loop
        // below does nothing.
        rays.CastAll(length, Meta.Target, null, rays.Count > 1 ? _collectEntity : _execFunction);
        for (var i = 0; i < _entList.Count; i++)
        {
            ExecFunction(_entList[i]);
        }

        // Without this, the next hit would also act on entities that have since left the beam.
        _entList.Clear();
    }

    private void ExecFunction(Entity? target)
    {
        if (target is not null && Param.GetEntity(Meta.Executer) is { } executor)
        {
            FunctionManager.ExecFunction(Meta.StayFunc, Context, executor, target);
        }
    }
}
