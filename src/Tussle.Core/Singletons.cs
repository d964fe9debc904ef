namespace Tussle.Core;

/// <summary>All live instances of <see cref="Singleton{T}"/> classes, for whoever runs one game after another in a process.</summary>
public static class Singletons
{
    private static readonly List<Action> Destroyers = [];

    /// <summary>Ends them, the newest first, along with any that come into being meanwhile.</summary>
    public static void DestroyAll()
    {
        while (Destroyers.Count > 0)
        {
            Destroyers[^1]();
        }
    }

    internal static void Add(Action destroyer) => Destroyers.Add(destroyer);

    internal static void Remove(Action destroyer) => Destroyers.Remove(destroyer);
}
