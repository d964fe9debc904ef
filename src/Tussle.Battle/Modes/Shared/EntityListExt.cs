namespace Tussle.Battle.Modes;

/// <summary>Searches in the lists of mode objects that contexts keep.</summary>
internal static class EntityListExt
{
    /// <summary>The first entity of least weight. Those that are gone, or whose weight is null, are passed over.</summary>
    public static Entity? FindLeast<TArg>(this PoolObjectHandleList<Entity> entities, TArg arg, Func<Entity, TArg, long?> weigh)
    {
        Entity? best = null;
        var leastWeight = long.MaxValue;
        foreach (var entity in entities)
        {
            if (entity is not null && weigh(entity, arg) is { } weight && weight < leastWeight)
            {
                best = entity;
                leastWeight = weight;
            }
        }

        return best;
    }
}
