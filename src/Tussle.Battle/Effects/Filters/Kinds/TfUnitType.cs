namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="TfUnitType"/>.</summary>
public sealed class TfUnitTypeMeta
{
    public TargetTypeMask Type = TargetTypeMask.AllUnit;
}

/// <summary>Passes when the target is one of the given kinds of unit, or a bullet if those are included.</summary>
[ResMeta(typeof(TfUnitTypeMeta))]
public sealed class TfUnitType : TargetFilter<TfUnitTypeMeta>
{
    protected override bool Check(TfUnitTypeMeta meta, GameContext ctx, Entity? src, Entity? target) => meta.Type.Check(target);
}
