namespace Tussle.Battle.Sequences;

/// <summary>How clips treat whatever they touch, hit or find in their way.</summary>
internal static class ClipTargets
{
    public static bool CanBeHitBy(this Entity target, Entity? source, TargetFilterRes[] filter)
    {
        return !target.Abnormity.Check(EntityAbnormityType.IgnoreCollision)
            && TargetFilter.Check(filter, target.GameContext, source, target);
    }

    /// <summary>Adds the collider's entity, if it has one that is not in the list yet.</summary>
    public static void CollectEntity(this PoolObjectHandleList<Entity> entities, SimCollider collider)
    {
        if (collider.UserData is Entity entity && !entities.Contains(entity))
        {
            entities.Add(entity);
        }
    }
}
