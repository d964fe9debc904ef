using System.Numerics;

namespace Tussle.Battle.Modes;

/// <summary>Searches in the lists of mode objects that contexts keep.</summary>
internal static class EntityListExt
{
    /// <summary>The first entity of least weight. Those that are gone, or whose weight is null, are passed over.</summary>
    public static Entity? FindLeast<TArg, TWeight>(this PoolObjectHandleList<Entity> entities, TArg arg, Func<Entity, TArg, TWeight?> weigh)
        where TWeight : struct, IComparisonOperators<TWeight, TWeight, bool>
    {
        Entity? best = null;
        TWeight? leastWeight = null;
        foreach (var entity in entities)
        {
            if (entity is not null && weigh(entity, arg) is { } weight && (leastWeight is null || weight < leastWeight.Value))
            {
                best = entity;
                leastWeight = weight;
            }
        }

        return best;
    }
}
