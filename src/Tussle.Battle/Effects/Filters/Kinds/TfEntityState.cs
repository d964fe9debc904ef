namespace Tussle.Battle.Effects;

/// <summary>What <see cref="TfEntityState"/> asks of an entity.</summary>
public enum EntityCheckType
{
    Valid,

    /// <summary>Anything that is no unit counts as alive.</summary>
    Alive,

    Enable,
}

/// <summary>The settings of <see cref="TfEntityState"/>.</summary>
public sealed class TfEntityStateMeta
{
    public EntityCheckType Type = EntityCheckType.Valid;
}

/// <summary>Passes when the target exists and is in the given state.</summary>
[ResMeta(typeof(TfEntityStateMeta))]
public sealed class TfEntityState : TargetFilter<TfEntityStateMeta>
{
    protected override bool Check(TfEntityStateMeta meta, GameContext ctx, Entity? src, Entity? target)
    {
        return meta.Type switch
        {
            EntityCheckType.Valid => target is not null,
            EntityCheckType.Alive => target.IsAliveOrNoUnit(),
            EntityCheckType.Enable => target.IsActiveEntity(),
            _ => false,
        };
    }
}
