using System.Diagnostics;
using Tussle.Core.Diagnostics;

namespace Tussle.Engine.Rendering;

/// <summary>
/// Brings textures onto the device when they are first drawn. A drawing is rasterised at the screen's scale times a power of two,
/// whichever is closest to how large it is shown, so that it is sharp both as an icon and as a portrait.
/// </summary>
internal sealed class TextureStore(IGraphicsDevice device)
{
    private const int LevelCount = 5;
    private const int ScreenLevel = 2;

    /// <summary>The finest level of a soft picture: twice the screen's scale.</summary>
    private const int SoftLevel = ScreenLevel + 1;

    /// <summary>
    /// How far a level may be stretched before the next is used; a button that swells under the pointer keeps its own.
    /// </summary>
    private const float AllowedStretch = 1.15f;

    private const int MaxAtlasSide = 1024;

    /// <summary>
    /// Pictures above this side that come when the atlas is full get a texture of their own instead of a new page: such as an
    /// effect at its full size or a battle's end banner, shown for a while and given back once unused, where a page would stay.
    /// </summary>
    private const int MaxOverflowSide = 256;
    private const int MaxEnlargedSide = 1536;
    private const int MaxSide = 4096;
    private const int MaxPages = 2;
    private const int IdleFramesBeforeRelease = 1800;

    private static readonly TimeSpan RefinementBudget = TimeSpan.FromMilliseconds(4);

    private readonly List<AtlasPage> _pages = [];
    private readonly List<Placement> _inAtlas = [];
    private readonly List<Placement> _alone = [];

    // The drawings and levels rasterised while noting, so that a later scene can have them rasterised while it loads.
    private readonly HashSet<ShownDrawing> _shown = [];
    private bool _isNoting;
    private float _screenScale = 1;
    private int _frame;
    private int _atlasStartFrame;
    private TimeSpan _rasterTime;

    /// <summary>Whether a frame may show a level that is at hand instead of waiting for the right one.</summary>
    public bool MayDefer { get; set; }

    /// <param name="screenScale">Pixels per canvas unit.</param>
    public void SetScreenScale(float screenScale)
    {
        // In thirds, which the usual screens hit exactly, and so that resizing the window rasterises only now and then.
        float scale = MathF.Max(MathF.Ceiling(screenScale * 3 - 0.1f), 2) / 3;
        if (scale != _screenScale)
        {
            _screenScale = scale;
            ReleaseAll(keepAtlasPage: true);
        }
    }

    public void BeginFrame()
    {
        _frame++;
        _rasterTime = TimeSpan.Zero;

        // Shelves cannot be given back one by one. What is still in use returns from the disk cache.
        if (_pages.Count > MaxPages && _frame - _atlasStartFrame > IdleFramesBeforeRelease)
        {
            ReleaseAtlas(keepFirstPage: true);
        }

        ReleaseUnusedSince(_frame - IdleFramesBeforeRelease, readiedToo: false);
    }

    public Placement Place(Texture texture, float pixelsPerTexel)
    {
        int level = texture.IsScalable ? ChooseLevel(texture, pixelsPerTexel) : 0;
        return Place(texture, level, mayStandIn: true);
    }

    /// <summary>
    /// Rasterises a texture ahead of its first use at every level that it takes when shown anywhere between the two sizes,
    /// unless it is on the device already.
    /// </summary>
    public void Preload(Texture texture, float smallestPixelsPerTexel, float largestPixelsPerTexel)
    {
        if (!texture.IsScalable)
        {
            Ready(texture, 0);
            return;
        }

        int last = ChooseLevel(texture, largestPixelsPerTexel);
        for (int level = ChooseLevel(texture, smallestPixelsPerTexel); level <= last; level++)
        {
            Ready(texture, level);
        }
    }

