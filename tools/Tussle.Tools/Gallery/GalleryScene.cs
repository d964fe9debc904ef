/*
 * Finds the gallery's scenes by reflection and matches them against name patterns. FindAll makes
 * one record per name, so a method with several names yields several scenes that share its code
 * and differ only in the name their stage carries.
 */
using System.IO.Enumeration;
using System.Reflection;

namespace Tussle.Tools.Gallery;

/// <summary>One registered scene.</summary>
internal sealed record GalleryScene(string Name, Action<GalleryStage> Build)
{
    /// <summary>
    /// Includes non-public members, so scene methods and the properties that list their names may
    /// be private.
    /// </summary>
    private const BindingFlags StaticMethods = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Every method of this program that is marked <see cref="GallerySceneAttribute"/>, by name.</summary>
    public static List<GalleryScene> FindAll() =>
    [
        .. from type in typeof(GalleryScene).Assembly.GetTypes()
           from method in type.GetMethods(StaticMethods)
           let mark = method.GetCustomAttribute<GallerySceneAttribute>()
           where mark is not null
           from name in NamesOf(method, mark)
           orderby name
           select new GalleryScene(name, method.CreateDelegate<Action<GalleryStage>>()),
    ];

    /// <summary>
    /// NamesFrom takes precedence over Names, and without either the method's own name is used. The
    /// property is read during FindAll, so whatever it depends on must be ready by then.
    /// </summary>
    private static IEnumerable<string> NamesOf(MethodInfo method, GallerySceneAttribute mark)
    {
        if (mark.NamesFrom is not { } source)
        {
            return mark.Names.DefaultIfEmpty(method.Name);
        }

        PropertyInfo property = method.DeclaringType!.GetProperty(source, StaticMethods)
            ?? throw new InvalidOperationException($"{method.DeclaringType.Name} has no static property {source}.");
        return (IEnumerable<string>)property.GetValue(null)!;
    }

    /// <summary>Whether the name fits a pattern in which * stands for anything.</summary>
    public bool Matches(string pattern) => FileSystemName.MatchesSimpleExpression(pattern, Name);
}
