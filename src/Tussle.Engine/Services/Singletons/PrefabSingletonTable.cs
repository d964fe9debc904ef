namespace Tussle.Engine.Services;

/// <summary>The live instances of <see cref="PrefabSingleton{T}"/> classes, each under its own class.</summary>
public static class PrefabSingletonTable
{
    private static readonly Dictionary<Type, PrefabInstance> Live = [];

    public static IReadOnlyDictionary<Type, PrefabInstance> SingletonTable => Live;

    public static void AddSingleton(PrefabInstance instance) => Live[instance.GetType()] = instance;

    public static void RemoveSingleton(PrefabInstance instance) => Live.Remove(instance.GetType());
}
