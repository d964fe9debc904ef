using System.IO.Enumeration;
using System.Reflection;

namespace Tussle.Tools.Gallery;

/// <summary>One registered scene.</summary>
internal sealed record GalleryScene(string Name, Action<GalleryStage> Build)
{
    private const BindingFlags StaticMethods = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Every method of this program that is marked <see cref="GallerySceneAttribute"/>, by name.</summary>
    public static List<GalleryScene> FindAll() =>
    [
        .. from type in typeof(GalleryScene).Assembly.GetTypes()
           from method in type.GetMethods(StaticMethods)
           let mark = method.GetCustomAttribute<GallerySceneAttribute>()
           where mark is not null
           from name in mark.Names.DefaultIfEmpty(method.Name)
           orderby name
           select new GalleryScene(name, method.CreateDelegate<Action<GalleryStage>>()),
    ];

    /// <summary>Whether the name fits a pattern in which * stands for anything.</summary>
    public bool Matches(string pattern) => FileSystemName.MatchesSimpleExpression(pattern, Name);
}
