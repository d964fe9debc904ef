namespace Tussle.Engine.Scene;

/// <summary>
/// Marks run-time state, such as a cache, that a clone starts afresh with: it keeps what its constructor gave it.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotClonedAttribute : Attribute;

/// <summary>Marks a plain class that belongs to the component holding it, so that each clone gets a copy of its own.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ClonedWithOwnerAttribute : Attribute;
