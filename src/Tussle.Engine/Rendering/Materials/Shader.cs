namespace Tussle.Engine.Rendering;

/// <summary>
/// A way of drawing. All shaders understand the properties of <see cref="ShaderProperty"/> and run as one program on the device,
/// so changing between them costs nothing.
/// </summary>
public sealed class Shader
{
    private Shader(string name) => Name = name;

    public static Shader Default { get; } = new("Sprites/Default");

    /// <summary>Adds its colour to what lies below: glows, sparks.</summary>
    public static Shader Additive { get; } = new("Sprites/Additive") { IsAdditive = true };

    /// <summary>Takes "_ClipArea" in world space, where the others take it in the renderer's own.</summary>
    public static Shader WorldClip { get; } = new("Sprites/WorldClip") { ClipsInWorld = true };

    /// <summary>For the fading copies of a rig: additive, and "_TextureFade" turns the picture into a silhouette.</summary>
    public static Shader Ghost { get; } = new("Sprites/Ghost") { IsAdditive = true };

    /// <summary>For figures: even an opaque "_BlendColor" leaves their drawing to be seen.</summary>
    public static Shader Character { get; } = new("Sprites/Character") { BlendLimit = 0.55f };

    public static Shader UI { get; } = new("UI/Default");

    public static Shader UIColorBlend { get; } = new("UI/ColorBlend");

    public string Name { get; }

    public bool IsAdditive { get; private init; }

    public bool ClipsInWorld { get; private init; }

    public float BlendLimit { get; private init; } = 1;

    public static IReadOnlyList<Shader> All { get; } = [Default, Additive, WorldClip, Ghost, Character, UI, UIColorBlend];

    public static Shader? Find(string name) => All.FirstOrDefault(shader => shader.Name == name);
}
