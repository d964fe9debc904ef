/*
 * Reacts to the contacts of one watched entity in two ways. The collision event, subscribed from
 * OnStart to OnStop, covers new contacts, and OnUpdate covers lasting ones at each interval. Both
 * end in RunFunctions, which filters the touched entity and runs the functions with the watched
 * one as executor.
 */
namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcMonitorEntityCollision"/>.</summary>
public sealed class FcMonitorEntityCollisionMeta
{
    public FsParamIndex Ent = FsParamIndex.Param0;
    public TargetFilterRes[] Filter = [];
    public FunctionRes[] Fn = [];

    /// <summary>When positive, the functions run again at this interval on those that keep touching.</summary>
    public int ItvlMs;
}

/// <summary>Runs functions on every entity that an entity comes to touch.</summary>
[FunctionClipDesc("Monitors", "Monitor entity collision")]
[ResMeta(typeof(FcMonitorEntityCollisionMeta))]
public sealed class FcMonitorEntityCollision : FunctionClip<FcMonitorEntityCollision, FcMonitorEntityCollisionMeta>
{
    private readonly Action<Entity, CollisionPair> _onContact;
    private PoolObjectHandle<Entity> _ent;

    public FcMonitorEntityCollision()
    {
        _onContact = OnContact;
    }

    protected internal override void OnUpdate(int timeMs)
    {
        if (!ReachesInterval(timeMs, Meta.ItvlMs))
        {
            return;
        }

        // Walks the linked contacts of the main collider. A missing entity, body or collider gives
        // null, and the loop does not start.
        for (var contact = _ent.Value?.Physics2D?.MainCollider?.CollisionList; contact is not null; contact = contact.Next)
        {
            // Only Stay counts here, as OnContact handles Enter; otherwise a new contact could
            // trigger twice. Colliders whose user data is no entity are skipped.
            if (contact is { Pair.Status: CollisionStatus.Stay, Other.UserData: Entity touched })
            {
                RunFunctions(touched);
            }
        }
    }

    protected override void OnStart()
    {
        _ent = Param.GetEntity(Meta.Ent);
        _ent.Value?.Physics2D?.EntityCollisionEvent += _onContact;
    }

    protected override void OnStop()
    {
        // Detaches from the entity remembered at the start, even if the slot was rewritten since.
        _ent.Value?.Physics2D?.EntityCollisionEvent -= _onContact;
        _ent = default;
    }

    protected override void Warmup(FcMonitorEntityCollisionMeta meta, uint skinId) => Warmupper.WarmupFunction(meta.Fn, skinId);

    private void OnContact(Entity touched, CollisionPair pair)
    {
        if (pair.Status == CollisionStatus.Enter)
        {
            RunFunctions(touched);
        }
    }

    private void RunFunctions(Entity touched)
    {
        // An entity that ignores collisions or fails the filter is passed over, on first touch as
        // on repeats.
        if (_ent.Value is { } watched && touched.CanBeHitBy(watched, Meta.Filter))
        {
            FunctionManager.ExecFunction(Meta.Fn, Context, watched, touched);
        }
    }
}
