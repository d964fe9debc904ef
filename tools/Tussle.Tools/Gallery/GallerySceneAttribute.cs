namespace Tussle.Tools.Gallery;

/// <summary>
/// Marks a static method that builds a scene on the <see cref="GalleryStage"/> it is given. Its picture is named after the method, or
/// after each name given here, which the method reads from <see cref="GalleryStage.Name"/>.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class GallerySceneAttribute(params string[] names) : Attribute
{
    public IReadOnlyList<string> Names { get; } = names;

    /// <summary>
    /// A static property of the method's class that lists the names, for a scene of each of something that content adds, such
    /// as the roles of the role table.
    /// </summary>
    public string? NamesFrom { get; init; }
}
