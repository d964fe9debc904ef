using System.Diagnostics.CodeAnalysis;

namespace Tussle.Battle.Entities;

/// <summary>Questions about entities and components that may be missing or already recycled.</summary>
public static class EntityExtension
{
    public static bool IsValidEntity([NotNullWhen(true)] this Entity? entity) => entity is not null;

    public static bool IsValidEntity(this PoolObjectHandle<Entity> handle) => handle.HasValue;

    public static bool IsActiveEntity([NotNullWhen(true)] this Entity? entity) => entity is { Enabled: true };

    public static bool IsActiveEntity(this PoolObjectHandle<Entity> handle) => handle.Value.IsActiveEntity();

    public static bool IsValidCom([NotNullWhen(true)] this ComBase? component) => component?.Entity is not null;

    public static bool IsValidCom<T>(this PoolObjectHandle<T> handle)
        where T : ComBase => handle.Value.IsValidCom();

    public static bool IsActiveCom([NotNullWhen(true)] this ComBase? component) => component.IsValidCom() && component.Enabled;

    public static bool IsActiveCom<T>(this PoolObjectHandle<T> handle)
        where T : ComBase => handle.Value.IsActiveCom();

    /// <summary>The root of the owner chain: the entity itself when nothing owns it.</summary>
    [return: NotNullIfNotNull(nameof(entity))]
    public static Entity? GetOwnerEntity(this Entity? entity)
    {
        while (entity?.DirectOwner is { } owner)
        {
            entity = owner;
        }

        return entity;
    }

    /// <summary>The first unit up the owner chain, starting at the entity: the one credited with what the entity does.</summary>
    public static ComGameUnit? GetOwnerUnit(this Entity? entity)
    {
        while (entity is { Unit: null })
        {
            entity = entity.DirectOwner;
        }

        return entity?.Unit;
    }

    /// <summary>Like <see cref="Entity.IsVisableForCamp"/>, except that camp 0 sees even invisible entities.</summary>
    public static bool CheckVisable(this Entity entity, uint viewCamp) => viewCamp == 0 || entity.IsVisableForCamp(viewCamp);

    /// <summary>Whether <paramref name="source"/> may pick <paramref name="target"/> as a target.</summary>
    public static bool CheckSelection(this Entity source, Entity target)
    {
        if (source.Unit is { } unit)
        {
            return unit.CheckSelection(target);
        }

        return !target.Abnormity.Check(EntityAbnormityType.ForbidSelection) && target.CheckVisable(source.CampId);
    }
}
