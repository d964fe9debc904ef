namespace Tussle.Battle.Effects;

/// <summary>A state of an entity that a filter or a clip can ask about.</summary>
public enum EntityCheckType
{
    Valid,

    /// <summary>Anything that is no unit counts as alive.</summary>
    Alive,

    Enable,
}

/// <summary>Answers an <see cref="EntityCheckType"/>.</summary>
public static class EntityCheckTypeExtension
{
    public static bool Check(this EntityCheckType type, Entity? entity) => type switch
    {
        EntityCheckType.Valid => entity is not null,
        EntityCheckType.Alive => entity.IsAliveOrNoUnit(),
        EntityCheckType.Enable => entity.IsActiveEntity(),
        _ => false,
    };
}
