using System.Reflection;
using Tussle.Engine.Services;

namespace Tussle.Tools.Soak;

/// <summary>
/// The handlers on the game's events: the static ones, and those of every singleton that is alive, which is where the windows
/// listen to the managers. A window that forgets to let go of one leaves a handler behind each time that it closes.
/// </summary>
internal static class Subscriptions
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Type[] SingletonBases = [typeof(Singleton<>), typeof(PrefabSingleton<>)];

    private static readonly Lazy<Type[]> GameTypes = new(() =>
    [
        .. from assembly in AppDomain.CurrentDomain.GetAssemblies()
           let name = assembly.GetName().Name ?? ""
           where name.StartsWith("Tussle.", StringComparison.Ordinal) && name != "Tussle.Tools"
           from type in assembly.GetTypes()
           where !type.ContainsGenericParameters
           select type,
    ]);

    public static int Count()
    {
        int count = 0;
        foreach (Type type in GameTypes.Value)
        {
            count += CountHandlers(type, BindingFlags.Static, target: null);
            if (FindInstance(type) is { } instance)
            {
                for (Type? level = type; level is not null && level != typeof(object); level = level.BaseType)
                {
                    count += CountHandlers(level, BindingFlags.Instance, instance);
                }
            }
        }

        return count;
    }

    /// <summary>The handlers of the events that a class declares itself, each backed by a field of the event's name.</summary>
    private static int CountHandlers(Type type, BindingFlags kind, object? target) =>
        type.GetEvents(Declared | kind)
            .Select(declared => type.GetField(declared.Name, Declared | kind)?.GetValue(target) as Delegate)
            .Sum(handlers => handlers?.GetInvocationList().Length ?? 0);

    /// <summary>The live instance of a singleton class, without making one.</summary>
    private static object? FindInstance(Type type)
    {
        for (Type? level = type.BaseType; level is not null; level = level.BaseType)
        {
            if (level.IsGenericType && SingletonBases.Contains(level.GetGenericTypeDefinition()) && level.GenericTypeArguments[0] == type)
            {
                return level.GetProperty("HasInstance")!.GetValue(null) is true ? level.GetProperty("Instance")!.GetValue(null) : null;
            }
        }

        return null;
    }
}
