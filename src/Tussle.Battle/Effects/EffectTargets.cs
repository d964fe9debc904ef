using System.Diagnostics.CodeAnalysis;

namespace Tussle.Battle.Effects;

/// <summary>The questions that several effects ask about the entities they are given.</summary>
internal static class EffectTargets
{
    /// <summary>The selected entity, if it has a place on the map.</summary>
    public static Entity? GetPlaced(this EntitySelection selection, Entity? executor, Entity? target)
    {
        return selection.GetEntity(executor, target) is { HasTransform: true } entity ? entity : null;
    }

    public static bool IsAliveOrNoUnit([NotNullWhen(true)] this Entity? entity) => entity is { Unit: null or { IsAlive: true } };

    public static bool IsOnLayer(this Entity? entity, PhysicsLayer layers)
    {
        return entity?.Physics2D?.MainCollider is { } collider && PhysicsUtility.Check(collider.Mask, layers);
    }

    public static bool IsStatic(this Entity entity) => entity.Physics2D?.MainCollider?.Has(ColliderFlag.Static) ?? false;

    /// <summary>Whether knock-backs, knock-ups and whirlwinds take hold of the entity.</summary>
    public static bool CanBePushed([NotNullWhen(true)] this Entity? entity)
    {
        return entity is { HasTransform: true } && !entity.IsStatic() && !entity.Abnormity.Check(EntityAbnormityType.IgnoreCtrl);
    }

    /// <summary>Whether the entity stands in the chain of owners above <paramref name="child"/>.</summary>
    public static bool Owns(this Entity parent, Entity? child)
    {
        var owner = child?.DirectOwner;
        while (owner is not null && owner != parent)
        {
            owner = owner.DirectOwner;
        }

        return owner is not null;
    }

    /// <summary>The unit vector from one entity to another; the first one's facing when they stand on the same spot.</summary>
    public static Vector2d DirectionTo(this Entity from, Entity to)
    {
        var offset = to.Transform2D.Pos - from.Transform2D.Pos;
        return offset.IsZero() ? from.Transform2D.Direction : offset.Normalized;
    }

    /// <summary>Removes the entity. Unless that is <paramref name="immediate"/>, a unit goes through its death instead.</summary>
    public static void DestroyOrKill(this Entity entity, bool immediate, Entity? killer)
    {
        if (!immediate && entity.Unit is { } unit)
        {
            unit.GoDie(DeathReason.Logic, killer);
        }
        else
        {
            entity.DestroySelf();
        }
    }
}
