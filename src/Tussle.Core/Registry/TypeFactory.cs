using System.Collections.Concurrent;
using System.Reflection;

namespace Tussle.Core.Registry;

/// <summary>
/// Lists the classes of each plug-in family in a fixed order and creates them by the names that records use. The modules
/// register their classes on whichever thread first touches them, while others may already read their families.
/// </summary>
public static class TypeFactory
{
    private static readonly Lock RegisterGate = new();
    private static readonly ConcurrentDictionary<string, Type> TypeNameTable = new();
    private static readonly ConcurrentDictionary<Type, Type[]> RegisterTable = new();
    private static readonly ConcurrentDictionary<Type, Func<object>> CreatorTable = new();

    /// <summary>
    /// Appends classes, in the order given, to the families that their registration attributes name. Each family has a
    /// table that calls this from a module initializer, so the order never depends on reflection.
    /// </summary>
    public static void Register(params ReadOnlySpan<Type> classes)
    {
        foreach (Type type in classes)
        {
            if (!type.IsAbstract && !type.IsGenericTypeDefinition)
            {
                // A family grows by being read and replaced, so two modules must not add to it at once.
                lock (RegisterGate)
                {
                    RegisterClass(type);
                }
            }
        }
    }

    /// <summary>The classes of a family. The array is shared: only read it.</summary>
    public static Type[] GetTypes(Type? key) =>
        key is not null && RegisterTable.TryGetValue(key, out Type[]? classes) ? classes : EmptyArray<Type>.Get;

    public static Type[] GetTypes(string? keyName) => GetTypes(GetTypeByName(keyName));

    public static Type? GetTypeByName(string? name) => name is null ? null : TypeNameTable.GetValueOrDefault(name);

    public static void RegisterCreator(Type type, Func<object> creator) => CreatorTable[type] = creator;

    public static object? CreateInstance(string? name) => GetTypeByName(name) is { } type ? CreateInstance(type) : null;

    public static object CreateInstance(Type type) =>
        CreatorTable.TryGetValue(type, out Func<object>? creator) ? creator() : Activator.CreateInstance(type)!;

    private static void RegisterClass(Type type)
    {
        TypeRegisterAttribute[] attributes = [.. type.GetCustomAttributes<TypeRegisterAttribute>(inherit: true)];
        if (attributes.Length == 0)
        {
            throw new ArgumentException($"{type.Name} is in a registration table but has no registration attribute.");
        }

        TypeNameTable[type.Name] = type;
        foreach (TypeRegisterAttribute attribute in attributes)
        {
            Type[] family = GetTypes(attribute.RegisterKey);
            if (attribute.IgnoreType != type && !family.Contains(type))
            {
                attribute.OwnerType = type;
                RegisterTable[attribute.RegisterKey] = [.. family, type];
            }
        }
    }
}
