/*
 * Casts one ray or a widened band on each tick and gathers the entities that pass the filters. It
 * then publishes them and their count to the parameter slots, and only after that runs the
 * functions on each. The hit list and the source entity are shared with the collider callbacks
 * during a cast, and are emptied when the tick ends.
 */
namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcRayCast"/>.</summary>
public sealed class FcRayCastMeta : FunctionClipTickMeta
{
    public FsParamIndex ExecEnt = FsParamIndex.Param0;
    public FsPosParam Pos = new();

    /// <summary>Added to the position's y.</summary>
    public FsLengthParam Height = new();

    public FsDirParam Dir = new();

    /// <summary>Passes over the colliders that a ray starts in.</summary>
    public bool IgnoreStart;

    public FsLengthParam Dist = new();
    public FsLengthParam Width = new();
    public int RayCount = 1;
    public PhysicsLayer Mask;
    public PhysicsLayer Block;
    public TargetFilterRes[] Filters = [];
    public FunctionRes[] Fn = [];
    public FsParamIndex DistStoreIdx = FsParamIndex.Invalid;
    public FsParamIndex StoreIndex = FsParamIndex.Param1;

    /// <summary>By default the count overwrites long slot 0, where a skill puts its distance.</summary>
    public FsParamIndex CntStoreIndex = FsParamIndex.Param0;
}

/// <summary>Collects the entities along a ray or a band of rays, each once, and runs functions on them.</summary>
[FunctionClipDesc("Physics", "Ray cast")]
[ResMeta(typeof(FcRayCastMeta))]
public sealed class FcRayCast : FunctionClipTick<FcRayCast, FcRayCastMeta>
{
    private readonly PoolObjectHandleList<Entity> _entList = new(PoolObjectHandleList<Entity>.DefaultCapacity);
    private readonly Func<SimCollider, bool> _checkValid;
    private readonly Action<SimCollider> _collectEntity;
    /// <summary>
    /// Set only for the length of a tick, and needed before the cast because CheckValid reads it
    /// for each collider.
    /// </summary>
    private Entity? _srcEnt;

    public FcRayCast()
    {
        _checkValid = CheckValid;
        _collectEntity = _entList.CollectEntity;
    }

    protected override void OnTick()
    {
        _srcEnt = Param.GetEntity(Meta.ExecEnt);
        if (_srcEnt is null)
        {
            return;
        }

        Cast();
        for (var i = 0; i < _entList.Count; i++)
        {
            Param.StoreEntity(Meta.StoreIndex, i, _entList[i]);
        }

        // Written for zero hits too, so an earlier tick's count does not linger.
        Param.SetLong(Meta.CntStoreIndex, _entList.Count);
        for (var i = 0; i < _entList.Count; i++)
        {
            FunctionManager.ExecFunctionExt(Meta.Fn, Sequnece.FnExtInfo, Context, _srcEnt, _entList[i]);
        }

        _entList.Clear();
        _srcEnt = null;
    }

    protected override void Warmup(FcRayCastMeta meta, uint skinId) => Warmupper.WarmupFunction(meta.Fn, skinId);

    private void Cast()
    {
        var center = Meta.Pos.GetPos(Param) + new Vector2d(0, Meta.Height.GetLength(Param));
        var rays = new RayBand(Context.CollisionMgr, center, Meta.Dir.GetDir(Param), Meta.IgnoreStart);
        if (Meta.RayCount > 1)
        {
            // The width spans the gaps between rays, one fewer than the rays: 5 rays over a width
            // of 4 lie 1 apart. A single ray skips this, which also avoids dividing by zero.
            var width = Meta.Width.GetLength(Param);
            rays = rays.Widened(Meta.RayCount, width, width / (Meta.RayCount - 1));
        }

        var length = Meta.Dist.GetLength(Param);
        if (Meta.Block != PhysicsLayer.None)
        {
            // The whole band shares one length, so what blocks it limits the reach of all its
            // rays.
            length = rays.Shorten(length, Meta.Block);
        }

        // This is the length after blocking, not the configured distance.
        Param.SetLong(Meta.DistStoreIdx, length);
        rays.CastAll(length, Meta.Mask, _checkValid, _collectEntity);
    }

    private bool CheckValid(SimCollider collider)
    {
        return collider.UserData is Entity entity && entity.CanBeHitBy(_srcEnt, Meta.Filters);
    }
}
