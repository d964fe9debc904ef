namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="TfCamp"/>.</summary>
public sealed class TfCampMeta
{
    public CampTypeMask Camp;
}

/// <summary>Passes when the target is on one of the given sides, as the source sees it.</summary>
[ResMeta(typeof(TfCampMeta))]
public sealed class TfCamp : TargetFilter<TfCampMeta>
{
    protected override bool Check(TfCampMeta meta, GameContext ctx, Entity? src, Entity? target)
    {
        return src is not null && target is not null && meta.Camp.Check(src, target);
    }
}
