/*
 * Finds one entity around a centre and runs the functions with it as the target. Exec resolves the
 * centre, parks its arguments in fields and starts a nearest-object query, which calls IsCandidate
 * back to judge what it meets. Because the tests run inside the query, the result is the nearest
 * entity that passes, not the nearest one if it happens to pass.
 */
namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="FnFindNearestEntity"/>.</summary>
public sealed class FnFindNearestEntityMeta
{
    public EntitySelection Selector = EntitySelection.Executer;
    [Fixed] public long Dist = FixedMath.One;
    public CampTypeMask TargetCamp = CampTypeMask.AllCamp;
    public PhysicsLayer Mask = PhysicsLayer.All;
    public bool CheckSelection = true;
    public bool CheckCollision = true;
    public EntitySelection Ignore;
    public TargetFilterRes[] Filter = [];
    public FunctionRes[] Funcs = [];
}

/// <summary>Runs functions on the nearest entity that passes its tests, which can be the centre itself.</summary>
[ResMeta(typeof(FnFindNearestEntityMeta))]
public sealed class FnFindNearestEntity : Function<FnFindNearestEntityMeta>
{
    /// <summary>
    /// Built once in the constructor, so that a search does not allocate a delegate.
    /// </summary>
    private readonly Func<Entity, bool> _isCandidate;

    // These stand in for a closure. Only the query reads them, and that is over before any nested function runs.
    private FnFindNearestEntityMeta _tmpMeta = null!;
    private Entity? _tmpEnt;
    private Entity? _tmpIgnore;

    public FnFindNearestEntity()
    {
        _isCandidate = IsCandidate;
    }

    protected override bool Exec(FnFindNearestEntityMeta meta, GameContext context, Entity? executor, Entity? target)
    {
        if (meta.Selector.GetPlaced(executor, target) is not { } center)
        {
            return false;
        }

        // The fields must be filled before the query starts, as IsCandidate reads them during it.
        _tmpMeta = meta;
        _tmpEnt = executor;
        _tmpIgnore = meta.Ignore.GetEntity(executor, target);

        // The centre gives only the position and the camp argument; TargetCamp is judged in
        // IsCandidate, for the executor.
        var nearest = context.CollisionMgr.FindNearestObjectsIncircle(
            center.Transform2D.Pos, meta.Dist, center.CampId, CampCheckType.All, (uint)meta.Mask, _isCandidate);

        // Lets go of the entities, so that this object does not keep them reachable between
        // searches.
        _tmpEnt = null;
        _tmpIgnore = null;
        return nearest is not null && FunctionManager.ExecFunction(meta.Funcs, context, executor, nearest);
    }

    protected override void Warmup(FnFindNearestEntityMeta meta, uint skinId) => Warmupper.WarmupFunction(meta.Funcs, skinId);

    private bool IsCandidate(Entity entity)
    {
        // The tests stop at the first failure, so the configured filters run only on entities that
        // passed the others.
        return entity != _tmpIgnore
            && SearchRules.Accepts(_tmpEnt, entity, _tmpMeta.TargetCamp, _tmpMeta.CheckSelection, _tmpMeta.CheckCollision)
            && TargetFilter.Check(_tmpMeta.Filter, entity.GameContext, _tmpEnt, entity);
    }
}