    /// <summary>Rasterises a drawing at a level that was noted, unless it is on the device already.</summary>
    public void Preload(ShownDrawing drawing)
    {
        int levelCount = drawing.Texture.IsScalable ? LevelCount : 1;
        if (drawing.Level >= 0 && drawing.Level < levelCount)
        {
            Ready(drawing.Texture, drawing.Level);
        }
    }

    /// <summary>From now on notes each drawing and level that is rasterised, and forgets those noted before.</summary>
    public void BeginNoting()
    {
        _shown.Clear();
        _isNoting = true;
    }

    /// <summary>What has been rasterised since <see cref="BeginNoting"/>; the noting stops.</summary>
    public List<ShownDrawing> EndNoting()
    {
        List<ShownDrawing> shown = [.. _shown];
        _shown.Clear();
        _isNoting = false;
        return shown;
    }

    // A hidden part may show a picture long after it was last shown, say once a zone is held again, and a texture of its own
    // rasterised then would be garbage in that frame.
    private void Ready(Texture texture, int level)
    {
        Placement placement = Place(texture, level, mayStandIn: false);
        placement.IsReadied = true;
    }

    private Placement Place(Texture texture, int level, bool mayStandIn)
    {
        Placement?[] levels = texture.Placements ??= new Placement?[texture.IsScalable ? LevelCount : 1];
        Placement? placement = levels[level];
        if (placement?.Store != this)
        {
            placement = mayStandIn ? FindStandIn(levels) : null;
            if (placement is null)
            {
                // Named by the drawing, whose name the texture keeps, so that naming it allocates nothing.
                var start = AllocationSites.Enter();
                placement = levels[level] = Upload(texture, ScaleOf(level));
                Note(texture, level);
                AllocationSites.Leave(typeof(TextureStore), texture.Name, start);
            }
        }

        if (placement.Version != texture.Version)
        {
            device.WriteTexture(placement.DeviceTexture, 0, 0, texture.Rasterize(1));
            placement.Version = texture.Version;
        }

        placement.LastUsedFrame = _frame;
        return placement;
    }

    /// <param name="keepAtlasPage">Whether one emptied atlas page stays, for a device that goes on drawing.</param>
    public void ReleaseAll(bool keepAtlasPage)
    {
        ReleaseAtlas(keepAtlasPage);
        ReleaseUnusedSince(int.MaxValue, readiedToo: true);
    }

    /// <summary>
    /// Gives back at once the textures of its own that a picture has on the device, readied or not, for a screen that is gone
    /// and will not show it again soon. A share of the atlas stays until the atlas is emptied. Drawn again, it is brought back.
    /// </summary>
    public void Release(Texture texture)
    {
        if (texture.Placements is not { } levels)
        {
            return;
        }

        foreach (Placement? placement in levels)
        {
            if (placement?.Store == this && _alone.Remove(placement))
            {
                device.DeleteTexture(placement.DeviceTexture);
                placement.Store = null;
            }
        }
    }

    // Only pictures that never change are noted: another one's pixels are its owner's to bring back.
    private void Note(Texture texture, int level)
    {
        if (_isNoting && texture.IsConstant)
        {
            _shown.Add(new ShownDrawing(texture, level));
        }
    }

    private float ScaleOf(int level) => _screenScale * (1 << level) / (1 << ScreenLevel);

    private int ChooseLevel(Texture texture, float pixelsPerTexel)
    {
        int longSide = Math.Max(texture.Width, texture.Height);
        int finest = texture.IsSoft ? SoftLevel : LevelCount - 1;
        int level = 0;
        float scale = ScaleOf(0);
        while (level < finest && pixelsPerTexel > scale * AllowedStretch
            && (level < ScreenLevel || longSide * scale * 2 <= MaxEnlargedSide))
        {
            level++;
            scale *= 2;
        }

        return level;
    }

    private Placement? FindStandIn(Placement?[] levels)
    {
        if (!MayDefer || _rasterTime < RefinementBudget)
        {
            return null;
        }

        for (int level = levels.Length - 1; level >= 0; level--)
        {
            if (levels[level]?.Store == this)
            {
                return levels[level];
            }
        }

        return null;
    }

