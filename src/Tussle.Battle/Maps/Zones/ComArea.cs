/*
 * Keeps a list of the entities in contact with the zone's collider and runs the enter, stay and
 * exit functions on them. OnEnable subscribes to collision events and, if there are enter
 * functions, takes in those already touching; after that OnContact adds and removes targets.
 * UpdateFrame runs the stay functions and destroys the entity when its lifetime is over. OnDisable
 * runs the exit functions for targets that are still active, then empties both lists.
 */
namespace Tussle.Battle.Maps;

/// <summary>The settings of <see cref="ComArea"/>.</summary>
public sealed class ResArea : ResZone
{
    public TargetFilterRes[]? Filter;

    /// <summary>0 or less is for ever.</summary>
    public int LifeTimeMs;

    /// <summary>Nobody enters twice while the area stays enabled.</summary>
    public bool TriggerOnce;
}

/// <summary>A zone in the shape of its entity's collider.</summary>
[ResMeta(typeof(ResArea))]
[RequireCom(typeof(ComPhysics2D))]
public sealed class ComArea : ComZone<ResArea>
{
    // Made while the battle loads, with room for those that a zone holds at once.
    private readonly PoolObjectHandleList<Entity> _targetList = new(PoolObjectHandleList<Entity>.DefaultCapacity);
    /// <summary>
    /// Filled only with TriggerOnce. Leaving does not take an entity off it, which is what blocks a
    /// second entry.
    /// </summary>
    private readonly PoolObjectHandleList<Entity> _triggerList = new(PoolObjectHandleList<Entity>.DefaultCapacity);
    private readonly Action<Entity, CollisionPair> _onContact;

    public ComArea()
    {
        _onContact = OnContact;
    }

    public override void UpdateFrame()
    {
        var endMs = Meta.LifeTimeMs > 0 ? Meta.LifeTimeMs : int.MaxValue;
        // Stay ticks run before the lifetime check, so one that falls exactly on endMs still
        // counts.
        for (var ticks = CountStayTicks(endMs); ticks > 0; ticks--)
        {
            for (var i = 0; i < _targetList.Count; i++)
            {
                if (_targetList[i] is { } target)
                {
                    Run(Meta.StayFunc, target);
                }
            }
        }

        if (AgeMs >= endMs)
        {
            Entity.DestroySelf();
        }
    }

    public override void HashState(ref StateHash hash) => hash.Add(_targetList.Count);

    protected override void OnInitialize(object? resMeta, EntityCreateInfo createInfo)
    {
        base.OnInitialize(resMeta, createInfo);
        ForgetTargets();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Entity.Physics2D?.EntityCollisionEvent += _onContact;

        if (Meta.EnterFunc is not { Length: > 0 } || Entity.Physics2D?.MainCollider is not { } collider)
        {
            return;
        }

        foreach (var other in collider.GetContactObjects<Entity>())
        {
            // Enabled is read again for each contact because an enter function may disable the
            // zone midway.
            if (Enabled && other.IsActiveEntity())
            {
                TryEnter(other);
            }
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        for (var i = 0; i < _targetList.Count; i++)
        {
            if (_targetList[i].IsActiveEntity())
            {
                Run(Meta.ExitFunc, _targetList[i]);
            }
        }

        // Comes after the loop, which still needs the targets. Emptying _triggerList lets
        // everybody enter again once the zone is re-enabled.
        ForgetTargets();
        Entity.Physics2D?.EntityCollisionEvent -= _onContact;
    }

    private void ForgetTargets()
    {
        _targetList.Clear();
        _triggerList.Clear();
    }

    private void OnContact(Entity other, CollisionPair pair)
    {
        if (pair.Status == CollisionStatus.Exit || other.IgnoresCollision())
        {
            // An entity that the filter turned away was never listed, so it leaves without exit
            // functions.
            if (_targetList.Remove(other))
            {
                Run(Meta.ExitFunc, other);
            }
        }
        else if (pair.InCollision)
        {
            TryEnter(other);
        }
    }

    private void TryEnter(Entity other)
    {
        if (!TargetFilter.Check(Meta.Filter, Context, Entity, other) || _targetList.Contains(other) || _triggerList.Contains(other))
        {
            return;
        }

        if (Meta.TriggerOnce)
        {
            _triggerList.Add(other);
        }

        // Listed before its functions run, so a nested contact with the same entity stops at the
        // check above.
        _targetList.Add(other);
        Run(Meta.EnterFunc, other);
    }
}
