namespace Tussle.Battle.Effects;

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
        return meta.Type.Check(target);
    }
}
