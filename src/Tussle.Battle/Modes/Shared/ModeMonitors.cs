namespace Tussle.Battle.Modes;

/// <summary>A mode in which each camp has a score.</summary>
public interface IScoreMonitor
{
    /// <summary>In the mode's own unit: goals, deliveries, bounty and so on.</summary>
    int GetCampScore(uint campId);
}

/// <summary>A mode that keeps track of the camps' bases.</summary>
public interface IBaseInfoMonitor
{
    Entity? GetCampBaseEntity(uint campId);

    void AddBaseEntity(Entity baseEnt);
}

/// <summary>A mode with a skill of its own that computer players need help with.</summary>
public interface IModeSkillAi
{
    /// <summary>Uses the skill if there is a target for it, and tells whether it did.</summary>
    bool UserModeSkill(Entity playerEnt);
}

/// <summary>A mode that is played for a control area. The area sets and clears the slot itself.</summary>
public interface ICtrlAreaMonitor
{
    ComCtrlArea? CtrlArea { get; set; }
}

/// <summary>A mode in which a payload is escorted against the clock. The payload sets and clears the slot itself.</summary>
public interface IEscortObjectMonitor
{
    ComEscortObject? EscortObject { get; set; }

    int LeftTimeMs { get; }

    /// <summary>The time is spent, but escorts are still at the payload.</summary>
    bool IsOverTime { get; }
}
