namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="FnComCtrl"/>.</summary>
public sealed class FnComCtrlMeta
{
    /// <summary>Only has to exist: the component is the target's.</summary>
    public EntitySelection TargetType = EntitySelection.Target;

    public string? ComType;
    public bool State;

    /// <summary>Adds no request when the component is in that state already.</summary>
    public bool NoOverlap;
}

/// <summary>Adds a request to enable or to disable a component of the target. Requests are counted.</summary>
[ResMeta(typeof(FnComCtrlMeta))]
public sealed class FnComCtrl : Function<FnComCtrlMeta>
{
    protected override bool Exec(FnComCtrlMeta meta, GameContext context, Entity? executor, Entity? target)
    {
        if (meta.TargetType.GetEntity(executor, target) is null || target?.GetComponent(meta.ComType) is not { } component)
        {
            return false;
        }

        if (!meta.NoOverlap || component.SelfEnabled != meta.State)
        {
            component.ModifySelfEnable(meta.State);
        }

        return true;
    }
}