    private Placement Upload(Texture texture, float scale)
    {
        long start = Stopwatch.GetTimestamp();
        Pixmap pixels = texture.Rasterize(MathF.Min(scale, (float)MaxSide / Math.Max(texture.Width, texture.Height)));
        bool canShare =
            texture is { IsConstant: true, Repeat: false, PointFilter: false } && Math.Max(pixels.Width, pixels.Height) <= MaxAtlasSide;
        Placement placement = canShare ? UploadToAtlas(texture, pixels) : UploadAlone(texture, pixels);
        placement.Store = this;
        placement.Version = texture.Version;
        _rasterTime += Stopwatch.GetElapsedTime(start);
        return placement;
    }

    private Placement UploadAlone(Texture texture, Pixmap pixels)
    {
        int handle = device.CreateTexture(pixels.Width, pixels.Height, texture.Repeat, texture.PointFilter);
        device.WriteTexture(handle, 0, 0, pixels);
        Placement placement = new(handle, Vector2.UnitY, new Vector2(1, -1));
        _alone.Add(placement);
        return placement;
    }

    private Placement UploadToAtlas(Texture texture, Pixmap pixels)
    {
        Pixmap padded = pixels.WithExtrudedEdges();
        if (_pages.Count == 0 || !_pages[^1].TryAllocate(padded.Width, padded.Height, out int x, out int y))
        {
            if (_pages.Count > 0 && Math.Max(pixels.Width, pixels.Height) > MaxOverflowSide)
            {
                return UploadAlone(texture, pixels);
            }

            _pages.Add(AddPage(isFirst: _pages.Count == 0));
            _pages[^1].TryAllocate(padded.Width, padded.Height, out x, out y);
        }

        AtlasPage page = _pages[^1];
        device.WriteTexture(page.DeviceTexture, x, y, padded);
        Vector2 lowerLeft = new(x + 1, y + 1 + pixels.Height);
        Vector2 size = new(pixels.Width, -pixels.Height);
        Placement placement = new(page.DeviceTexture, lowerLeft / page.Size, size / page.Size);
        _inAtlas.Add(placement);
        return placement;
    }

    private AtlasPage AddPage(bool isFirst)
    {
        int width = isFirst ? AtlasPage.FirstWidth : AtlasPage.LaterSide;
        int height = isFirst ? AtlasPage.FirstHeight : AtlasPage.LaterSide;
        return new AtlasPage(device.CreateTexture(width, height, repeat: false, pointFilter: false), width, height);
    }

    /// <param name="keepFirstPage">
    /// Whether the first page stays on the device, emptied, for what is drawn next. A deleted page can outlive the frames that
    /// still sample it, so deleting it and making its successor at once would hold both.
    /// </param>
    private void ReleaseAtlas(bool keepFirstPage)
    {
        int kept = keepFirstPage ? Math.Min(1, _pages.Count) : 0;
        for (int i = kept; i < _pages.Count; i++)
        {
            device.DeleteTexture(_pages[i].DeviceTexture);
        }

        foreach (Placement placement in _inAtlas)
        {
            placement.Store = null;
        }

        _pages.RemoveRange(kept, _pages.Count - kept);
        if (kept > 0)
        {
            _pages[0].Clear();
        }

        _inAtlas.Clear();
        _atlasStartFrame = _frame;
    }

    private void ReleaseUnusedSince(int frame, bool readiedToo)
    {
        for (int i = _alone.Count - 1; i >= 0; i--)
        {
            if (_alone[i].LastUsedFrame < frame && (readiedToo || !_alone[i].IsReadied))
            {
                device.DeleteTexture(_alone[i].DeviceTexture);
                _alone[i].Store = null;
                _alone.RemoveAt(i);
            }
        }
    }
}
