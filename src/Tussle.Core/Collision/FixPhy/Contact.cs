/*
 * Holds a pair of fixtures, set once at construction, for derived contacts.
 */
namespace Tussle.Core.Collision.FixPhy;

/// <summary>Two fixtures that touch.</summary>
public abstract class Contact(Fixture fixtureA, Fixture fixtureB)
{
    public Fixture FixtureA { get; } = fixtureA;

    public Fixture FixtureB { get; } = fixtureB;
}
