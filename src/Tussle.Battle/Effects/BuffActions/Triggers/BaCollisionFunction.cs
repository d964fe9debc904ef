/*
 * Listens to the bearer's collision event from start to stop, and answers each new contact that
 * passes the filter with the configured functions.
 */
namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="BaCollisionFunction"/>.</summary>
public sealed class BaCollisionFunctionMeta
{
    public TargetFilterRes[]? Filter;
    public FunctionRes[]? Fn;
}

/// <summary>Lets the bearer run functions on each entity that it begins to touch.</summary>
[ResMeta(typeof(BaCollisionFunctionMeta))]
public sealed class BaCollisionFunction : BuffAction<BaCollisionFunctionMeta>
{
    /// <summary>
    /// Built once per pooled instance, so restarting the action allocates no new delegate.
    /// </summary>
    private readonly Action<Entity, CollisionPair> _onCollision;

    public BaCollisionFunction()
    {
        _onCollision = OnCollision;
    }

    public override void OnStart() => Owner.Physics2D?.EntityCollisionEvent += _onCollision;

    public override void OnStop() => Owner.Physics2D?.EntityCollisionEvent -= _onCollision;

    protected override void Warmup(BaCollisionFunctionMeta meta, uint skinId) => Warmupper.WarmupFunction(meta.Fn, skinId);

    private void OnCollision(Entity other, CollisionPair pair)
    {
        // The bound check must come first, because Context and Owner go through the buff, which is
        // null after a stop.
        if (IsBound && pair.Status == CollisionStatus.Enter && TargetFilter.Check(Meta.Filter, Context, Owner, other))
        {
            // Unlike ExecOnOwner, the bearer takes the main source's place here.
            FunctionManager.ExecFunction(Meta.Fn, Context, Owner, other);
        }
    }
}
