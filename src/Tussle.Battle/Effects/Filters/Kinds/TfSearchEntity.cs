/*
 * Searches around the entity that Pos selects: a circle query, narrowed by camp and layer,
 * collects entities, and each in turn is run through the Filter list until one passes.
 */
namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="TfSearchEntity"/>.</summary>
public sealed class TfSearchEntityMeta
{
    public EntitySelection Pos = EntitySelection.Executer;
    [Fixed] public long Radius = FixedMath.One;
    public CampCheckType Cct = CampCheckType.EnemyCamp;
    public PhysicsLayer Mask = PhysicsLayer.All;
    public TargetFilterRes[] Filter = [];
}

/// <summary>Passes when something within a radius of an entity passes further filters.</summary>
[ResMeta(typeof(TfSearchEntityMeta))]
public sealed class TfSearchEntity : TargetFilter<TfSearchEntityMeta>
{
    protected override bool Check(TfSearchEntityMeta meta, GameContext ctx, Entity? src, Entity? target)
    {
        if (meta.Pos.GetPlaced(src, target) is not { } center)
        {
            return false;
        }

        var found = ctx.CollisionMgr.GetObjectsIncircle<Entity>(
            center.Transform2D.Pos, meta.Radius, center.CampId, meta.Cct, (uint)meta.Mask);

        var passes = false;
        for (var i = 0; i < found.Count && !passes; i++)
        {
            // The found entity replaces the target while src stays the same, so an empty Filter
            // passes on the first one found.
            passes = Check(meta.Filter, ctx, src, found[i]);
        }

        // The loop stops by its condition instead of returning, so the list goes back to the pool
        // on either result.
        found.RecycleToObjectPool();
        return passes;
    }
}
