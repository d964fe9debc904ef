namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="FnCheckComEnable"/>.</summary>
public sealed class FnCheckComEnableMeta : BranchMeta
{
    /// <summary>Only has to exist: the component is the target's.</summary>
    public EntitySelection TargetType = EntitySelection.Target;

    public string? ComType;
}

/// <summary>Branches on whether a component of the target is enabled.</summary>
[ResMeta(typeof(FnCheckComEnableMeta))]
public sealed class FnCheckComEnable : Function<FnCheckComEnableMeta>
{
    protected override bool Exec(FnCheckComEnableMeta meta, GameContext context, Entity? executor, Entity? target)
    {
        return meta.TargetType.GetEntity(executor, target) is not null
            && target?.GetComponent(meta.ComType) is { } component
            && meta.Run(component.Enabled, context, executor, target);
    }
}
