namespace Tussle.Battle.Entities;

/// <summary>The control effects and special states an entity can be under.</summary>
public enum EntityAbnormityType
{
    None,
    ForbidMove,
    ForbidAttack,
    ForbidSkill,
    ForbidNormalBuff,
    IgnoreDamage,
    ForbidSelection,
    IgnoreCollision,

    /// <summary>Seen by nobody.</summary>
    Invisable,

    /// <summary>Seen only by its own camp.</summary>
    Hidden,

    /// <summary>Seen by everybody, even when hidden or in a bush.</summary>
    Expose,

    /// <summary>Lifts the move, attack and skill bans, but not the pauses.</summary>
    IgnoreCtrl,
    PauseMove,
    PauseAttack,
    PauseSkill,
    SlowDown,
    Count,
}
