/*
 * Waits on the entity collision event of one entity's physics, and stores the first touched entity
 * that may be hit under the filters. New contacts arrive through the event and existing ones
 * through the loop in BeginWait, and OnContact judges both alike. Success finishes the clip, after
 * which the base clip calls EndWait to unsubscribe.
 */
namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcWaitEntityCollision"/>.</summary>
public sealed class FcWaitEntityCollisionMeta : WaitClipMeta
{
    public FsParamIndex Ent = FsParamIndex.Param0;
    public TargetFilterRes[] Filter = [];
    public FsParamIndex StoreIdx = FsParamIndex.Invalid;
}

/// <summary>Waits until an entity comes to touch another that passes filters.</summary>
[FunctionClipDesc("Waits", "Wait entity collision")]
[ResMeta(typeof(FcWaitEntityCollisionMeta))]
public sealed class FcWaitEntityCollision : WaitClip<FcWaitEntityCollision, FcWaitEntityCollisionMeta>
{
    private readonly Action<Entity, CollisionPair> _onContact;
    private PoolObjectHandle<Entity> _ent;

    public FcWaitEntityCollision()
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

        physics.EntityCollisionEvent += _onContact;
        // The list holds colliders of all kinds, so those without an entity are passed over here.
        // The loop ends at the first success, because IsWaiting then turns false.
        for (var contact = physics.MainCollider?.CollisionList; contact is not null && IsWaiting; contact = contact.Next)
        {
            if (contact.Other.UserData is Entity touched)
            {
                OnContact(touched, contact.Pair);
            }
        }
    }

    protected override void EndWait()
    {
        // Uses the handle kept since BeginWait, because the blackboard slot may hold another
        // entity by now.
        _ent.Value?.Physics2D?.EntityCollisionEvent -= _onContact;
        _ent = default;
    }

    private void OnContact(Entity touched, CollisionPair pair)
    {
        if (IsWaiting && pair.Status == CollisionStatus.Enter && touched.CanBeHitBy(_ent.Value, Meta.Filter))
        {
            Param.SetEntity(Meta.StoreIdx, touched);
            Succeed();
        }
    }
}
