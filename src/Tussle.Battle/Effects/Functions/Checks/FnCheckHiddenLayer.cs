/*
 * Reads the map's terrain mask at the selected entity's position and runs TFuncs if it has the
 * bush layer, FFuncs if not.
 */
namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="FnCheckHiddenLayer"/>.</summary>
public sealed class FnCheckHiddenLayerMeta : BranchMeta
{
    public EntitySelection TargetType = EntitySelection.Target;
}

/// <summary>Branches on whether an entity stands in a bush.</summary>
[ResMeta(typeof(FnCheckHiddenLayerMeta))]
public sealed class FnCheckHiddenLayer : Function<FnCheckHiddenLayerMeta>
{
    protected override bool Exec(FnCheckHiddenLayerMeta meta, GameContext context, Entity? executor, Entity? target)
    {
        // The position is needed below, so an entity without a place fails the call and neither
        // list runs, unlike one that stands outside a bush.
        if (meta.TargetType.GetPlaced(executor, target) is not { } entity)
        {
            return false;
        }

        var isInBush = PhysicsUtility.Check(context.Map.GetTerrainMask(entity.Transform2D.Pos), PhysicsLayer.Bush);
        return meta.Run(isInBush, context, executor, target);
    }

    protected override void Warmup(FnCheckHiddenLayerMeta meta, uint skinId) => meta.Warmup(skinId);
}
