namespace Tussle.Battle.Kernel;

/// <summary>Two bits: 2 is "in contact now", 1 is "in contact in the frame before".</summary>
public enum EntityContactState
{
    None,
    Exit,
    Enter,
    Stay,
}

/// <summary>An entity that touches a zone, or did a moment ago.</summary>
public sealed class EntityContactInfo
{
    public PoolObjectHandle<Entity> Entity { get; private set; }

    public EntityContactState Status { get; private set; }

    public bool IsContact => Status > EntityContactState.Exit;

    /// <summary>Moves a contact list on by one frame, given the entities that are in contact now.</summary>
    public static void UpdateContactList(List<EntityContactInfo> entList, IReadOnlyList<Entity> updateList)
    {
        foreach (var contact in entList)
        {
            contact.Update();
        }

        for (var i = 0; i < updateList.Count; i++)
        {
            FindOrAdd(entList, updateList[i]).Enter();
        }

        // One a frame is enough: a spent entry behaves like an absent one.
        var spent = entList.FindIndex(static contact => contact.Status == EntityContactState.None);
        if (spent >= 0)
        {
            ObjectPool<EntityContactInfo>.DefaultRecycle(entList[spent]);
            entList.RemoveAt(spent);
        }
    }

    public void Update() => Status = (EntityContactState)((int)Status >> 1);

    public void Enter() => Status |= EntityContactState.Enter;

    private static EntityContactInfo FindOrAdd(List<EntityContactInfo> contacts, Entity entity)
    {
        foreach (var contact in contacts)
        {
            if (contact.Entity.Value == entity)
            {
                return contact;
            }
        }

        var added = ObjectPool<EntityContactInfo>.DefaultAlloc();
        added.Entity = entity;
        added.Status = EntityContactState.None;
        contacts.Add(added);
        return added;
    }
}
