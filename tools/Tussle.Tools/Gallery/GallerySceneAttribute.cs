namespace Tussle.Tools.Gallery;

/// <summary>
/// Marks a static method that builds a scene on the <see cref="GalleryStage"/> it is given. Its picture is named after the method, or
/// after each name given here, which the method reads from <see cref="GalleryStage.Name"/>.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class GallerySceneAttribute(params string[] names) : Attribute
{
    public IReadOnlyList<string> Names { get; } = names;
}
