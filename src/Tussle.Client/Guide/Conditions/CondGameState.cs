using System.Reflection;

namespace Tussle.Client.Guide;

public sealed class CondGameStateMeta
{
    public string StateName = "";
}

/// <summary>Passes when the state class of that name has its one instance and it is the current state of its machine.</summary>
[ResMeta(typeof(CondGameStateMeta))]
public sealed class CondGameState : Condition<CondGameStateMeta>
{
    private const string ActiveProperty = "IsInstanceActive";
    private static readonly Dictionary<Type, Func<bool>?> ActiveTests = [];

    public override bool Check(CondGameStateMeta settings) =>
        TypeFactory.GetTypeByName(settings.StateName) is { } type && ActiveTestOf(type) is { } isActive && isActive();

    /// <summary>Only classes of the type registry are asked, and only the one property that every singleton state has.</summary>
    private static Func<bool>? ActiveTestOf(Type type)
    {
        if (!ActiveTests.TryGetValue(type, out Func<bool>? test))
        {
            PropertyInfo? property = type.GetProperty(ActiveProperty, BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy);
            test = property?.PropertyType == typeof(bool) && typeof(IFsmState).IsAssignableFrom(type)
                ? property.GetMethod!.CreateDelegate<Func<bool>>()
                : null;
            ActiveTests[type] = test;
        }

        return test;
    }
}
