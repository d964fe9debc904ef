using Tussle.Core.Collision.FixPhy;

namespace Tussle.Battle.Kernel;

/// <summary>Collects the contacts that begin and end during a step of a rigid-body world, to be handled after the step.</summary>
public sealed class PhysicsContactListener
{
    public List<Contact> BegunContacts { get; } = [];

    public List<Contact> EndedContacts { get; } = [];

    public void BeginContact(Contact contact) => BegunContacts.Add(contact);

    public void EndContact(Contact contact) => EndedContacts.Add(contact);

    public void Clear()
    {
        BegunContacts.Clear();
        EndedContacts.Clear();
    }
}
