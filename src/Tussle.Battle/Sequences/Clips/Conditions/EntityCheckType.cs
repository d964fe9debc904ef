namespace Tussle.Battle.Sequences;

/// <summary>A state of an entity that a clip can ask about.</summary>
public enum EntityCheckType
{
    Valid,

    /// <summary>An entity that is no unit counts as alive.</summary>
    Alive,
    Enable,
}

/// <summary>Answers an <see cref="EntityCheckType"/>.</summary>
public static class EntityCheckTypeExtension
{
    public static bool Check(this EntityCheckType type, Entity? entity) => entity is not null && type switch
    {
        EntityCheckType.Alive => entity.Unit?.IsAlive ?? true,
        EntityCheckType.Enable => entity.Enabled,
        _ => true,
    };
}
