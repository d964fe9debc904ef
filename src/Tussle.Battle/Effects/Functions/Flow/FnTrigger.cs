namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="FnTrigger"/>.</summary>
public sealed class FnTriggerMeta
{
    /// <summary>Only has to exist: the trigger is the target's.</summary>
    public EntitySelection Target = EntitySelection.Target;

    public EntitySelection Source = EntitySelection.Executer;
    public int Idx = 1;
}

/// <summary>Switches the target's <see cref="ComTrigger"/> to a state, unless its present state cannot be broken.</summary>
[ResMeta(typeof(FnTriggerMeta))]
public sealed class FnTrigger : Function<FnTriggerMeta>
{
    protected override bool Exec(FnTriggerMeta meta, GameContext context, Entity? executor, Entity? target)
    {
        if (meta.Target.GetEntity(executor, target) is null || target?.GetComponent<ComTrigger>() is not { } trigger)
        {
            return false;
        }

        trigger.Trigger(meta.Source.GetEntity(executor, target), meta.Idx, checkBreak: true);
        return true;
    }
}
