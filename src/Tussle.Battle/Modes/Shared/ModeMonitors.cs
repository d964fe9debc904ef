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
