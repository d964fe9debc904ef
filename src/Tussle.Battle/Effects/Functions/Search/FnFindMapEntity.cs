/*
 * Fetches the map's list for an id and runs the same functions on each entity in it, passing that
 * entity as the target. The target that Exec was given is not used.
 */
namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="FnFindMapEntity"/>.</summary>
public sealed class FnFindMapEntityMeta
{
    public uint MapEntityId;
    public FunctionRes[]? Funcs;
}

/// <summary>Runs functions on the entities that the map knows under an id.</summary>
[ResMeta(typeof(FnFindMapEntityMeta))]
public sealed class FnFindMapEntity : Function<FnFindMapEntityMeta>
{
    protected override bool Exec(FnFindMapEntityMeta meta, GameContext context, Entity? executor, Entity? target)
    {
        // No list at all counts as failure, while an empty list still gives true.
        if (context.Map.GetMapEntityList(meta.MapEntityId) is not { } entities)
        {
            return false;
        }

        // An index with the count read anew on each pass stays within the list even if a nested
        // function changes its length.
        for (var i = 0; i < entities.Count; i++)
        {
            if (entities[i] is { } entity)
            {
                FunctionManager.ExecFunction(meta.Funcs, context, executor, entity);
            }
        }

        return true;
    }

    protected override void Warmup(FnFindMapEntityMeta meta, uint skinId) => Warmupper.WarmupFunction(meta.Funcs, skinId);
}
