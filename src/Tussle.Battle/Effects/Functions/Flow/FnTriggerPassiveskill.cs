namespace Tussle.Battle.Effects;

/// <summary>A skill that <see cref="FnTriggerPassiveskill"/> sets off.</summary>
public interface ITriggerPassiveskill
{
    void Trigger();
}

/// <summary>The settings of <see cref="FnTriggerPassiveskill"/>.</summary>
public sealed class FnTriggerPassiveskillMeta
{
    /// <summary>Only has to belong to a player: the skills are the target's.</summary>
    public EntitySelection TargetType = EntitySelection.Executer;
}

/// <summary>Sets off those of the target's skills that wait for it.</summary>
[ResMeta(typeof(FnTriggerPassiveskillMeta))]
public sealed class FnTriggerPassiveskill : Function<FnTriggerPassiveskillMeta>
{
    protected override bool Exec(FnTriggerPassiveskillMeta meta, GameContext context, Entity? executor, Entity? target)
    {
        if (meta.TargetType.GetEntity(executor, target)?.OwnerPlayer is null || target?.Skill?.Skills is not { } skills)
        {
            return false;
        }

        for (var i = 0; i < skills.Count; i++)
        {
            (skills[i] as ITriggerPassiveskill)?.Trigger();
        }

        return true;
    }
}
