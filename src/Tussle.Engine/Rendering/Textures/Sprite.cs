namespace Tussle.Engine.Rendering;

/// <summary>The widths, in pixels, of the edges that keep their size when a sprite is stretched in nine slices.</summary>
public readonly record struct SpriteBorder(float Left, float Bottom, float Right, float Top)
{
    public bool IsEmpty => this == default;
}

/// <summary>A rectangle of a texture, with the point it is placed by and its size in the world.</summary>
public sealed class Sprite
{
    public const float DefaultPixelsPerUnit = 64;

    private static readonly int[] QuadTriangles = [0, 1, 2, 2, 3, 0];

    private readonly Vector2[] _vertices;
    private readonly Vector2[] _uvs;

    /// <summary>Makes a sprite of a whole texture, placed by its centre.</summary>
    public Sprite(Texture texture)
        : this(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f))
    {
    }

    public Sprite(Texture texture, Rect rect, Vector2 pivot, float pixelsPerUnit = DefaultPixelsPerUnit, SpriteBorder border = default)
    {
        Name = texture.Name[(texture.Name.LastIndexOf('/') + 1)..];
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
        Border = border;

        Vector2 size = Size / pixelsPerUnit;
        Bounds = new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        UvRect = new Rect(rect.X / texture.Width, rect.Y / texture.Height, rect.Width / texture.Width, rect.Height / texture.Height);
        _vertices = Corners(Bounds);
        _uvs = Corners(UvRect);
        Mesh.AddQuad(Bounds, UvRect, Color.White);
    }

    /// <summary>The last part of the resource key, unless set.</summary>
    public string Name { get; set; }

    public Texture Texture { get; }

    /// <summary>The pixels of the texture that are shown, from its lower left.</summary>
    public Rect Rect { get; }

    /// <summary>The native size in pixels, which is also the size in canvas units.</summary>
    public Vector2 Size => new(Rect.Width, Rect.Height);

    /// <summary>The point that lies on the node, from (0, 0) at the lower left to (1, 1).</summary>
    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    public SpriteBorder Border { get; }

    /// <summary>The extent in world units about the pivot.</summary>
    public Rect Bounds { get; }

    public Rect UvRect { get; }

    /// <summary>The corners of <see cref="Bounds"/>: top left, top right, bottom right, bottom left.</summary>
    public ReadOnlySpan<Vector2> Vertices => _vertices;

    public ReadOnlySpan<Vector2> Uvs => _uvs;

    public ReadOnlySpan<int> Triangles => QuadTriangles;

    internal Mesh Mesh { get; } = new();

    /// <summary>The opacity at a point of the sprite, from (0, 0) at its lower left to (1, 1).</summary>
    public float GetAlpha(Vector2 point) =>
        Texture.GetAlpha(new Vector2(UvRect.X + point.X * UvRect.Width, UvRect.Y + point.Y * UvRect.Height));

    private static Vector2[] Corners(Rect rect) =>
        [new(rect.XMin, rect.YMax), new(rect.XMax, rect.YMax), new(rect.XMax, rect.YMin), new(rect.XMin, rect.YMin)];
}
