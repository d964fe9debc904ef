/*
 * Wraps a renderer in a scene node of its own at a given place, with Picture, Label and Box all
 * ending in Place. A key without a drawing throws in Art, so a scene fails at once rather than
 * showing a gap.
 */
using System.Numerics;
using Tussle.Engine.Rendering;
using Tussle.Engine.Scene;

namespace Tussle.Tools.Gallery;

/// <summary>Puts single renderers into the world, for gallery scenes and benchmarks.</summary>
internal static class Props
{
    public static Sprite Art(string key) =>
        ArtLibrary.LoadSprite(key) ?? throw new KeyNotFoundException($"There is no drawing '{key}'.");

    public static T Place<T>(T renderer, float x, float y, float scale = 1)
        where T : Renderer
    {
        Node node = SceneGraph.CreateNode(typeof(T).Name);
        node.LocalPosition = new Vector3(x, y, 0);
        node.LocalScale = new Vector3(scale, scale, 1);
        return node.AddComponent(renderer);
    }

    public static SpriteRenderer Picture(string key, float x, float y, float scale = 1) =>
        Place(new SpriteRenderer { Sprite = Art(key) }, x, y, scale);

    public static TextMesh Label(string text, float x, float y, float size) =>
        Place(new TextMesh { Text = text, FontSize = size }, x, y);

    public static MeshRenderer Box(Rect area, Color color)
    {
        // The quad's corners already carry the position, so the node stays at 0, 0.
        Mesh mesh = new();
        mesh.AddQuad(area, new Rect(0, 0, 1, 1), color);
        return Place(new MeshRenderer { Mesh = mesh }, 0, 0);
    }
}
