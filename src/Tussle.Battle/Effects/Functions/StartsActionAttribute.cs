namespace Tussle.Battle.Effects;

/// <summary>
/// Names the action, with its parameters, that a function starts on its target each time it runs. A blast runs its functions
/// on every unit in its reach at once, so a battle whose records hold such a function makes one for each player while it
/// loads.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class StartsActionAttribute(Type action, Type parameters) : Attribute
{
    public Type Action { get; } = action;

    public Type Parameters { get; } = parameters;
}
