/*
 * Listens to the collision event of one entity's physics and succeeds on the first contact that
 * has just begun and passes the layer, ownership and filter checks. BeginWait subscribes and then
 * goes through the contacts that already exist, both by way of OnContact. The base clip calls
 * EndWait on every stop, after the fail action if there was no success. Without physics nothing is
 * subscribed, and the wait can only end without success.
 */
namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcWaitCollision"/>.</summary>
public sealed class FcWaitCollisionMeta : WaitClipMeta
{
    public FsParamIndex Ent = FsParamIndex.Param0;
    public PhysicsLayer Mask;

    /// <summary>Counts only colliders that belong to no entity, such as the terrain's.</summary>
    public bool IgnoreEnt;

    public TargetFilterRes[] Cond = [];
    public FsParamIndex CondSrc = FsParamIndex.Param0;
    public FsParamIndex StoreIdx = FsParamIndex.Invalid;
}

/// <summary>Waits until an entity comes to touch a collider of some layers.</summary>
[FunctionClipDesc("Waits", "Wait collision")]
[ResMeta(typeof(FcWaitCollisionMeta))]
public sealed class FcWaitCollision : WaitClip<FcWaitCollision, FcWaitCollisionMeta>
{
    private readonly Action<SimCollider, CollisionPair> _onContact;
    private PoolObjectHandle<Entity> _ent;

    public FcWaitCollision()
    {
        _onContact = OnContact;
    }

    protected override void BeginWait()
    {
        _ent = Param.GetEntity(Meta.Ent);
        if (_ent.Value?.Physics2D is not { } physics)
        {
            return;
        }

        // A success inside the loop below does not skip the unsubscribing: a clip that finishes
        // during OnStart runs its OnStop, and so EndWait, once OnStart returns.
        physics.CollisionEvent += _onContact;
        for (var contact = physics.MainCollider?.CollisionList; contact is not null && IsWaiting; contact = contact.Next)
        {
            OnContact(contact.Other, contact.Pair);
        }
    }

    protected override void EndWait()
    {
        _ent.Value?.Physics2D?.CollisionEvent -= _onContact;
        _ent = default;
    }

    private void OnContact(SimCollider other, CollisionPair pair)
    {
        if (IsWaiting && pair.Status == CollisionStatus.Enter && Counts(other))
        {
            // Stored before Succeed, so that the success action can already read the slot. It
            // receives null when the collider belongs to no entity.
            Param.SetEntity(Meta.StoreIdx, other.UserData as Entity);
            Succeed();
        }
    }

    private bool Counts(SimCollider other)
    {
        var touched = other.UserData as Entity;
        return PhysicsUtility.Check(other.Mask, Meta.Mask)
            && (!Meta.IgnoreEnt || touched is null)
            && TargetFilter.Check(Meta.Cond, Context, Param.GetEntity(Meta.CondSrc), touched);
    }
}
