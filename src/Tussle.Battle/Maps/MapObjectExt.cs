namespace Tussle.Battle.Maps;

/// <summary>The questions that map objects ask about whoever touches them.</summary>
internal static class MapObjectExt
{
    public static bool IgnoresCollision(this Entity entity) => entity.Abnormity.Check(EntityAbnormityType.IgnoreCollision);

    public static bool IsLivingRole(this Entity entity) => entity.Unit is ComPlayerUnit { IsAlive: true };

    /// <summary>Whether an item can be taken: it is not used up, and not in flight.</summary>
    public static bool IsWithinReach(this Entity item) => !item.Destroyed && !item.IgnoresCollision();

    /// <summary>Whether a living role stands on the entity; of any camp, unless one is given.</summary>
    public static bool IsUnderRole(this Entity entity, uint? campId = null)
    {
        if (entity.Physics2D?.MainCollider is not { } collider)
        {
            return false;
        }

        foreach (var other in collider.GetContactObjects<Entity>())
        {
            if (other.IsLivingRole() && !other.IgnoresCollision() && (campId is null || other.CampId == campId))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Throws an entity in an arc; nobody can touch it until it lands.</summary>
    public static void Eject(this Entity entity, Vector2d offset, long height, Entity? source)
    {
        var flight = entity.GameContext.AllocActionParam<GaHitFlyParam>();
        flight.Source = source;
        flight.Entity = entity;
        flight.FlyHeight = height;
        flight.BackOffset = offset;
        entity.GameContext.AddAction<GaHitFly>(flight);
    }

    /// <summary>
    /// Fills the creation record, which the caller keeps for its next offspring, for something that the entity puts out,
    /// in its place and on its side.
    /// </summary>
    public static EntityCreateInfo DescribeOffspring(this Entity entity, uint resId, EntityCreateInfo record)
    {
        record.Reset();
        record.ResId = resId;
        record.Owner = entity;
        record.OwnerPlayer = entity.OwnerPlayer;
        record.CampId = entity.CampId;
        record.Pos = entity.Transform2D.Pos;
        return record;
    }
}
