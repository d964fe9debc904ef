/*
 * Reads a collider's contact list, for its owner and for the world's update. The contact getters
 * are lazy walks that differ in who must listen and whether touching is required; the
 * single-object lookups run such a walk to its first or nearest match. UpdateFrame uses
 * FindPairWith to avoid pairing two colliders twice, and calls DispatchEvents once all pairs have
 * their new status.
 */
namespace Tussle.Core.Collision;

// Contacts are as the latest frame update left them, newest pair first. "Invert" means that the other side does the listening.
public sealed partial class SimCollider
{
    public bool HasContract(uint mask) => new ContactSequence<SimCollider>(this, ContactSelection.Touching, mask).MoveNext();

    /// <summary>
    /// A pair may exist while its colliders only share a cell, so the status decides too; null
    /// finds no pair and gives false.
    /// </summary>
    public bool CheckContract(SimCollider? collider) => FindPairWith(collider) is { InCollision: true };

    public bool HasContactColliders() => GetContactColliders().MoveNext();

    public ContactSequence<SimCollider> GetContactColliders() => new(this, ContactSelection.Direct);

    public ContactSequence<SimCollider> GetInvertContactColliders() => new(this, ContactSelection.Inverse);

    public ContactSequence<T> GetContactObjects<T>(uint mask = uint.MaxValue)
        where T : class => new(this, ContactSelection.Direct, mask, yieldOwners: true);

    /// <summary>Also the owners of colliders that merely share a cell with this one.</summary>
    public ContactSequence<T> GetRobustContactObjects<T>()
        where T : class => new(this, ContactSelection.DirectInAnyStatus, yieldOwners: true);

    /// <summary>
    /// Without a mask the other's layers are not looked at; with one, the other must also be on one
    /// of those layers.
    /// </summary>
    public ContactSequence<T> GetInvertContactObjects<T>(uint? mask = null)
        where T : class => new(this, ContactSelection.Inverse, mask, yieldOwners: true);

    public T? GetContactObject<T>(Func<T, bool>? checker = null)
        where T : class => GetContactObjects<T>().Find(checker);

    public T? GetInvertContactObject<T>(Func<T, bool>? checker = null)
        where T : class => GetInvertContactObjects<T>().Find(checker);

    public T? FindNearestInvertContactObject<T>(uint mask, Func<T, bool>? filter = null)
        where T : class
    {
        T? nearest = null;
        long nearestDistance = long.MaxValue;
        foreach (SimCollider other in new ContactSequence<SimCollider>(this, ContactSelection.Inverse, mask))
        {
            long distance = other.Pos.FastDistance(Pos);
            // The filter runs last, only for owners nearer than the best so far. On equal
            // distances the newer pair wins: with 5, 3, 3 the first 3 is kept.
            if (other.UserData is T owner && distance < nearestDistance && filter.Accepts(owner))
            {
                nearest = owner;
                nearestDistance = distance;
            }
        }

        return nearest;
    }

    internal CollisionPair? FindPairWith(SimCollider? other)
    {
        CollisionInfo? contact = CollisionList;
        while (contact is not null && contact.Other != other)
        {
            contact = contact.Next;
        }

        return contact?.Pair;
    }

    internal void DispatchEvents()
    {
        // The handler is read again at each step, so one that clears it ends the round.
        for (CollisionInfo? contact = CollisionList; contact is not null && EventHandler is not null; contact = contact.Next)
        {
            // Exit is not None, so a parting is reported once before the status falls to None.
            if (contact.Pair.Status != CollisionStatus.None && (contact.Other.Mask & Category) != 0)
            {
                EventHandler(this, contact.Other, contact.Pair);
            }
        }
    }
}
