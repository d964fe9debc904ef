namespace Tussle.Engine.Rendering;

/// <summary>
/// Draws each frame on the graphics device that the host has supplied. Without one, as in most tests, nothing is drawn.
/// </summary>
public static class RenderSystem
{
    private static FramePainter? _painter;

    static RenderSystem() => EngineLoop.AddSystem(FramePhase.Draw, PaintWindow);

    public static IGraphicsDevice? Device
    {
        get => _painter?.Device;
        set
        {
            _painter?.ReleaseTextures(keepAtlasPage: false);
            _painter = value is null ? null : new FramePainter(value);
        }
    }

    /// <summary>The size of the atlas page that the first drawing brings onto a device, which may make it ahead.</summary>
    public static (int Width, int Height) FirstAtlasPageSize => (AtlasPage.FirstWidth, AtlasPage.FirstHeight);

    /// <summary>Frames go on but are not drawn, as while the window is minimised. Capturing still works.</summary>
    public static bool IsPaused { get; set; }

    /// <summary>The draw calls of the last picture.</summary>
    public static int DrawCalls => _painter?.DrawCalls ?? 0;

    /// <summary>
    /// Gives back every texture on the device and empties the shared atlas, of which one page stays for what comes next. What is
    /// drawn afterwards is brought back, from the disk cache where it has been rasterised before; so it suits a change of scene,
    /// after which little is drawn again.
    /// </summary>
    public static void ReleaseTextures() => _painter?.ReleaseTextures(keepAtlasPage: true);

    /// <summary>
    /// Gives back the textures of its own that a large picture has on the device, as its screen goes for good, rather than keep
    /// them until they have gone unused for a while or, readied ahead, until the scene's textures are all given back.
    /// </summary>
    public static void ReleaseTexture(Texture texture) => _painter?.ReleaseTexture(texture);

    /// <summary>Rasterises a texture ahead of its first use, for being shown at that size.</summary>
    public static void Preload(Texture texture, float pixelsPerTexel) => _painter?.Preload(texture, pixelsPerTexel, pixelsPerTexel);

    /// <summary>Rasterises a texture ahead of its first use, for being shown at any size between the two.</summary>
    public static void Preload(Texture texture, float smallestPixelsPerTexel, float largestPixelsPerTexel) =>
        _painter?.Preload(texture, smallestPixelsPerTexel, largestPixelsPerTexel);

    /// <summary>Rasterises a picture ahead of its first use, at the level at which it was shown before.</summary>
    public static void Preload(ShownDrawing drawing) => _painter?.Preload(drawing);

    /// <summary>
    /// Notes from now on each picture and level of detail that is rasterised, so that a scene like this one can have them all
    /// rasterised while it loads rather than when each first shows. What was noted before is forgotten.
    /// </summary>
    public static void BeginNotingShown() => _painter?.BeginNotingShown();

    /// <summary>What has been rasterised since <see cref="BeginNotingShown"/>, which stops the noting; empty without a device.</summary>
    public static List<ShownDrawing> EndNotingShown() => _painter?.EndNotingShown() ?? [];

    /// <summary>A picture of the whole screen; null without a device.</summary>
    public static PixelTexture? Capture() => Capture(new Rect(Vector2.Zero, Screen.Size));

    /// <summary>Draws the scene as it stands to an off-screen target and reads a part of it; null without a device.</summary>
    /// <param name="region">In screen pixels from the lower left.</param>
    /// <param name="scale">Pixels of the picture per screen pixel.</param>
    /// <param name="onlyCamera">The one camera to draw, instead of all that are enabled.</param>
    public static PixelTexture? Capture(Rect region, float scale = 1, Camera? onlyCamera = null)
    {
        region = region.Intersect(new Rect(Vector2.Zero, Screen.Size));
        Vector2 targetSize = Vector2.Round(Screen.Size * scale);
        Vector2 min = Vector2.Round(region.Min * scale);
        Vector2 size = Vector2.Round(region.Max * scale) - min;
        if (_painter is null || size.X < 1 || size.Y < 1)
        {
            return null;
        }

        _painter.PaintOffScreen((int)targetSize.X, (int)targetSize.Y, onlyCamera);
        return new PixelTexture(_painter.Device.ReadTarget((int)min.X, (int)min.Y, (int)size.X, (int)size.Y));
    }

    private static void PaintWindow()
    {
        if (!IsPaused)
        {
            _painter?.PaintWindow();
        }
    }
}
