namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="TfPhysicsMask"/>.</summary>
public sealed class TfPhysicsMaskMeta
{
    public PhysicsLayer Mask;
}

/// <summary>Passes when the target's main collider is on one of the given layers.</summary>
[ResMeta(typeof(TfPhysicsMaskMeta))]
public sealed class TfPhysicsMask : TargetFilter<TfPhysicsMaskMeta>
{
    protected override bool Check(TfPhysicsMaskMeta meta, GameContext ctx, Entity? src, Entity? target)
    {
        return target.IsOnLayer(meta.Mask);
    }
}
