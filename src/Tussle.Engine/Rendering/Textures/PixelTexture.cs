namespace Tussle.Engine.Rendering;

/// <summary>
/// A texture of pixels that can be read and written: a decoded picture, a screen capture, a minimap. Row 0 is the lowest.
/// </summary>
public sealed class PixelTexture(Pixmap pixels) : Texture("Pixels", pixels.Width, pixels.Height)
{
    /// <summary>Makes a transparent texture.</summary>
    public PixelTexture(int width, int height)
        : this(new Pixmap(width, height))
    {
    }

    internal override bool IsConstant => false;

    /// <summary>Decodes a PNG or JPEG file; null when the bytes are no picture.</summary>
    public static PixelTexture? Decode(byte[] file) => Pixmap.Decode(file) is { } decoded ? new PixelTexture(decoded) : null;

    public byte[] EncodeToPng() => pixels.EncodeToPng();

    public Color GetPixel(int x, int y)
    {
        Span<byte> pixel = PixelAt(x, y);
        float alpha = pixel[3];
        return alpha == 0 ? new Color(0, 0, 0, 0) : new Color(pixel[0] / alpha, pixel[1] / alpha, pixel[2] / alpha, alpha / 255);
    }

    /// <summary>Writes one pixel, which shows from the next frame on. Coordinates outside the texture are clamped.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        Span<byte> pixel = PixelAt(x, y);
        float alpha = Math.Clamp(color.A, 0, 1);
        pixel[0] = ToByte(color.R, alpha);
        pixel[1] = ToByte(color.G, alpha);
        pixel[2] = ToByte(color.B, alpha);
        pixel[3] = ToByte(1, alpha);
        Version++;
    }

    public override float GetAlpha(Vector2 uv) => pixels.GetAlpha(uv);

    internal override Pixmap Rasterize(float scale) => pixels;

    private static byte ToByte(float channel, float alpha) => (byte)MathF.Round(Math.Clamp(channel, 0, 1) * alpha * 255);

    private Span<byte> PixelAt(int x, int y)
    {
        int row = Height - 1 - Math.Clamp(y, 0, Height - 1);
        int column = Math.Clamp(x, 0, Width - 1);
        return pixels.Bytes.AsSpan((row * Width + column) * Pixmap.BytesPerPixel, Pixmap.BytesPerPixel);
    }
}
