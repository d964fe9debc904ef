namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="TfOwner"/>.</summary>
public sealed class TfOwnerMeta
{
    public EntitySelection Parent = EntitySelection.Executer;
    public EntitySelection Child = EntitySelection.Target;
}

/// <summary>Passes when one entity stands anywhere in the chain of owners above another.</summary>
[ResMeta(typeof(TfOwnerMeta))]
public sealed class TfOwner : TargetFilter<TfOwnerMeta>
{
    protected override bool Check(TfOwnerMeta meta, GameContext ctx, Entity? src, Entity? target)
    {
        return meta.Parent.GetEntity(src, target) is { } parent && parent.Owns(meta.Child.GetEntity(src, target));
    }
}
