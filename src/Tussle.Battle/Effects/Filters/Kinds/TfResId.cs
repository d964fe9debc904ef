namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="TfResId"/>.</summary>
public sealed class TfResIdMeta
{
    [ResId(typeof(EntityRes))] public uint[] ResId = [];
}

/// <summary>Passes when the target is of one of the given entity kinds.</summary>
[ResMeta(typeof(TfResIdMeta))]
public sealed class TfResId : TargetFilter<TfResIdMeta>
{
    protected override bool Check(TfResIdMeta meta, GameContext ctx, Entity? src, Entity? target)
    {
        return target is not null && meta.ResId.AsSpan().Contains(target.ResID);
    }
}
