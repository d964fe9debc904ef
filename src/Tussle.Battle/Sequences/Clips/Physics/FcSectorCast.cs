/*
 * Each tick resolves the sector from the parameters and passes it to QuerySector with two
 * callbacks: CheckValid decides which colliders count, and ExecFunction runs Fn on their entities.
 * Both read the source entity from _srcEnt, which OnTick sets before the query and clears after
 * it.
 */
namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcSectorCast"/>.</summary>
public sealed class FcSectorCastMeta : FunctionClipTickMeta
{
    public FsParamIndex ExecEnt = FsParamIndex.Param0;
    public FsPosParam Pos = new();
    public FsDirParam Dir = new();

    /// <summary>The whole opening angle.</summary>
    public FsRadParam Angle = new();

    public FsLengthParam Radius = new();
    public PhysicsLayer Mask;
    public TargetFilterRes[] Filters = [];
    public FunctionRes[] Fn = [];
}

/// <summary>Runs functions on the entities in a sector.</summary>
[FunctionClipDesc("Physics", "Sector cast")]
[ResMeta(typeof(FcSectorCastMeta))]
public sealed class FcSectorCast : FunctionClipTick<FcSectorCast, FcSectorCastMeta>
{
    private readonly Func<SimCollider, bool> _checkValid;
    private readonly Func<SimCollider, bool> _execFunction;
    /// <summary>
    /// A callback receives only a collider, so the source reaches it through this field, which is
    /// filled just for the length of a query.
    /// </summary>
    private Entity? _srcEnt;

    public FcSectorCast()
    {
        _checkValid = CheckValid;
        _execFunction = ExecFunction;
    }

    protected override void OnTick()
    {
        _srcEnt = Param.GetEntity(Meta.ExecEnt);
        // A missing source does not stop the query: camp 0 is passed, and the callbacks work with
        // a null source.
        Context.CollisionMgr.QuerySector(
            Meta.Pos.GetPos(Param), Meta.Radius.GetLength(Param), Meta.Dir.GetDir(Param), Meta.Angle.GetRad(Param),
            _srcEnt?.CampId ?? 0, CampCheckType.All, (uint)Meta.Mask, _checkValid, _execFunction);
        _srcEnt = null;
    }

    protected override void Warmup(FcSectorCastMeta meta, uint skinId) => Warmupper.WarmupFunction(meta.Fn, skinId);

    private bool CheckValid(SimCollider collider)
    {
        // Colliders that carry no entity, or a disabled one, are rejected before the filters are
        // asked.
        return collider.UserData is Entity { Enabled: true } entity && entity.CanBeHitBy(_srcEnt, Meta.Filters);
    }

    private bool ExecFunction(SimCollider collider)
    {
        return FunctionManager.ExecFunction(Meta.Fn, Context, _srcEnt, collider.UserData as Entity);
    }
}
