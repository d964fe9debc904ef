using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tussle.Engine.Rendering;

/// <summary>Raw pixels as the graphics device takes them: RGBA bytes with premultiplied alpha, the top row first.</summary>
public sealed class Pixmap(int width, int height)
{
    public const int BytesPerPixel = 4;

    public int Width { get; } = width;

    public int Height { get; } = height;

    public byte[] Bytes { get; } = new byte[width * height * BytesPerPixel];

    internal SKImageInfo Info => new(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);

    /// <summary>The pixels of one row, counted from the top.</summary>
    public Span<uint> Row(int y) => MemoryMarshal.Cast<byte, uint>(Bytes.AsSpan()).Slice(y * Width, Width);

    /// <summary>Decodes a PNG or JPEG file; null when the bytes are no picture.</summary>
    public static Pixmap? Decode(byte[] file)
    {
        using SKData data = SKData.CreateCopy(file);
        using SKCodec? codec = SKCodec.Create(data);
        if (codec is null)
        {
            return null;
        }

        Pixmap pixels = new(codec.Info.Width, codec.Info.Height);
        return codec.GetPixels(pixels.Info, pixels.Bytes) == SKCodecResult.Success ? pixels : null;
    }

    public byte[] EncodeToPng()
    {
        using SKImage image = SKImage.FromPixelCopy(Info, Bytes);
        using SKData data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>The opacity at a texture coordinate, whose v runs upwards.</summary>
    public float GetAlpha(Vector2 uv)
    {
        int x = Math.Clamp((int)(uv.X * Width), 0, Width - 1);
        int y = Math.Clamp((int)((1 - uv.Y) * Height), 0, Height - 1);
        return Bytes[(y * Width + x) * BytesPerPixel + 3] / 255f;
    }

    /// <summary>A copy that is one pixel larger all round, so that smoothing at its edge does not reach an atlas neighbour.</summary>
    internal Pixmap WithExtrudedEdges()
    {
        Pixmap result = new(Width + 2, Height + 2);
        for (int y = 0; y < result.Height; y++)
        {
            Span<uint> source = Row(Math.Clamp(y - 1, 0, Height - 1));
            Span<uint> target = result.Row(y);
            source.CopyTo(target[1..]);
            target[0] = source[0];
            target[^1] = source[^1];
        }

        return result;
    }
}
