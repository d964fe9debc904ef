using Tussle.Core.Diagnostics;

namespace Tussle.Engine.Rendering;

/// <summary>Draws the scene on one device: for each camera the sorted list, through the batcher, in as few calls as it can.</summary>
internal sealed class FramePainter
{
    private static readonly Vector2 CanvasSize = new(960, 540);

    private readonly TextureStore _textures;
    private readonly Batcher _batcher;
    private readonly BatchBuffer _buffer = new();
    private readonly DrawList _list = new();
    private readonly VisibilityTracker _visibility = new();

    public FramePainter(IGraphicsDevice device)
    {
        Device = device;
        _textures = new TextureStore(device);
        _batcher = new Batcher(_textures, _buffer);
    }

    public IGraphicsDevice Device { get; }

    /// <summary>The draw calls of the last picture.</summary>
    public int DrawCalls { get; private set; }

    // A drawing readied before the first frame, or after the window changed size, is rasterised at the scale that the next
    // frame shows it at, rather than at the last one, which that frame would let go of.
    public void Preload(Texture texture, float smallestPixelsPerTexel, float largestPixelsPerTexel)
    {
        FitToScreen();
        _textures.Preload(texture, smallestPixelsPerTexel, largestPixelsPerTexel);
    }

    public void Preload(ShownDrawing drawing)
    {
        FitToScreen();
        _textures.Preload(drawing);
    }

    public void BeginNotingShown() => _textures.BeginNoting();

    public List<ShownDrawing> EndNotingShown() => _textures.EndNoting();

    public void PaintWindow()
    {
        _textures.BeginFrame();
        Paint(Screen.Width, Screen.Height, offScreen: false, onlyCamera: null);
        _visibility.EndFrame();
    }

    public void PaintOffScreen(int width, int height, Camera? onlyCamera) => Paint(width, height, offScreen: true, onlyCamera);

    public void ReleaseTextures(bool keepAtlasPage) => _textures.ReleaseAll(keepAtlasPage);

    public void ReleaseTexture(Texture texture) => _textures.Release(texture);

    private void Paint(int width, int height, bool offScreen, Camera? onlyCamera)
    {
        FitToScreen();
        _textures.MayDefer = !offScreen;
        DrawCalls = 0;
        Device.SetTarget(width, height, offScreen);

        IReadOnlyList<Camera> cameras = onlyCamera is null ? Camera.All : [onlyCamera];
        if (cameras.Count == 0 || cameras[0].ClearFlags != CameraClearFlags.SolidColor)
        {
            Device.Clear(Color.Black);
        }

        for (int i = 0; i < cameras.Count; i++)
        {
            PaintView(cameras[i], new Vector2(width, height), tracksVisibility: !offScreen);
        }

        DrawCalls += _buffer.Flush(Device);
    }

    private void FitToScreen()
    {
        Vector2 screenScale = Screen.Size / CanvasSize;
        _textures.SetScreenScale(MathF.Min(screenScale.X, screenScale.Y));
    }

    private void PaintView(Camera camera, Vector2 targetSize, bool tracksVisibility)
    {
        if (camera.ClearFlags == CameraClearFlags.SolidColor)
        {
            DrawCalls += _buffer.Flush(Device);
            Device.Clear(camera.BackgroundColor);
        }

        _list.Collect(camera);
        var start = AllocationSites.Enter();
        _batcher.Begin(camera.GetWorldToScreen(targetSize), targetSize, Clock.Time);
        for (int i = 0; i < _list.Count; i++)
        {
            ref readonly DrawItem item = ref _list[i];
            if (_batcher.Add(item) && tracksVisibility && item.Owner is not null)
            {
                _visibility.MarkSeen(item.Owner);
            }
        }

        AllocationSites.Leave(_batcher, nameof(_batcher.Add), start);
    }
}
