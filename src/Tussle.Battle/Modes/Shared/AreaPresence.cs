namespace Tussle.Battle.Modes;

/// <summary>Keeps track of the players who stand in the circle around a mode object.</summary>
public sealed class AreaPresence
{
    /// <summary>What <see cref="SoleCamp"/> answers when both camps are there.</summary>
    public const uint Contested = uint.MaxValue;

    /// <summary>Those who are there, and those who have just left.</summary>
    public List<EntityContactInfo> Contacts { get; } = [];

    /// <summary>The camp that has the area to itself, none when it is empty, or <see cref="Contested"/>.</summary>
    public static uint SoleCamp(int firstCount, int secondCount) =>
        firstCount > 0 && secondCount > 0 ? Contested : Camps.Leader(firstCount, secondCount);

    /// <summary>Whether the entity is a unit, of any kind or camp, that stands in the circle.</summary>
    public static bool Contains(Entity center, long radius, Entity? entity)
    {
        if (entity is null)
        {
            return false;
        }

        var units = FindUnits(center, radius, filter: null);
        var found = units.Contains(entity);
        units.RecycleToObjectPool();
        return found;
    }

    /// <summary>Looks who is there in this frame, and books their stay.</summary>
    public void Update(Entity center, long radius)
    {
        var roles = FindUnits(center, radius, static entity => entity is { Enabled: true, Unit: ComPlayerUnit });
        EntityContactInfo.UpdateContactList(Contacts, roles);
        roles.RecycleToObjectPool();

        foreach (var contact in Contacts)
        {
            if (PlayerOf(contact) is { } player)
            {
                AreaStats.RecordStay(player);
            }
        }
    }

    public int CountOf(uint campId) => Count(campId, static (camp, wanted) => camp == wanted);

    public int CountEnemiesOf(uint campId) => Count(campId, static (camp, own) => camp != own && camp != Camps.None);

    /// <summary>Books this frame as fought for everybody who is there.</summary>
    public void RecordFight()
    {
        foreach (var contact in Contacts)
        {
            if (PlayerOf(contact) is { } player)
            {
                player.Stat.ModeStat.Param1 += player.Context.FrameSynchr.MsPerFrame;
            }
        }
    }

    public void Clear() => Contacts.Clear();

    private static BattlePlayer? PlayerOf(EntityContactInfo contact) => contact.IsContact ? contact.Entity.Value?.OwnerPlayer : null;

    private static List<Entity> FindUnits(Entity center, long radius, Func<Entity, bool>? filter) =>
        center.GameContext.CollisionMgr.GetObjectsPosIncircle(
            center.Transform2D.Pos, radius, center.CampId, CampCheckType.All, (uint)PhysicsLayer.Unit, filter);

    private int Count(uint campId, Func<uint, uint, bool> matches)
    {
        var count = 0;
        foreach (var contact in Contacts)
        {
            if (contact is { IsContact: true, Entity.Value: { } role } && matches(role.CampId, campId))
            {
                count++;
            }
        }

        return count;
    }
}
