namespace Tussle.Battle.Weapons;

// Of each contact, the collider is handled first and its entity second. An ended bullet is disabled at once,
// so its further contacts of the same step do not count.
public partial class ComBullet
{
    private readonly Action<SimCollider, CollisionPair> _delgOnCollision;
    private readonly Action<Entity, CollisionPair> _delgOnCollisionEntity;

    public ComBullet()
    {
        _delgOnCollision = OnCollision;
        _delgOnCollisionEntity = OnCollisionEntity;
    }

    /// <summary>A blocking bullet destroys the other. True when that was a blocking one too, and both are gone.</summary>
    public bool ProcessHitBullet(ComBullet? other)
    {
        if (other is null || !CheckFlag(BulletFlag.BlockBullet))
        {
            return false;
        }

        if (other.CheckFlag(BulletFlag.BlockBullet))
        {
            other.ProcessExplode(null);
            ProcessExplode(null);
            return true;
        }

        if (!other.CheckFlag(BulletFlag.HitThroughBlock))
        {
            other.ShowHitEffect(Entity);
            other.ProcessExplode(null);
        }

        return false;
    }

    /// <summary>True when the bullet ended on the collider.</summary>
    public virtual bool ProcessHitTerrain(SimCollider collider)
    {
        var stops = BlocksBullets(collider) && !CheckFlag(BulletFlag.HitThroughBlock);

        if (CheckFlag(BulletFlag.DestroyTerrain) && collider.UserData is Terrain terrain)
        {
            Context.Map.RemoveTerrain(terrain);
        }

        if (stops)
        {
            ShowHitBlockEffect(collider);
            ProcessExplode(null);
        }

        return stops;
    }

    protected static bool BlocksBullets(SimCollider collider) => PhysicsUtility.Check(collider.Mask, PhysicsLayer.BulletBlock);

    protected static bool IsIntangible(Entity entity) => entity.Abnormity.Check(EntityAbnormityType.IgnoreCollision);

    /// <summary>For the kinds that react to what they touch; they call it when they are initialised.</summary>
    protected void ListenToContacts()
    {
        Entity.Physics2D?.CollisionEvent += _delgOnCollision;
        Entity.Physics2D?.EntityCollisionEvent += _delgOnCollisionEntity;
    }

    protected virtual bool CountsAsEntityContact(CollisionPair pair) => pair.Status == CollisionStatus.Enter;

    protected virtual void OnTouchCollider(SimCollider collider, CollisionPair pair) => ProcessHitTerrain(collider);

    /// <summary>True when the entity acts as a wall to this bullet, which settles the contact.</summary>
    protected virtual bool ProcessHitEntityBlock(Entity blockEnt, Vector2d hitPos) => false;

    /// <summary>The bullet touches a unit of a camp and a kind that it may hit.</summary>
    protected virtual void OnTouchUnit(ComGameUnit unit, CollisionPair pair)
    {
    }

    protected bool CanStrike(ComGameUnit unit) => unit != IgnoreTarget && !IsIntangible(unit.Entity);

    /// <summary>Hits the unit, and ends the bullet unless it pierces.</summary>
    protected void Strike(ComGameUnit unit)
    {
        ProcessHitUnit(unit);
        if (!CheckFlag(BulletFlag.DontDestroyOnHit))
        {
            ProcessExplode(unit.Entity);
        }
    }

    protected void StrikeOncePerVolley(ComGameUnit unit)
    {
        if (CanStrike(unit) && !CheckTriggerByGroup(unit))
        {
            AddTriggerToGroup(unit);
            Strike(unit);
        }
    }

    protected void StrikeBlock(Entity blockEnt, SimCollider collider)
    {
        ShowHitBlockEffect(collider);
        FunctionManager.ExecFunction(BulletMeta.HitBlockFns, Context, Entity, blockEnt);
    }

    private void StopListeningToContacts()
    {
        Entity.Physics2D?.CollisionEvent -= _delgOnCollision;
        Entity.Physics2D?.EntityCollisionEvent -= _delgOnCollisionEntity;
    }

    private void OnCollision(SimCollider collider, CollisionPair pair)
    {
        if (pair.Status == CollisionStatus.Enter && Entity.Enabled)
        {
            OnTouchCollider(collider, pair);
        }
    }

    private void OnCollisionEntity(Entity other, CollisionPair pair)
    {
        if (!CountsAsEntityContact(pair) || !other.Enabled || !Entity.Enabled || ProcessHitEntityBlock(other, pair.CollisionPos))
        {
            return;
        }

        if (!BulletMeta.TargetCamp.Check(Entity, other) || ProcessHitBullet(other.Bullet))
        {
            return;
        }

        if (other.Unit is { } unit && BulletMeta.TargetType.Check(other))
        {
            OnTouchUnit(unit, pair);
        }
    }
}
