namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="FnChangePos"/>.</summary>
public sealed class FnChangePosMeta
{
    /// <summary>Chosen with the executor standing for the target too.</summary>
    public EntitySelection SourceType = EntitySelection.Executer;

    public EntitySelection TargetType = EntitySelection.Target;
}

/// <summary>Teleports the executor, or its owner, onto another entity.</summary>
[ResMeta(typeof(FnChangePosMeta))]
public sealed class FnChangePos : Function<FnChangePosMeta>
{
    protected override bool Exec(FnChangePosMeta meta, GameContext context, Entity? executor, Entity? target)
    {
        var moved = meta.SourceType.GetPlaced(executor, executor);
        var destination = meta.TargetType.GetPlaced(executor, target);
        if (!moved.IsAliveOrNoUnit() || !destination.IsAliveOrNoUnit())
        {
            return false;
        }

        moved.Transform2D.SetPosition(destination.Transform2D.Pos, TransformType.Warp, executor);
        return true;
    }
}
