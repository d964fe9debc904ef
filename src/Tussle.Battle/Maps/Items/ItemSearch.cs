namespace Tussle.Battle.Maps;

/// <summary>Finds the item that a unit stands at.</summary>
internal static class ItemSearch
{
    /// <summary>
    /// The nearest item of the map object layer that touches the unit and is on offer to it. The first wins a tie.
    /// </summary>
    public static T? FindNearest<T>(Entity unit, Func<T, Entity, bool> isOnOffer)
        where T : ComBase
    {
        if (unit.Physics2D?.MainCollider is not { } collider)
        {
            return null;
        }

        T? nearest = null;
        var nearestDistance = long.MaxValue;
        foreach (var other in collider.GetInvertContactColliders())
        {
            var distance = other.Pos.FastDistance(collider.Pos);
            if (distance < nearestDistance && GetItem<T>(other) is { } item && isOnOffer(item, unit))
            {
                nearest = item;
                nearestDistance = distance;
            }
        }

        return nearest;
    }

    private static T? GetItem<T>(SimCollider collider)
        where T : ComBase
    {
        var isMapObject = PhysicsUtility.Check(collider.Mask, PhysicsLayer.MapObj);
        return isMapObject && collider.UserData is Entity entity && entity.IsWithinReach() ? entity.GetComponent<T>() : null;
    }
}
