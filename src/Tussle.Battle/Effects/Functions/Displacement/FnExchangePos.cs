namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="FnExchangePos"/>.</summary>
public sealed class FnExchangePosMeta
{
    /// <summary>Chosen with the executor standing for the target too.</summary>
    public EntitySelection SourceType = EntitySelection.ExecuterOwner;

    public EntitySelection TargetType = EntitySelection.TargetOwner;
}

/// <summary>Lets the executor, or its owner, swap places with another entity.</summary>
[ResMeta(typeof(FnExchangePosMeta))]
public sealed class FnExchangePos : Function<FnExchangePosMeta>
{
    protected override bool Exec(FnExchangePosMeta meta, GameContext context, Entity? executor, Entity? target)
    {
        var first = meta.SourceType.GetPlaced(executor, executor);
        var second = meta.TargetType.GetPlaced(executor, target);
        if (!first.IsAliveOrNoUnit() || !second.IsAliveOrNoUnit() || second.Abnormity.Check(EntityAbnormityType.IgnoreCtrl))
        {
            return false;
        }

        var firstPos = first.Transform2D.Pos;
        first.Transform2D.SetPosition(second.Transform2D.Pos, TransformType.Warp, executor);
        second.Transform2D.SetPosition(firstPos, TransformType.Warp, executor);
        return true;
    }
}
