namespace Tussle.Engine.Rendering;

/// <summary>
/// A picture that meshes refer to by coordinates from (0, 0) at its lower left to (1, 1) at its upper right. Atlases and the
/// screen's scale are the batcher's business: a texture's size and coordinates never change.
/// </summary>
public abstract class Texture(string name, int width, int height)
{
    /// <summary>What untextured meshes are drawn with.</summary>
    public static Texture White { get; } = new SolidTexture();

    public string Name { get; set; } = name;

    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>Whether coordinates outside 0..1 tile the picture. Otherwise they are clamped.</summary>
    public bool Repeat { get; set; }

    /// <summary>Whether pixels are shown as sharp squares instead of being smoothed.</summary>
    public bool PointFilter { get; set; }

    /// <summary>
    /// Whether the picture is soft enough, a glow or a haze, to be stretched beyond twice the screen's scale rather than
    /// rasterised finer: a large one shown over the whole screen would otherwise take megabytes that show nothing more.
    /// </summary>
    public bool IsSoft { get; set; }

    /// <summary>Counts changes of the pixels, so that a stale copy on the graphics device is noticed.</summary>
    internal int Version { get; private protected set; }

    /// <summary>Whether the picture is made of shapes and can be rasterised at any scale.</summary>
    internal virtual bool IsScalable => false;

    /// <summary>Whether the pixels never change, so that they may share an atlas page.</summary>
    internal virtual bool IsConstant => true;

    /// <summary>Where the picture lies on the device, for each level of detail. Kept by <see cref="TextureStore"/>.</summary>
    internal Placement?[]? Placements { get; set; }

    /// <summary>The opacity, from 0 to 1, at a texture coordinate.</summary>
    public abstract float GetAlpha(Vector2 uv);

    /// <summary>The picture at a number of pixels per pixel of its own; those that are not scalable ignore the number.</summary>
    internal abstract Pixmap Rasterize(float scale);

    private sealed class SolidTexture() : Texture("White", Side, Side)
    {
        private const int Side = 4;

        public override float GetAlpha(Vector2 uv) => 1;

        internal override Pixmap Rasterize(float scale)
        {
            Pixmap pixels = new(Side, Side);
            Array.Fill(pixels.Bytes, byte.MaxValue);
            return pixels;
        }
    }
}
