namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="FnFollow"/>.</summary>
public sealed class FnFollowMeta
{
    public EntitySelection Src = EntitySelection.ExecuterOwner;
    public EntitySelection Tgt = EntitySelection.Target;
    public int TimeMs = 10_000;

    /// <summary>How high up the rider sits, as a share of the other's height.</summary>
    [Fixed] public long Anchor;
}

/// <summary>Lets one entity ride on another for a time.</summary>
[StartsAction(typeof(GaFollow), typeof(GaFollowParam))]
[ResMeta(typeof(FnFollowMeta))]
public sealed class FnFollow : Function<FnFollowMeta>
{
    protected override bool Exec(FnFollowMeta meta, GameContext context, Entity? executor, Entity? target)
    {
        if (executor is null || target is null)
        {
            return false;
        }

        var param = context.AllocActionParam<GaFollowParam>();
        param.Source = meta.Src.GetPlaced(executor, target);
        param.Target = meta.Tgt.GetPlaced(executor, target);
        param.TimeMs = meta.TimeMs;
        param.Anchor = meta.Anchor;

        context.AddAction<GaFollow>(param);
        return true;
    }
}
