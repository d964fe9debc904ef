using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tussle.Tools.Content;

/// <summary>The game's assemblies, in which the build finds record classes, steps and checks.</summary>
public static class GameCode
{
    private static readonly Assembly[] Assemblies =
    [
        .. Directory.GetFiles(AppContext.BaseDirectory, "Tussle.*.dll")
            .Order(StringComparer.Ordinal)
            .Select(file => Assembly.Load(Path.GetFileNameWithoutExtension(file))),
    ];

    private static readonly Lazy<Type[]> AllClasses = new(LoadClasses);

    /// <summary>Changes whenever any code does.</summary>
    public static string Version { get; } =
        string.Join(',', Assemblies.Select(assembly => assembly.ManifestModule.ModuleVersionId));

    /// <summary>Every class that can be instantiated.</summary>
    public static IReadOnlyList<Type> Classes => AllClasses.Value;

    /// <summary>Runs the registration tables, which otherwise wait until their assembly is first used.</summary>
    public static void RegisterClasses()
    {
        foreach (Assembly assembly in Assemblies)
        {
            RuntimeHelpers.RunModuleConstructor(assembly.ManifestModule.ModuleHandle);
        }
    }

    /// <summary>One object of each class of the tools that implements <typeparamref name="T"/>, by name.</summary>
    public static List<T> CreateAll<T>() =>
    [
        .. typeof(GameCode).Assembly.GetTypes()
            .Where(type => IsConcrete(type) && type.IsAssignableTo(typeof(T)))
            .OrderBy(type => type.FullName, StringComparer.Ordinal)
            .Select(type => (T)Activator.CreateInstance(type)!),
    ];

    private static Type[] LoadClasses() => [.. Assemblies.SelectMany(assembly => assembly.GetTypes()).Where(IsConcrete)];

    private static bool IsConcrete(Type type) => type is { IsClass: true, IsAbstract: false, IsGenericTypeDefinition: false };
}
