using SkiaSharp;

namespace Tussle.Engine.Rendering;

/// <summary>
/// One character of a <see cref="Font"/>. As a texture it holds the distance to the character's edge, which stays sharp at any
/// scale and gives a round outline of any width. It is only rasterised when it is first drawn, and kept with the drawings on
/// disk, named after its outline, so a later start reads it instead of working it out again.
/// </summary>
public sealed class Glyph : Texture
{
    /// <summary>The widest outline, in ems.</summary>
    public const float MaxOutline = 0.2f;

    /// <summary>The size at which shapes are taken from a font.</summary>
    internal const float UnitsPerEm = 256;

    /// <summary>How far, in ems, the stored distances reach outside and inside the edge.</summary>
    internal const float OuterReach = 0.24f;

    internal const float InnerReach = 0.08f;

    private const int FirstIdeographicCodePoint = 0x2E80;
    private const int LetterPixelsPerEm = 72;
    private const int IdeographPixelsPerEm = 52;

    // Part of each stored field's name: raise it when the way a field is worked out changes, so that no older one is read.
    private const int FieldVersion = 1;

    private readonly SKPath? _shape;

    private Glyph(float advance, SKPath? shape, SKRectI pixels, int pixelsPerEm)
        : base("Glyph", pixels.Width, pixels.Height)
    {
        _shape = shape;
        Advance = advance;
        InkRight = shape is null ? 0 : shape.Bounds.Right / UnitsPerEm;
        PixelsPerEm = pixelsPerEm;
        Quad = new Rect(pixels.Left / PixelsPerEm, -pixels.Bottom / PixelsPerEm, Width / PixelsPerEm, Height / PixelsPerEm);
    }

    /// <summary>How far the pen moves on, in ems.</summary>
    public float Advance { get; }

    /// <summary>Where the drawn shape ends on the right, in ems from the pen.</summary>
    public float InkRight { get; }

    /// <summary>The quad in ems from the pen on the baseline, y up. It leaves room for the widest outline.</summary>
    public Rect Quad { get; }

    /// <summary>Whether there is nothing to draw, as for a space.</summary>
    public bool IsBlank => _shape is null;

    internal float PixelsPerEm { get; }

    /// <summary>Appends the glyph's quad for a pen position on the baseline. A blank glyph gives four vertices at the pen.</summary>
    public void AddTo(Mesh mesh, Vector2 pen, float size, Color color)
    {
        Rect area = new(pen.X + Quad.X * size, pen.Y + Quad.Y * size, Quad.Width * size, Quad.Height * size);
        mesh.AddQuad(area, new Rect(0, 0, 1, 1), color, this);
    }

    public override float GetAlpha(Vector2 uv)
    {
        Vector2 point = new Vector2(Quad.X + uv.X * Quad.Width, Quad.Y + uv.Y * Quad.Height) * UnitsPerEm;
        return _shape is not null && _shape.Contains(point.X, -point.Y) ? 1 : 0;
    }

    internal static Glyph Blank(float advance) => new(advance, null, SKRectI.Empty, LetterPixelsPerEm);

    internal static Glyph Create(SKFont face, int codePoint)
    {
        ushort id = face.GetGlyph(codePoint);
        float advance = face.GetGlyphWidths([id])[0] / UnitsPerEm;
        SKPath? shape = face.GetGlyphPath(id);
        if (shape is null || shape.IsEmpty)
        {
            return Blank(advance);
        }

        // There are thousands of ideographs and they are seldom shown large, so they get less of the atlas.
        int pixelsPerEm = codePoint < FirstIdeographicCodePoint ? LetterPixelsPerEm : IdeographPixelsPerEm;
        float scale = pixelsPerEm / UnitsPerEm;
        SKRect bounds = SKRect.Inflate(shape.Bounds, OuterReach * UnitsPerEm, OuterReach * UnitsPerEm);
        SKRect pixels = new(bounds.Left * scale, bounds.Top * scale, bounds.Right * scale, bounds.Bottom * scale);
        return new Glyph(advance, shape, SKRectI.Ceiling(pixels, outwards: true), pixelsPerEm);
    }

    /// <summary>The factor and offset that turn a stored distance into coverage, with an edge that is one screen pixel soft.</summary>
    internal Vector2 FindEdge(float pixelsPerTexel, float outlinePixels)
    {
        float emPixels = PixelsPerEm * pixelsPerTexel;
        float outline = MathF.Min(outlinePixels, MaxOutline * emPixels);
        float offset = outline - OuterReach * emPixels + 0.5f;
        return new Vector2((OuterReach + InnerReach) * emPixels, MathF.Min(offset, 0));
    }

    internal override Pixmap Rasterize(float scale)
    {
        if (_shape is null)
        {
            return new DistanceField(Width, Height, OuterReach * PixelsPerEm, InnerReach * PixelsPerEm).ToPixmap();
        }

        // The outline and the measures name the field whole, so a changed font is never served an older character's field.
        string description = FormattableString.Invariant(
            $"glyph field {FieldVersion} {PixelsPerEm} {OuterReach} {InnerReach} {_shape.ToSvgPathData()}");
        if (RasterCache.Read(description, Width, Height) is { } cached)
        {
            return cached;
        }

        DistanceField field = new(Width, Height, OuterReach * PixelsPerEm, InnerReach * PixelsPerEm);
        field.AddShape(_shape, PixelsPerEm / UnitsPerEm, new Vector2(-Quad.XMin, Quad.YMax) * PixelsPerEm);
        Pixmap pixels = field.ToPixmap();
        RasterCache.Write(description, pixels);
        return pixels;
    }
}
