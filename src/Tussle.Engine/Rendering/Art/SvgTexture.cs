using System.Runtime.InteropServices;
using SkiaSharp;
using Svg.Skia;

namespace Tussle.Engine.Rendering;

/// <summary>A drawing, which is rasterised at whatever scale it is needed.</summary>
public sealed class SvgTexture : Texture
{
    /// <summary>The libraries that read and draw the documents, by the names of their files.</summary>
    public static readonly IReadOnlyList<string> ReaderLibraries =
    [
        "Svg.Skia.dll", "Svg.Custom.dll", "Svg.Model.dll", "Svg.SceneGraph.dll", "Svg.Animation.dll", "ShimSkiaSharp.dll", "ExCSS.dll",
    ];

    private readonly string _svg;
    private Pixmap? _readablePixels;

    public SvgTexture(ArtEntry entry)
        : base(entry.Key, entry.Width, entry.Height)
    {
        _svg = entry.Svg;
        Repeat = entry.Repeat;
        IsSoft = entry.Soft;
    }

    internal override bool IsScalable => true;

    /// <summary>
    /// Lets the system take back the resident code of the libraries that read the documents. A battle that has rasterised its
    /// drawings while it loaded draws from the atlas, and seldom runs them again before the next loading.
    /// </summary>
    public static void LetReaderGo() => SystemMemory.LetCodePagesGo(ReaderLibraries);

    public override float GetAlpha(Vector2 uv) => (_readablePixels ??= Rasterize(1)).GetAlpha(uv);

    /// <summary>Draws the picture at a size in pixels, bypassing the cache. It throws when the document cannot be read.</summary>
    public Pixmap Render(int width, int height)
    {
        using SKSvg svg = new();
        SKPicture picture = svg.FromSvg(_svg) ?? throw new InvalidDataException($"The drawing {Name} is no SVG document.");

        // Drawn straight into the managed pixels: a native bitmap as large would stay in the C library's heap after it is freed,
        // some megabytes for a backdrop, until the heap is next trimmed.
        Pixmap pixels = new(width, height);
        GCHandle pin = GCHandle.Alloc(pixels.Bytes, GCHandleType.Pinned);
        try
        {
            using SKSurface surface = SKSurface.Create(pixels.Info, pin.AddrOfPinnedObject(), width * Pixmap.BytesPerPixel)
                ?? throw new InvalidOperationException($"The drawing {Name} cannot be drawn at {width} x {height}.");
            SKCanvas canvas = surface.Canvas;
            canvas.Clear();
            canvas.Scale((float)width / Width, (float)height / Height);
            canvas.DrawPicture(picture);
            canvas.Flush();
        }
        finally
        {
            pin.Free();
        }

        return pixels;
    }

    internal override Pixmap Rasterize(float scale)
    {
        int width = Math.Max(1, (int)MathF.Round(Width * scale));
        int height = Math.Max(1, (int)MathF.Round(Height * scale));
        if (RasterCache.Read(_svg, width, height) is { } cached)
        {
            return cached;
        }

        try
        {
            Pixmap pixels = Render(width, height);
            RasterCache.Write(_svg, pixels);
            return pixels;
        }
        catch (Exception exception)
        {
            // An empty picture in the atlas, so that one bad drawing does not fail every frame.
            EngineLoop.ReportFailure($"Drawing {Name}", exception);
            return new Pixmap(width, height);
        }
    }
}
