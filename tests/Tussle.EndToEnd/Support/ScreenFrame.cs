using SkiaSharp;

namespace Tussle.EndToEnd.Support;

/// <summary>One picture of the whole screen, taken at once so that what a test reads from it belongs together.</summary>
internal sealed class ScreenFrame(int[] pixels)
{
    private const int ColorTolerance = 12;

    public static int Width => VirtualDisplay.Width;

    public static int Height => VirtualDisplay.Height;

    /// <summary>The colour at a place, as 0xRRGGBB.</summary>
    public int this[int x, int y] => pixels[y * Width + x];

    public bool Shows(int x, int y, int color) => IsNear(this[x, y], color);

    public static bool IsNear(int actual, int color) =>
        Math.Abs(((actual >> 16) & 0xFF) - ((color >> 16) & 0xFF)) <= ColorTolerance
        && Math.Abs(((actual >> 8) & 0xFF) - ((color >> 8) & 0xFF)) <= ColorTolerance
        && Math.Abs((actual & 0xFF) - (color & 0xFF)) <= ColorTolerance;

    public void SaveAsPng(string path)
    {
        using SKBitmap bitmap = new(Width, Height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                int color = this[x, y];
                bitmap.SetPixel(x, y, new SKColor((byte)(color >> 16), (byte)(color >> 8), (byte)color));
            }
        }

        using FileStream file = File.Create(path);
        bitmap.Encode(file, SKEncodedImageFormat.Png, quality: 100);
    }
}
