using System.Collections;

namespace Tussle.Core.Collision;

/// <summary>Which entries of a collider's contact list a <see cref="ContactSequence{T}"/> takes.</summary>
internal enum ContactSelection
{
    /// <summary>Touching, whoever listens.</summary>
    Touching,

    /// <summary>Touching, and the collider listens to the other.</summary>
    Direct,

    /// <summary>The collider listens to the other, touching or not.</summary>
    DirectInAnyStatus,

    /// <summary>Touching, and the other listens to the collider.</summary>
    Inverse,
}

/// <summary>A lazy walk over a collider's contacts that allocates nothing in a foreach. Finish it before the next update.</summary>
public struct ContactSequence<T> : IEnumerable<T>, IEnumerator<T>
    where T : class
{
    private readonly SimCollider _self;
    private readonly ContactSelection _selection;
    private readonly uint? _mask;
    private readonly bool _yieldOwners;
    private CollisionInfo? _next;

    internal ContactSequence(SimCollider self, ContactSelection selection, uint? mask = null, bool yieldOwners = false)
    {
        _self = self;
        _selection = selection;
        _mask = mask;
        _yieldOwners = yieldOwners;
        _next = self.CollisionList;
    }

    public T Current { get; private set; } = null!;

    readonly object IEnumerator.Current => Current;

    public bool MoveNext()
    {
        while (_next is { } contact)
        {
            _next = contact.Next;
            if (Takes(contact) && (_yieldOwners ? contact.Other.UserData : contact.Other) is T item)
            {
                Current = item;
                return true;
            }
        }

        return false;
    }

    public readonly ContactSequence<T> GetEnumerator() => this;

    readonly IEnumerator<T> IEnumerable<T>.GetEnumerator() => this;

    readonly IEnumerator IEnumerable.GetEnumerator() => this;

    readonly void IEnumerator.Reset() => throw new NotSupportedException("A contact walk cannot be restarted.");

    public readonly void Dispose()
    {
        // The walk holds nothing that needs releasing.
    }

    internal readonly T? Find(Func<T, bool>? checker)
    {
        foreach (T item in this)
        {
            if (checker.Accepts(item))
            {
                return item;
            }
        }

        return null;
    }

    private readonly bool Takes(CollisionInfo contact)
    {
        uint layers = contact.Other.Mask & (_mask ?? uint.MaxValue);
        bool touching = contact.Pair.InCollision;
        return _selection switch
        {
            ContactSelection.Direct => touching && (_self.Category & layers) != 0,
            ContactSelection.DirectInAnyStatus => (_self.Category & layers) != 0,
            ContactSelection.Inverse => touching && (_self.Mask & contact.Other.Category) != 0 && (_mask is null || layers != 0),
            _ => touching && layers != 0,
        };
    }
}
