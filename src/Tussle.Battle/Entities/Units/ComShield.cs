namespace Tussle.Battle.Entities;

/// <summary>A barrier that stops low-flying enemy bullets and reports each block to its owner as damage suffered.</summary>
[ResMeta(typeof(ResMetaShield))]
[RequireCom(typeof(ComPhysics2D))]
public class ComShield : ComBase
{
    private readonly Action<Entity, CollisionPair> _onEntityCollisionEvent;
    private ResMetaShield _meta = null!;

    public ComShield()
    {
        _onEntityCollisionEvent = OnEntityCollisionEvent;
    }

    /// <summary>Raised with the attacking entity and the amount blocked.</summary>
    public event Action<Entity, long>? SufferDamageEvent;

    public void SufferDamage(Entity target, AttackType attackType, long val)
    {
        SufferDamageEvent?.Invoke(target, val);

        // The barrier is named as its own causer, so that a block earns the attacker no share in a kill.
        ComGameUnit.ProcessSuffer(Entity, Entity, attackType, val);
    }

    protected override void OnInitialize(object? resMeta, EntityCreateInfo createInfo)
    {
        SufferDamageEvent = null;
        _meta = resMeta as ResMetaShield ?? new ResMetaShield();
    }

    protected override void OnUninitialize() => _meta = null!;

    protected override void OnEnable() => Entity.Physics2D?.EntityCollisionEvent += _onEntityCollisionEvent;

    protected override void OnDisable() => Entity.Physics2D?.EntityCollisionEvent -= _onEntityCollisionEvent;

    private void OnEntityCollisionEvent(Entity ent, CollisionPair pair)
    {
        if (!pair.InCollision || ent.Destroyed || ent.CampId == Entity.CampId)
        {
            return;
        }

        if (ent.Bullet is not { } bullet || ent.Transform2D.HeightPos > _meta.BlockHeight)
        {
            return;
        }

        bullet.ShowHitEffect(Entity);
        if (bullet.BulletMeta.AttackPoint > 0)
        {
            SufferDamage(ent, bullet.AttackType, bullet.BulletMeta.AttackPoint);
        }

        bullet.ProcessExplode(Entity);
    }
}

/// <summary>The settings of <see cref="ComShield"/>.</summary>
public sealed class ResMetaShield
{
    /// <summary>Bullets that fly higher pass over the barrier.</summary>
    [Fixed] public long BlockHeight = 2 * FixedMath.One;
}
