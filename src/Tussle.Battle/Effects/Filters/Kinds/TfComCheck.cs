namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="TfComCheck"/>.</summary>
public sealed class TfComCheckMeta
{
    public string? ComType = nameof(ComPhysics2D);
}

/// <summary>Passes when the target has a component of the named class.</summary>
[ResMeta(typeof(TfComCheckMeta))]
public sealed class TfComCheck : TargetFilter<TfComCheckMeta>
{
    protected override bool Check(TfComCheckMeta meta, GameContext ctx, Entity? src, Entity? target)
    {
        return target?.GetComponent(meta.ComType) is not null;
    }
}
